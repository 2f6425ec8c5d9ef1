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

/// <summary>The click sound, for a button's or a toggle's listener.</summary>
public sealed class ButtonClickAudio : Component
{
    public void Play() => Audio.Play(UiSounds.ButtonClick);

    /// <summary>For a toggle: only when it comes on.</summary>
    public void Play(bool bet)
    {
        if (bet)
            Play();
    }
}

/// <summary>Puts the sound categories of its subtree under the effects, so that the effect volume governs them.</summary>
public sealed class EffectAudioController : Component
{
    protected override void OnCreate()
    {
        var effects = Audio.Category(SoundItem.EffectCategory);
        foreach (var set in Node.GetAllInChildren<SoundSet>(includeInactive: true))
        {
            foreach (var category in set.Categories)
            {
                if (category != effects)
                    category.Parent = effects;
            }
        }
    }
}
