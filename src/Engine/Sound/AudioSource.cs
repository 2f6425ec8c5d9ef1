namespace Engine.Sound;

/// <summary>
/// Plays sounds from a node: its own clip, looped or not, and one-shots beside it. It ends them when it is disabled or destroyed,
/// and, with or without a sound device, counts as playing until they have run their length.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCopied]
    private readonly List<SoundHandle> _oneShots = [];

    [NotCopied]
    private SoundHandle? _playing;

    public SoundItem? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1; what plays follows it at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _playing?.Volume = field;
        }
    } = 1;

    public bool IsPlaying => _playing is { IsPlaying: true } || _oneShots.Exists(static shot => shot.IsPlaying);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what this source played before; nothing while it is disabled.</summary>
    public void Play()
    {
        _playing?.Stop();
        _playing = IsRunning && Clip is { } clip ? Audio.Mixer.Play(clip.Loop == Loop ? clip : clip with { Loop = Loop }, Volume) : null;
    }

    /// <summary>Plays a clip once beside the source's own, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundItem clip, float volumeScale = 1)
    {
        if (!IsRunning)
            return;
        _oneShots.RemoveAll(static shot => !shot.IsPlaying);
        _oneShots.Add(Audio.Mixer.Play(clip with { Loop = false }, Volume * Math.Clamp(volumeScale, 0, 1)));
    }

    public void Stop()
    {
        _playing?.Stop();
        _playing = null;
        foreach (var shot in _oneShots)
            shot.Stop();
        _oneShots.Clear();
    }

    protected override void OnDisable() => Stop();
}
