namespace Engine.Animation;

/// <summary>
/// Plays one of its clips at a time, and holds the last pose of one that does not loop. Triggers name the clips that they start, and a
/// tint colours everything below the player at once, as a character's whole figure.
/// </summary>
public sealed class ClipPlayer : Component
{
    private const float BeforeStart = -1;

    private readonly List<Clip> _clips = [];
    private readonly Dictionary<string, (string Clip, bool? Loop)> _triggers = [];

    [NotCopied]
    private Dictionary<ITinted, Color>? _untinted;
    private readonly Queue<(string Name, bool? Loop)> _queued = new();
    private float _time;
    private float _raisedUpTo;
    private bool _loops;

    /// <summary>The clip to play whenever the component is enabled.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>At 0 the clip moves only through <see cref="NormalizedTime"/>.</summary>
    public float Speed { get; set; } = 1;

    public Clip? Current { get; private set; }
    public bool IsPlaying { get; private set; }
    public Signal<Clip> ClipStarted { get; } = new();

    /// <summary>The share of the current clip that has passed. Setting it shows that pose at once and raises no events.</summary>
    public float NormalizedTime
    {
        get => Current is { Length: > 0 } clip ? _time / clip.Length : 0;
        set
        {
            _raisedUpTo = _time = Math.Clamp(value, 0, 1) * (Current?.Length ?? 0);
            Current?.Sample(_time);
        }
    }

    public ClipPlayer With(params IEnumerable<Clip> clips)
    {
        _clips.AddRange(clips);
        return this;
    }

    /// <summary>Multiplies the own colour of every tinted graphic below the player, hidden ones included; white leaves them as they are.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            _untinted ??= new(ReferenceEqualityComparer.Instance);
            foreach (var graphic in Node.GetAllInChildren<ITinted>(includeInactive: true))
            {
                if (!_untinted.TryGetValue(graphic, out var own))
                    _untinted[graphic] = own = graphic.Color;
                graphic.Color = own * value;
            }
        }
    } = Color.White;

    public Clip? Find(string name) => _clips.Find(clip => clip.Name == name);

    public bool Has(string name) => Find(name) is not null;

    /// <summary>Makes <see cref="SetTrigger"/> with <paramref name="trigger"/> play <paramref name="clip"/>.</summary>
    public ClipPlayer OnTrigger(string trigger, string clip, bool? loop = null)
    {
        _triggers[trigger] = (clip, loop);
        return this;
    }

    /// <summary>Plays the clip that the trigger names, as <see cref="Play"/> does; false when none answers it.</summary>
    public bool SetTrigger(string trigger) => _triggers.TryGetValue(trigger, out var target) && Play(target.Clip, target.Loop);

    /// <summary>Plays a clip from its start and forgets the queue. False when there is no such clip.</summary>
    public bool Play(string name, bool? loop = null)
    {
        _queued.Clear();
        return Begin(name, loop);
    }

    /// <summary>Plays a clip when the current one next reaches its end.</summary>
    public void Enqueue(string name, bool? loop = null)
    {
        if (IsPlaying)
            _queued.Enqueue((name, loop));
        else
            Begin(name, loop);
    }

    public void Stop()
    {
        _queued.Clear();
        IsPlaying = false;
    }

    protected override void OnEnable()
    {
        if (AutoPlay is not null)
            Play(AutoPlay);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Speed <= 0 || Current is not { } clip)
            return;

        var (from, to) = (_raisedUpTo, _time + Time.Delta * Speed);
        _raisedUpTo = _time = Math.Min(to, clip.Length);
        clip.Sample(_time);
        clip.RaiseEvents(from, _time);

        // An event may have started another clip.
        if (Current != clip || _time < clip.Length)
            return;
        if (_queued.TryDequeue(out var next) && Begin(next.Name, next.Loop))
            return;
        if (_loops && clip.Length > 0)
            (_time, _raisedUpTo) = (to % clip.Length, BeforeStart);
        else
            IsPlaying = false;
    }

    private bool Begin(string name, bool? loop)
    {
        if (Find(name) is not { } clip)
            return false;
        (Current, IsPlaying, _loops) = (clip, true, loop ?? clip.Loops);
        (_time, _raisedUpTo) = (0, BeforeStart);
        clip.Sample(0);
        ClipStarted.Invoke(clip);
        return true;
    }
}
