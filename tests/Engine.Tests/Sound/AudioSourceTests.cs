/*
 * Checks when an AudioSource counts as playing and which sounds it has in the shared Audio.Mixer.
 * The source plays one main clip and any number of one-shots beside it, and IsPlaying covers both.
 * Since the clip throws if its samples are asked for, a sound here ends only by the stage's clock
 * or by being stopped.
 */
using Engine.Sound;
using Engine.Tests.Scene;

namespace Engine.Tests.Sound;

public sealed class AudioSourceTests : StageTest
{
    // A second long; nothing renders it, as on a machine without a sound device.
    private static readonly SoundItem Coin = new("coin", new(1f, () => throw new InvalidOperationException("Nothing is listening.")));

    private readonly AudioSource _source;

    public AudioSourceTests() => _source = Node.Create("Slot").Add(new AudioSource { Clip = Coin });

    [Fact]
    public void AClipCountsAsPlayingForItsLengthAndALoopUntilStopped()
    {
        _source.Play();
        // Three quarter-second frames leave the one-second clip running, and two more take it to
        // 1.25 s.
        Tick(3);
        Assert.True(_source.IsPlaying);
        Tick(2);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        Tick(12);
        Assert.True(_source.IsPlaying);
        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void OneShotsPlayBesideTheClipAtTheSourcesVolume()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(Coin, 0.5f);
        Assert.True(_source.IsPlaying);
        // A one-shot's volume is its own times the source's: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, Assert.Single(Playing()).Volume);

        _source.Play();
        _source.Volume = 0.8f;
        // The later change to 0.8 reaches the main clip but not the one-shot already started.
        // Sorting keeps the check free of the mixer's order.
        Assert.Equal([0.25f, 0.8f], Playing().Select(handle => handle.Volume).Order());
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void WhatStopsTheSourceStopsItsSoundsAndASwitchedOffSourcePlaysNothing(string how)
    {
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Coin);

        Action stop = how switch
        {
            "disable" => () => _source.Enabled = false,
            "deactivate" => () => _source.Node.Active = false,
            _ => () => _source.Node.DestroyNow(),
        };
        stop();
        // A single frame is far shorter than the clip, so the one-shot cannot have run out by
        // itself.
        Tick();

        Assert.False(_source.IsPlaying);
        Assert.Empty(Playing());
        _source.Play();
        _source.PlayOneShot(Coin);
        Assert.False(_source.IsPlaying);
    }

    private static List<SoundHandle> Playing() => [.. Audio.Mixer.Playing.Where(handle => handle.IsPlaying)];
}
