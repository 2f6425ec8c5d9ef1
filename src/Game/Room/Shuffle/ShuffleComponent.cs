using Engine.Animation;

namespace Game.Room;

/// <summary>The parts of the shuffle rig: its paths, its six piles of cards, its progress curves and where the shoe stands after.</summary>
public sealed partial class ShuffleComponent : Component
{
    public BezierSpline? BezierSpline1 { get; set; }
    public BezierSpline? BezierSpline2 { get; set; }
    public BezierSpline? BezierSpline3 { get; set; }

    /// <summary>The shuffle stack, where the tray's and the shoe's cards gather first.</summary>
    public CardViewAlignManager? ShuffleAlignManager { get; set; }

    /// <summary>The cards left out of the spread.</summary>
    public CardViewAlignManager? DisactiveAlignManager { get; set; }

    /// <summary>The spread.</summary>
    public CardViewAlignManager? TmpShuffleAlignManager { get; set; }

    /// <summary>Where the deck is gathered again, and the riffled deck lies.</summary>
    public CardViewAlignManager? FanpaiCardRoot { get; set; }

    public CardViewAlignManager? LeftAlignManager { get; set; }
    public CardViewAlignManager? RightAlignManager { get; set; }

    public Easing AnimationCurve { get; set; } = Ease.InOutSine;
    public Easing FanpaiAnimationCurve1 { get; set; } = Ease.InOutQuad;

    public Node? DrawCardMiddlePos { get; set; }
}
