namespace Slots.Kit;

/// <summary>How a window comes in and goes out.</summary>
public enum WinAnimType
{
    AlphaFade = 0,
    Move = 1,
    Scale = 2,
}

/// <summary>A place for a window's panel, relative to the window's area.</summary>
public enum Position
{
    LeftMiddleOut = 0,
    RightMiddleOut = 1,
    MiddleBottomOut = 2,
    MiddleTopOut = 3,
    LeftMiddleIn = 4,
    RightMiddleIn = 5,
    MiddleBottomIn = 6,
    MiddleTopIn = 7,
    CustomPosition = 8,
    AsIs = 9,
    Center = 10,
}

/// <summary>Which part of a panel stays put while it scales open or shut.</summary>
public enum ScaleType
{
    CenterXY = 0,
    CenterX = 1,
    CenterY = 2,
    Top = 3,
    Bottom = 4,
    Left = 5,
    Right = 6,
}

/// <summary>A fade of a window's alpha.</summary>
public class FadeAnim : ICopiedWithNode
{
    public float time = 0.2f;
}

/// <summary>A slide of a window's panel to or from a place.</summary>
public class MoveAnim : ICopiedWithNode
{
    public Position toPosition = Position.AsIs;
    public float time = 0.2f;
    public Vector3 customPosition;
    public bool useMask;
}

/// <summary>A window's panel scaling open or shut.</summary>
public class ScaleAnim : ICopiedWithNode
{
    public ScaleType scaleType = ScaleType.CenterXY;
    public float time = 0.2f;
}

/// <summary>A window's way in and out: by default it fades both ways in 0.2 s.</summary>
public class WindowOpions : ICopiedWithNode
{
    public WinAnimType inAnim;
    public WinAnimType outAnim;
    public MoveAnim inMoveAnim = new();
    public MoveAnim outMoveAnim = new();
    public ScaleAnim inScaleAnim = new();
    public ScaleAnim outScaleAnim = new();
    public FadeAnim inFadeAnim = new();
    public FadeAnim outFadeAnim = new();
    public Position instantiatePosition;
    public Vector2 position;
    public EaseAnim inEase;
    public EaseAnim outEase;

    public WindowOpions() { }

    public WindowOpions(MoveAnim inMove, MoveAnim outMove) =>
        (inAnim, outAnim, inMoveAnim, outMoveAnim) = (WinAnimType.Move, WinAnimType.Move, inMove, outMove);

    public WindowOpions(ScaleAnim inScale, ScaleAnim outScale) =>
        (inAnim, outAnim, inScaleAnim, outScaleAnim) = (WinAnimType.Scale, WinAnimType.Scale, inScale, outScale);

    public WindowOpions(FadeAnim inFade, FadeAnim outFade) => (inFadeAnim, outFadeAnim) = (inFade, outFade);

    /// <summary>
    /// Where a panel of <paramref name="panel"/> size stands for <paramref name="place"/> in <paramref name="window"/>; none for the
    /// places that do not follow from the area (as it is, or a custom point).
    /// </summary>
    public static Vector2? Place(Position place, Rect window, Vector2 panel)
    {
        var (l, r, b, t) = (window.Min.X, window.Max.X, window.Min.Y, window.Max.Y);
        var (cx, cy) = ((l + r) / 2, (b + t) / 2);
        return place switch
        {
            Position.LeftMiddleOut => new(l - panel.X / 2, cy),
            Position.RightMiddleOut => new(r + panel.X / 2, cy),
            Position.MiddleBottomOut => new(cx, b - panel.Y / 2),
            Position.MiddleTopOut => new(cx, t + panel.Y / 2),
            Position.LeftMiddleIn => new(l + panel.X / 2, cy),
            Position.RightMiddleIn => new(r - panel.X / 2, cy),
            Position.MiddleBottomIn => new(cx, b + panel.Y / 2),
            Position.MiddleTopIn => new(cx, t - panel.Y / 2),
            Position.Center => new(cx, cy),
            _ => null,
        };
    }
}
