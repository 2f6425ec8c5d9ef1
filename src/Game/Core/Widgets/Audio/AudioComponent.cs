namespace Game.Core;

/// <summary>Plays a sound item whenever its node is shown; a clip of its own joins the effects under a name of its own.</summary>
public sealed class AudioComponent : Component
{
    [NotCopied]
    private string? _audioId;

    /// <summary>The sound item to play; it hides the node name, which a sound component has no use for.</summary>
    public new string? Name { get; set; }
    public SoundClip? AudioClip { get; set; }

    public void Play()
    {
        if (!string.IsNullOrEmpty(Name))
            Audio.Play(Name);
    }

    protected override void OnCreate()
    {
        if (AudioClip is null)
            return;
        _audioId = Guid.NewGuid().ToString();
        Audio.Add(new SoundItem(_audioId, AudioClip, SoundItem.EffectCategory));
        Name = _audioId;
    }

    protected override void OnEnable() => Play();

    protected override void OnDestroy()
    {
        if (_audioId is not null)
            Audio.Remove(_audioId);
    }
}
