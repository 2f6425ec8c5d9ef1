using Engine.Graphics;

namespace Game.Core;

/// <summary>A ring that empties, with a marker named "Tail" travelling along its edge.</summary>
public sealed class CircleTimer : Component
{
    public const float DEAFUALT_DURATION = 10;
    public const string TailName = "Tail";

    [NotCopied]
    private Node? _tail;

    public Image? Content { get; set; }
    public bool Stoped { get; private set; } = true;
    public float Duration { get; private set; } = DEAFUALT_DURATION;
    public float LeftTime { get; private set; } = DEAFUALT_DURATION;

    /// <summary>Where the marker starts, in degrees.</summary>
    public float StartAngle { get; set; } = -90;

    public float Radius { get; set; }
    /// <summary>Called each frame with the time left. It hides the frame hook, so the count runs in the late update.</summary>
    public new Action<float>? OnUpdate { get; set; }

    public void StartCount(float duration)
    {
        Content ??= Get<Image>();
        Duration = LeftTime = duration - 1;
        Stoped = false;
        Content?.FillAmount = 1;
        Node.Active = true;
    }

    public void Close()
    {
        Stoped = true;
        Node.Active = false;
    }

    public void SetTail(float radius, float angle)
    {
        _tail = Node.Find(TailName);
        var radians = angle * MathF.PI / 180;
        _tail?.LocalPosition = new(radius * MathF.Cos(radians), radius * MathF.Sin(radians), 0);
    }

    protected override void OnCreate()
    {
        Content ??= Get<Image>();
        if (Content is not null)
        {
            Content.Type = ImageType.Filled;
            Content.FillAmount = 0;
        }
        _tail = Node.Find(TailName);
    }

    protected override void OnLateUpdate()
    {
        if (Content is null || Stoped)
            return;
        LeftTime = Math.Max(LeftTime - Time.Delta, 0);
        Content.FillAmount = Duration > 0 ? LeftTime / Duration : 0;
        if (_tail is not null)
            SetTail(Radius, StartAngle + (1 - Content.FillAmount) * 360);
        OnUpdate?.Invoke(LeftTime);
        if (LeftTime <= 0)
            Close();
    }
}
