/*
 * Plays a scene's looping music and its short effects, and holds their switches and volumes.
 * Creation claims the singleton, and start loads the settings, makes the music source and begins
 * the first track. The setters store the new state before telling listeners, and save it when
 * saveSettings is on. Each effect runs as a coroutine that owns a temporary child node until its
 * clip ends. Music normally changes through one-second fades, the latest of which is kept in
 * musicVolumeTween so that the next change can cancel it.
 */
using System.Collections;
using Engine.Sound;
using Engine.Storage;

namespace Slots.Kit;

/// <summary>
/// A machine scene's sound: its looping music, short-lived effect sources, the sound and music switches and volumes kept in the
/// preferences, and events when they change. The first one to wake wins; it lives with its scene.
/// </summary>
public class SoundMaster : Component
{
    private const float MusicFadeSeconds = 1;

    public static string saveNameSound = "vr_soundon";
    public static string saveNameMusic = "vr_musicon";
    public static string saveNameVolume = "vr_volume";
    public static string saveNameVolumeMusic = "vr_volume_music";

    public SoundItem? music;
    public SoundItem? buttonClick;
    public SoundItem? openWindow;
    public SoundItem? closeWindow;
    public uint audioSourcesMaxCount = 10;
    public bool saveSettings = true;
    public bool useMusicVolumeControl;

    /// <summary>Whether waking switches sound and music on again, as the hall's and the local engine's machines do.</summary>
    public bool switchOnAtWake = true;

    /// <summary>The volumes before the saved ones are read; the hall's host starts them from the app's own.</summary>
    public float startVolume = 1;
    public float startMusicVolume = 1;

    public AudioSource? musicSource;
    public SoundItem? currentMusic;
    /// <summary>
    /// Effects that are playing or still waiting out their delay; its count is held against
    /// audioSourcesMaxCount.
    /// </summary>
    public readonly List<AudioSource> tempAudioSources = [];
    /// <summary>
    /// The ID of the latest fade, or -1 before the first one.
    /// </summary>
    public int musicVolumeTween = -1;

    private float _musicVolumeMult = 0.1f;

    public event Action<float>? ChangeVolumeEvent;
    public event Action<float>? ChangeVolumeMusicEvent;
    public event Action<bool>? VolumeOnEvent;
    public event Action<bool>? VolumeMusicOnEvent;
    public event Action<bool>? ChangeSoundOnEvent;
    public event Action<bool>? ChangeMusicOnEvent;

    public static SoundMaster? Instance => Singletons.Get<SoundMaster>();

    public float musicVolumeMult
    {
        get => _musicVolumeMult;
        // Only negative shares are cut off here; the upper limit of 1 is applied by Validate.
        set => _musicVolumeMult = Math.Max(value, 0);
    }

    public bool SoundOn { get; private set; } = true;
    public bool MusicOn { get; private set; } = true;
    public float Volume { get; private set; } = 1;
    public float VolumeMusic { get; private set; } = 1;

    /// <summary>The music's own level: its volume, or the sound's when it has none of its own, times its share.</summary>
    public float MusicLevel => (useMusicVolumeControl ? VolumeMusic : Volume) * musicVolumeMult;

    private static Preferences Prefs => Preferences.Current;

    /// <summary>The keys the switches and volumes are kept under; a machine's own copy of the sound master may keep its own.</summary>
    protected virtual string SoundKey => saveNameSound;

    protected virtual string MusicKey => saveNameMusic;

    protected virtual string VolumeKey => saveNameVolume;

    protected virtual string VolumeMusicKey => saveNameVolumeMusic;

    public void PlayClip(float delay, SoundItem? clip) => Play(delay, clip, Node.Position, 1, false, null);

    public void PlayClip(float delay, SoundItem? clip, Action? completeCallBack) => Play(delay, clip, Node.Position, 1, false, completeCallBack);

    public void PlayClip(float delay, bool loop, SoundItem? clip) => Play(delay, clip, Node.Position, 1, loop, null);

    public void PlayClip(float delay, SoundItem? clip, Vector3 position, Action? completeCallBack) =>
        Play(delay, clip, position, 1, false, completeCallBack);

    public void SoundPlayClipAtPos(float playDelay, SoundItem? clip, Vector3 pos, float volumeMultiplier, Action? callBack) =>
        Play(playDelay, clip, pos, volumeMultiplier, false, callBack);

    public void SoundPlayClick(float delay, Action? callBack) => PlayClip(delay, buttonClick, callBack);

    public void SoundPlayOpenWindow(float delay, Action? callBack) => PlayClip(delay, openWindow, callBack);

    public void SoundPlayCloseWindow(float delay, Action? callBack) => PlayClip(delay, closeWindow, callBack);

    public void SetMusicAndPlay(SoundItem? clip)
    {
        if (clip is null)
            return;
        currentMusic = clip;
        PlayCurrentMusic();
    }

    public void PlayCurrentMusic()
    {
        if (musicSource is null || currentMusic is null)
            return;
        // The earlier fade must go first, or two tweens would write to the same source's volume.
        SimpleTween.Cancel(musicVolumeTween, true);
        var target = MusicLevel;
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        // The track is already playing, so it is not restarted; only its volume moves, and only if
        // it differs from the target.
        if (musicSource.IsPlaying && musicSource.Clip == currentMusic)
        {
            if (musicSource.Volume != target)
                FadeMusic(musicSource.Volume, target, null);
        }
        else if (musicSource.IsPlaying)
        {
            // A different track takes over at the volume the old one had reached and fades on from
            // there, without dropping to silence.
            musicSource.Clip = currentMusic;
            musicSource.Play();
            if (musicSource.Volume != target)
                FadeMusic(musicSource.Volume, target, null);
        }
        else
        {
            musicSource.Clip = currentMusic;
            // Starting from silence, the volume is zeroed before Play so that the fade-in has no
            // loud first moment.
            musicSource.Volume = 0;
            musicSource.Play();
            FadeMusic(0, target, null);
        }
    }

    /// <summary>Fades the music out from its own level, whichever volume that follows, so quiet music never jumps up first.</summary>
    public void StopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, true);
        if (musicSource is not { IsPlaying: true } source)
            return;
        FadeMusic(MusicLevel, 0, () =>
        {
            // Runs when the fade has completed, so the music is heard down to zero before it
            // stops.
            source.Stop();
            source.Volume = 0;
        });
    }

    public void ForceStopMusic()
    {
        SimpleTween.Cancel(musicVolumeTween, true);
        if (musicSource is not { IsPlaying: true } source)
            return;
        source.Stop();
        source.Volume = 0;
    }

    public void StopAllClip(bool stopMusic)
    {
        if (stopMusic && musicSource is not null)
            StopMusic();
        foreach (var source in Node.GetAllInChildren<AudioSource>())
        {
            // The music source is a child node's component too, so it has to be left out here;
            // StopMusic fades it instead.
            if (source != musicSource)
                source.Stop();
        }
    }

    public void StopClips(SoundItem? clip)
    {
        if (clip is null)
            return;
        foreach (var source in tempAudioSources.ToArray())
        {
            // A stopped source ends the wait in its PlayClipAtPoint coroutine, which then removes
            // it from the list, destroys its node and calls its callback.
            if (source.Clip == clip)
                source.Stop();
        }
    }

    public virtual void SetSound(bool on)
    {
        if (on == SoundOn)
            return;
        SoundOn = on;
        if (saveSettings)
            Prefs.SetInt(SoundKey, on ? 1 : 0);
        // Silences the effects that are already playing; music has its own switch and goes on.
        if (!on)
            StopAllClip(false);
        ChangeSoundOnEvent?.Invoke(on);
    }

    public virtual void SetMusic(bool on)
    {
        if (on == MusicOn)
            return;
        MusicOn = on;
        if (saveSettings)
            Prefs.SetInt(MusicKey, on ? 1 : 0);
        // Relies on MusicOn being set above: it starts or fades the track when on, and turns to
        // StopMusic when off.
        PlayCurrentMusic();
        ChangeMusicOnEvent?.Invoke(on);
    }

    public void SetVolume(float volume)
    {
        var old = Volume;
        Volume = Clamp(volume);
        if (Volume != old)
            ChangeVolumeEvent?.Invoke(Volume);
        // Fires only when the volume crosses zero: 0.3 to 0 sends false, 0 to 0.1 sends true, and
        // 0.3 to 0.5 sends nothing.
        if (Volume > 0 != old > 0)
            VolumeOnEvent?.Invoke(Volume > 0);
        // Without a control of its own, the music volume mirrors the sound volume and raises the
        // music events as well.
        if (!useMusicVolumeControl)
            SetMusicLevel(Volume);
        if (saveSettings)
            Prefs.SetFloat(VolumeKey, Volume);
        ApplyVolumes();
    }

    public void SetVolumeMusic(float volume)
    {
        // The music volume follows SetVolume in this mode, so a separate value is ignored.
        if (!useMusicVolumeControl)
            return;
        SetMusicLevel(Clamp(volume));
        if (saveSettings)
            Prefs.SetFloat(VolumeMusicKey, VolumeMusic);
        ApplyVolumes();
    }

    /// <summary>Brings the settings into their ranges, as the scene's author would be asked to.</summary>
    public virtual void Validate() => musicVolumeMult = Math.Clamp(musicVolumeMult, 0, 1);

    protected override void OnCreate()
    {
        Log.Info("sound base awake");
        // Another master holds the place, so this one destroys its node and returns before
        // touching the preferences.
        if (!Singletons.Claim(this))
        {
            Node.Destroy();
            return;
        }
        // Written before OnStart reads the same keys, so switches saved as off are read back as
        // on.
        if (switchOnAtWake)
        {
            Prefs.SetInt(SoundKey, 1);
            Prefs.SetInt(MusicKey, 1);
        }
    }

    protected override void OnStart()
    {
        (SoundOn, MusicOn, Volume, VolumeMusic) = (true, true, startVolume, startMusicVolume);
        if (saveSettings)
        {
            SoundOn = Prefs.GetInt(SoundKey, 1) > 0;
            MusicOn = Prefs.GetInt(MusicKey, 1) > 0;
            Volume = Prefs.GetFloat(VolumeKey, startVolume);
            VolumeMusic = useMusicVolumeControl ? Prefs.GetFloat(VolumeMusicKey, startMusicVolume) : Volume;
            // Raised even when nothing differs from the defaults, because a listener may have
            // found this master after its creation and read values from before the load.
            ChangeVolumeEvent?.Invoke(Volume);
            ChangeVolumeMusicEvent?.Invoke(VolumeMusic);
            ChangeMusicOnEvent?.Invoke(MusicOn);
            ChangeSoundOnEvent?.Invoke(SoundOn);
            VolumeMusicOnEvent?.Invoke(VolumeMusic > 0);
            VolumeOnEvent?.Invoke(Volume > 0);
        }
        var holder = Node.Create("music", Node);
        // PlayCurrentMusic returns at once while there is no music source, so it is made before
        // the first track is started.
        musicSource = holder.Add<AudioSource>();
        musicSource.Loop = true;
        tempAudioSources.Clear();
        currentMusic = music;
        ApplyVolumes();
        PlayCurrentMusic();
    }

    protected override void OnDestroy()
    {
        SimpleTween.Cancel(musicVolumeTween, false);
        Singletons.Release(this);
    }

    private static float Clamp(float volume) => volume < 0 ? 0 : Math.Min(volume, 1);

    /// <summary>
    /// Stores the level before raising events, so that handlers reading VolumeMusic see the new
    /// value. Callers pass a level already within 0 to 1.
    /// </summary>
    private void SetMusicLevel(float level)
    {
        var old = VolumeMusic;
        VolumeMusic = level;
        if (level != old)
            ChangeVolumeMusicEvent?.Invoke(level);
        if (level > 0 != old > 0)
            VolumeMusicOnEvent?.Invoke(level > 0);
    }

    private void ApplyVolumes()
    {
        // Inactive nodes are included so that a source switched off for now has the right volume
        // when it comes back.
        foreach (var source in Node.GetAllInChildren<AudioSource>(includeInactive: true))
            source.Volume = source == musicSource ? MusicLevel : Volume;
    }

    /// <summary>
    /// Needs musicSource to exist, and expects the caller to have cancelled the previous fade,
    /// since the stored ID is overwritten here.
    /// </summary>
    private void FadeMusic(float from, float to, Action? then)
    {
        var source = musicSource!;
        musicVolumeTween = SimpleTween.Value(Node, from, to, MusicFadeSeconds)
            .SetOnUpdate((float v) => source.Volume = v)
            .AddCompleteCallBack(() =>
            {
                // Sets the exact end value before the follow-up runs, whatever the last update
                // delivered.
                source.Volume = to;
                then?.Invoke();
            }).ID;
    }

    private void Play(float delay, SoundItem? clip, Vector3 position, float volumeMultiplier, bool loop, Action? callBack) =>
        Run(PlayClipAtPoint(delay, clip, position, volumeMultiplier, loop, callBack));

    private IEnumerator PlayClipAtPoint(float delay, SoundItem? clip, Vector3 position, float volumeMultiplier, bool loop, Action? callBack)
    {
        // A refused effect still calls back, and at once without the delay, so callers waiting for
        // completion are not left hanging. With a limit of 10, the eleventh effect at the same
        // time is refused.
        if (!SoundOn || tempAudioSources.Count >= audioSourcesMaxCount)
        {
            callBack?.Invoke();
            yield break;
        }
        var holder = Node.Create("sound", Node);
        holder.Position = position;
        var source = holder.Add<AudioSource>();
        (source.Volume, source.Loop) = (volumeMultiplier * Volume, loop);
        // Listed before the delay, so a waiting effect already takes up one of the places.
        tempAudioSources.Add(source);
        // Adds up frame times until the delay is reached; a delay of 0 skips the loop and plays
        // straight away.
        for (var waited = 0f; waited < delay; waited += Time.Delta)
            yield return Wait.EndOfFrame;
        // With no clip nothing plays, and the callback comes right after the delay.
        if (clip is not null)
        {
            source.Clip = clip;
            source.Play();
        }
        // A looping source stays here until it is stopped or destroyed, so its callback comes only
        // then.
        while (source.IsAlive && source.IsPlaying)
            yield return Wait.EndOfFrame;
        tempAudioSources.Remove(source);
        // The node may have been destroyed from elsewhere while the clip played.
        if (holder.IsAlive)
            holder.Destroy();
        callBack?.Invoke();
    }
}
