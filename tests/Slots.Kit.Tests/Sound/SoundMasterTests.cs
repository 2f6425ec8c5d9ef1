/*
 * Drives a sound master through its switches, volumes, clips and music fades, and watches its
 * audio sources. The helper places a master with a tune and advances one frame, after which ten
 * more frames bring the music fade to its end. Clips get temporary sources, which the tests count,
 * while music has one source of its own. Settings pass from one master to the next through the
 * saved preferences, so some tests write them first or destroy a master and start another.
 */
using Engine.Sound;
using Engine.Storage;

namespace Slots.Kit.Tests.Sound;

public class SoundMasterTests : KitTest
{
    /// <summary>
    /// Short enough to end within a few frames, while the two music tracks outlast the tests.
    /// </summary>
    private static readonly SoundItem Beep = new("beep", new SoundClip(0.35f, () => new float[100]));
    private static readonly SoundItem Tune = new("tune", new SoundClip(30, () => new float[100]));
    private static readonly SoundItem Other = new("other", new SoundClip(30, () => new float[100]));

    private SoundMaster Master(Action<SoundMaster>? setUp = null) => Master<SoundMaster>(setUp);

    private T Master<T>(Action<T>? setUp = null) where T : SoundMaster, new()
    {
        var master = Place<T>(m =>
        {
            m.music = Tune;
            // Runs after the tune is set, so a test can replace the music as well as change
            // options.
            setUp?.Invoke(m);
        }, "sound");
        Tick();
        return master;
    }

    [Fact]
    public void A_fresh_machine_has_sound_and_music_on_and_fades_its_music_in_to_a_tenth()
    {
        var master = Master();
        Assert.Equal((true, true, 1f, 1f), (master.SoundOn, master.MusicOn, master.Volume, master.VolumeMusic));
        Assert.True(master.musicSource!.IsPlaying);
        Assert.InRange(master.musicSource.Volume, 0.001f, 0.05f);

        Tick(10);

        Assert.Equal(0.1f, master.musicSource.Volume);
        Assert.Equal("music", master.musicSource.Node.Name);
    }

    [Fact]
    public void With_sound_off_a_clip_plays_nothing_and_its_callback_runs_at_once()
    {
        var master = Master();
        master.SetSound(false);
        var called = 0;
        master.PlayClip(0.5f, Beep, () => called++);

        Assert.Equal(1, called);
        Assert.Empty(master.tempAudioSources);
        Assert.False(Audio.IsPlaying("beep"));
    }

    [Fact]
    public void An_eleventh_clip_at_once_is_skipped_and_a_later_one_plays_once_a_source_is_free()
    {
        var master = Master();
        var done = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            // A for loop shares one variable between all its callbacks, so each needs its own copy
            // to record the right number.
            var n = i;
            master.PlayClip(0, Beep, () => done.Add(n));
        }
        // Ten sources are the limit. The eleventh clip, number 10, is skipped but its callback
        // still runs at once, so a caller waiting on it is not left hanging.
        Assert.Equal([10], done);
        Assert.Equal(10, master.tempAudioSources.Count);

        Tick(4);
        Assert.Equal(11, done.Count);
        master.PlayClip(0, Beep, null);
        // A single source shows that the ten finished ones were removed and not just silenced.
        Assert.Single(master.tempAudioSources);
    }

    [Fact]
    public void A_clip_waits_its_delay_and_its_source_goes_when_it_ends()
    {
        var master = Master();
        var ended = false;
        master.PlayClip(0.2f, Beep, () => ended = true);
        Tick();
        Assert.False(master.tempAudioSources[0].IsPlaying);
        Tick(2);
        Assert.True(master.tempAudioSources[0].IsPlaying);
        Tick(5);

        Assert.True(ended);
        Assert.Empty(master.tempAudioSources);
        // The child that remains holds the music source.
        Assert.Single(master.Node.Children);
    }

    [Fact]
    public void Music_switched_off_fades_out_over_a_second_and_stops_and_switched_on_fades_in_from_silence()
    {
        var master = Master();
        Tick(10);
        master.SetMusic(false);
        Tick(5);
        // Halfway through the fade from 0.1, so about 0.05.
        Assert.InRange(master.musicSource!.Volume, 0.03f, 0.07f);
        Tick(5);
        Assert.False(master.musicSource.IsPlaying);

        master.SetMusic(true);
        Assert.True(master.musicSource.IsPlaying);
        // Playing again at once but from zero, so the fade in starts from silence.
        Assert.Equal(0f, master.musicSource.Volume);
        Tick(10);
        Assert.Equal(0.1f, master.musicSource.Volume);
    }

    [Fact]
    public void Stopping_quiet_music_of_its_own_volume_fades_down_from_its_own_level()
    {
        // Saved before the master is made, because it reads its volume at the start. The music
        // level is then 0.2 * 0.1 = 0.02.
        Preferences.Current.SetFloat("vr_volume_music", 0.2f);
        var master = Master(m => m.useMusicVolumeControl = true);
        Tick(10);
        Assert.Equal(0.02f, master.musicSource!.Volume, 5);

        var heard = new List<float>();
        master.StopMusic();
        // Samples every frame, because a fade that first jumped up to 0.1 would also end in
        // silence and pass a check made at the end.
        for (var i = 0; i < 10; i++)
        {
            Tick();
            heard.Add(master.musicSource.Volume);
        }

        Assert.All(heard, v => Assert.True(v <= 0.02f + 1e-6f, $"the music rose to {v}"));
        Assert.False(master.musicSource.IsPlaying);
    }

    [Fact]
    public void A_new_track_switches_at_once_and_the_same_track_only_changes_level()
    {
        var master = Master();
        Tick(10);
        master.SetMusicAndPlay(Tune);
        // No frame has passed, so the same track must keep its full level and not start a new fade
        // in.
        Assert.Equal((Tune, 0.1f), (master.musicSource!.Clip, master.musicSource.Volume));

        master.SetMusicAndPlay(Other);
        Assert.Same(Other, master.musicSource.Clip);
    }

    [Fact]
    public void Volumes_are_clamped_and_the_music_follows_the_sound_without_its_own()
    {
        var master = Master();
        var on = new List<bool>();
        master.VolumeOnEvent += on.Add;
        master.SetVolume(1.3f);
        Assert.Equal((1f, 1f), (master.Volume, master.VolumeMusic));
        master.SetVolume(-0.2f);
        // The volume is already zero, so this second call must not announce the change again.
        master.SetVolume(-0.5f);

        Assert.Equal((0f, 0f), (master.Volume, master.VolumeMusic));
        Assert.Equal([false], on);
        master.SetVolumeMusic(0.7f);
        // Without its own volume control the music keeps the sound's volume, and the 0.7 has no
        // effect.
        Assert.Equal(0f, master.VolumeMusic);
        // The fallback of 5 would show if the volume had not been saved.
        Assert.Equal(0f, Preferences.Current.GetFloat("vr_volume", 5));
    }

    [Fact]
    public void A_machine_switches_sound_on_again_at_every_start_and_the_standalone_one_keeps_the_players_choice()
    {
        var first = Master();
        first.SetSound(false);
        first.Node.DestroyNow();
        Assert.True(Master().SoundOn);

        SoundMaster.Instance!.SetSound(false);
        SoundMaster.Instance.Node.DestroyNow();
        // This variant reads the saved choice and does not switch the sound on when it starts, so
        // it stays off.
        Assert.False(Master<Varnel.SoundMaster>().SoundOn);
    }

    [Fact]
    public void Without_saved_settings_nothing_is_read_written_or_announced_at_the_start()
    {
        // A saved "off" that the master would pick up if it read the preferences despite the
        // setting.
        Preferences.Current.SetInt("vr_soundon", 0);
        var heard = 0;
        var master = Master(m =>
        {
            m.saveSettings = false;
            m.switchOnAtWake = false;
            m.ChangeSoundOnEvent += _ => heard++;
            m.ChangeVolumeEvent += _ => heard++;
        });
        master.SetVolume(0.5f);

        Assert.True(master.SoundOn);
        // The one event comes from the volume call above; the start itself announces nothing.
        Assert.Equal(1, heard);
        Assert.False(Preferences.Current.Has("vr_volume"));
    }

    [Fact]
    public void A_second_master_leaves_and_the_first_stays_the_instance()
    {
        var first = Master();
        var second = Place<SoundMaster>(name: "second");
        Tick();

        Assert.Same(first, SoundMaster.Instance);
        Assert.False(second.Node.IsAlive);
    }

    [Fact]
    public void When_the_machine_scene_goes_its_music_clips_and_fades_go_with_it_and_the_next_starts_clean()
    {
        var master = Master();
        master.PlayClip(0, true, Beep);
        // Starts a fade and leaves it unfinished, so a running tween is present when the scene
        // goes.
        master.StopMusic();
        Assert.True(Audio.IsPlaying("tune") && Audio.IsPlaying("beep"));

        Stage.Scene.DestroyChildren();
        Tick();

        Assert.False(Audio.IsPlaying("tune") || Audio.IsPlaying("beep"));
        Assert.Null(SoundMaster.Instance);
        // The list itself must be empty, which is stricter than holding no busy tweens.
        Assert.Empty(SimpleTween.tweenObjects);
        var next = Master();
        Assert.Same(next, SoundMaster.Instance);
        Assert.Empty(next.tempAudioSources);
    }
}
