using Engine.Animation;
using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// The ring of a seat's turn: it fills as time runs out and changes colour from cyan to red, with a glow that pulses at half time
/// and in the last seconds. It runs out one second before the given duration, while its colour run takes the full time.
/// </summary>
public sealed class UserCircleTimer : Component
{
    public const float DEAFUALT_DURATION = 10;

    /// <summary>Seconds left at which the last warning pulses.</summary>
    public const float LastSeconds = 3;

    private static readonly Color Start = new(0, 0.9f, 1, 0.8f);
    private static readonly Color[] Steps = [new(0, 1, 0.5f, 0.8f), new(1, 0.92f, 0.016f, 0.8f), new(1, 0.5f, 0, 0.8f)];
    private static readonly Color End = new(0.56f, 0.039f, 0.039f, 1);
    private static readonly Color HalfGlow = new(1, 0.92f, 0.016f, 0);
    private static readonly Color LastGlow = new(1, 0.5f, 0, 0);

    [NotCopied]
    private readonly List<Tween> _tweens = [];

    [NotCopied]
    private bool _isHalf, _isLast;

    /// <summary>The rings, all driven alike; by default the image on the same node.</summary>
    public List<Image>? Contents { get; set; }

    /// <summary>The glow that pulses at the warnings.</summary>
    public Image? Warning { get; set; }

    public bool Stoped { get; private set; } = true;
    public float Duration { get; private set; } = DEAFUALT_DURATION;
    public float LeftTime { get; private set; } = DEAFUALT_DURATION;

    /// <summary>Called each frame with the time left. It hides the frame hook, so the count runs in the late update.</summary>
    public new Action<float>? OnUpdate { get; set; }

    /// <summary>Starts a turn of <paramref name="duration"/> seconds.</summary>
    public void StartCount(float duration)
    {
        Node.Active = true;
        if (Contents is null && Get<Image>() is { } own)
            Contents = [own];
        Stoped = false;
        Duration = LeftTime = duration - 1;
        (_isHalf, _isLast) = (false, false);

        foreach (var ring in Contents ?? [])
        {
            ring.FillAmount = 0;
            ring.Color = Start;
            var colours = new Sequence(ring);
            foreach (var colour in Steps)
                colours.Append(ring.TintTo(colour, duration / 6).Eased(Ease.Linear));
            colours.Append(ring.TintTo(End, duration / 2).Eased(Ease.Linear));
            _tweens.Add(colours);
        }
        Pulse();
    }

    /// <summary>Stops and hides the ring, dropping its tweens where they are.</summary>
    public void Close()
    {
        Stoped = true;
        Node.Active = false;
        foreach (var tween in _tweens)
            tween.Kill();
        _tweens.Clear();
    }

    protected override void OnCreate()
    {
        if (Contents is null && Get<Image>() is { } own)
            Contents = [own];
        foreach (var ring in Contents ?? [])
        {
            ring.Type = ImageType.Filled;
            ring.FillAmount = 0;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Contents is not { Count: > 0 } || Stoped)
            return;
        LeftTime = Math.Max(LeftTime - Time.Delta, 0);
        var ratio = Duration > 0 ? LeftTime / Duration : 0;
        if (ratio < 0.5f && !_isHalf)
        {
            _isHalf = true;
            Warn(HalfGlow);
        }
        else if (LeftTime <= LastSeconds && !_isLast)
        {
            _isLast = true;
            Warn(LastGlow);
        }
        foreach (var ring in Contents)
            ring.FillAmount = 1 - ratio;
        OnUpdate?.Invoke(LeftTime);
        if (LeftTime <= 0)
            Close();
    }

    private void Warn(Color glow)
    {
        Warning?.Color = glow;
        Pulse();
    }

    private void Pulse()
    {
        if (Warning is not { } glow)
            return;
        glow.Node.LocalScale = Vector3.One;
        _tweens.Add(glow.FadeTo(0.6f, 0.2f).Delay(0.1f));
        _tweens.Add(glow.Node.ScaleTo(1.35f, 0.6f).Delay(0.3f));
        _tweens.Add(glow.FadeTo(0, 0.6f).Delay(0.3f).Eased(Ease.InQuad));
    }
}
