/*
 * Tests a Mixer of its own per test, through the two ways it is driven: Animate moves its clock,
 * and Read renders samples into a buffer. Sounds end by the clock even if they are never rendered,
 * while levels, fades and the making of samples show in what Read returns. The clips that are
 * heard hold one constant value, so a single sample tells the level.
 */
using System.Runtime.InteropServices;
using Engine.Sound;

namespace Engine.Tests;

public class MixerTests
{
    private static readonly SoundClip Second = new(1f, () => [.. Enumerable.Repeat(0.1f, Mixer.SampleRate)]);

    private readonly Mixer _mixer = new();

    [Fact]
    public void SoundsEndOnTheClockWithoutBeingRendered()
    {
        var clip = new SoundClip(1f, () => throw new InvalidOperationException("Nothing is listening."));
        _mixer.Add(new SoundItem("once", clip));
        _mixer.Add(new SoundItem("loop", clip, Loop: true));
        _mixer.Play("once");
        _mixer.Play("loop");

        _mixer.Animate(0.9f);
        Assert.True(_mixer.IsPlaying("once"));
        // The clock now stands at 1.1 s, past the clip's one second.
        _mixer.Animate(0.2f);
        Assert.False(_mixer.IsPlaying("once"));
        Assert.True(_mixer.IsPlaying("loop"));
        Assert.Null(_mixer.Play("unknown"));
    }

    [Fact]
    public void PlayingSoundsFollowTheParentCategory()
    {
        _mixer.Category("Dealer").Parent = _mixer.Category("Effect");
        // The two categories are now each other's parent, so finding a sound's volume must come to
        // an end in spite of the loop.
        _mixer.Category("Effect").Parent = _mixer.Category("Dealer");
        _mixer.Play(new SoundItem("voice", Second, "Dealer"));
        var full = ReadLevel();

        _mixer.Category("Effect").Volume = 0.5f;

        // Effect's volume counts once for a sound in Dealer. The output curve barely bends at this
        // level: tanh(0.05) / tanh(0.1) is about 0.501.
        Assert.InRange(ReadLevel() / (float)full, 0.49f, 0.51f);
    }

    [Fact]
    public void NewMusicReplacesTheOldAndStoppingFallsSilent()
    {
        _mixer.Add(new SoundItem("lobby", Second, Loop: true));
        _mixer.Add(new SoundItem("table", Second, Loop: true));
        _mixer.PlayMusic("lobby");
        _mixer.PlayMusic("table");
        Assert.False(_mixer.IsPlaying("lobby"));
        Assert.NotEqual(0, ReadLevel());

        _mixer.Stop("table");

        // Any fade after the stop must be over within the 8000 samples that are read.
        Assert.Equal(0, ReadLevel());
    }

    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.001f, 1f)]
    [InlineData(3f, 0.1f)]
    public void KeptSamplesPlayAtTheLevelTheyWereMadeAt(float level, float volume)
    {
        // Above full scale too: a clip is kept in steps of its own peak, so only the output's curve rounds it off.
        _mixer.Play(new SoundItem("tone", new SoundClip(1f, () => [.. Enumerable.Repeat(level, Mixer.SampleRate)])), volume);

        // A level of 3 at volume 0.1 gives tanh(0.3) * 32767, about 9545. Cutting the samples to 1
        // beforehand would give about 3265.
        Assert.InRange(ReadLevel(), (short)(MathF.Tanh(level * volume) * short.MaxValue) - 1, (short)(MathF.Tanh(level * volume) * short.MaxValue) + 1);
    }

    [Fact]
    public void LongSoundsThatNothingPlaysLetGoOfTheirSamplesAndMakeThemAgainWhenPlayed()
    {
        // Both keys are there from the start because the counters are reached by reference: a
        // missing key would give a null reference, and adding one later could move the entries
        // while another thread counts.
        var made = new Dictionary<string, int> { ["lobby"] = 0, ["table"] = 0 };
        SoundClip Music(string name) => new(4f, () =>
        {
            Interlocked.Increment(ref CollectionsMarshal.GetValueRefOrNullRef(made, name));
            return [.. Enumerable.Repeat(0.1f, Mixer.SampleRate)];
        });
        _mixer.Add(new SoundItem("lobby", Music("lobby"), Loop: true));
        _mixer.Add(new SoundItem("table", Music("table"), Loop: true));
        _mixer.PlayMusic("table");
        // Waiting until each piece is heard makes sure that its samples were made once before idle
        // ones are dropped.
        Heard();
        _mixer.PlayMusic("lobby");
        Heard();
        // The table's music fades out, and then nothing plays it.
        _mixer.Animate(0.1f);
        _mixer.Read(new short[8000]);

        // Must come after the fade has been read to its end, or the table's music would still be
        // in use and keep its samples.
        _mixer.ForgetIdle();
        _mixer.PlayMusic("table");

        // The lobby's music was playing, and keeps what it made; the table's is made again.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _mixer.Read(new short[512]);
            return Volatile.Read(ref CollectionsMarshal.GetValueRefOrNullRef(made, "table")) == 2;
        }, TimeSpan.FromSeconds(20)), "the table's music was not made again");
        Assert.Equal(1, made["lobby"]);
    }

    // Reads until the music is heard: a long clip is made on another thread, and is silent until it is.
    private void Heard() =>
        Assert.True(SpinWait.SpinUntil(() => ReadLevel() != 0, TimeSpan.FromSeconds(20)), "the sound was never heard");

    /// <summary>
    /// Returns the last of 8000 samples, by which time a short fade has settled.
    /// </summary>
    private short ReadLevel()
    {
        var buffer = new short[8000];
        _mixer.Read(buffer);
        return buffer[^1];
    }
}
