namespace Engine.Animation;

/// <summary>A tween that a template describes and code plays by its id, such as a dialog's "show" and "close".</summary>
public sealed class AuthoredTween : Component
{
    private Tween? _tween;

    public string Id { get; init; } = "";

    /// <summary>Makes the tween for each play, so it should name its start value with <c>From</c>.</summary>
    public Func<Node, Tween> Make { get; init; } = null!;

    /// <summary>Plays whenever the node becomes active, and stops when it no longer is.</summary>
    public bool AutoPlay { get; init; }

    public bool IsPlaying => _tween is { IsPlaying: true };

    /// <summary>Plays from the start. The node's authored tweens of other ids give way, except those that play by themselves.</summary>
    public Tween Restart()
    {
        Stop();
        foreach (var other in Node.GetAll<AuthoredTween>())
        {
            if (!AutoPlay && !other.AutoPlay && other.Id != Id)
                other.Stop();
        }
        _tween = Make(Node);
        _tween.Target ??= this;
        return _tween;
    }

    public void Complete() => _tween?.Complete();

    public void Stop() => _tween?.Kill();

    protected override void OnEnable()
    {
        if (AutoPlay)
            Restart();
    }

    protected override void OnDisable()
    {
        if (AutoPlay)
            Stop();
    }
}
