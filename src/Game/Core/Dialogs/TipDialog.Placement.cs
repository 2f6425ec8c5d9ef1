using Game.Theme;

namespace Game.Core;

// Toasts hang near the top of the screen. A dialog's title and close button lie along the top of its frame, and its buttons along
// the bottom, so while a dialog shows the toasts move out of its way: into the space above its frame, else below it, else against
// the top of the screen over no more than the frame's edge, and only when even that would hide the title, just under the title,
// over the content. Toasts without a click action let the pointer through, so they never stand between the player and a button.
public partial class TipDialog
{
    /// <summary>How far below the top of the screen the toasts hang when nothing is in their way.</summary>
    public const float TopOffset = Space.XL * 3;

    /// <summary>The name of the node that frames a dialog's panel.</summary>
    public const string FrameName = "Frame";

    /// <summary>Some dialogs name their frame after their background.</summary>
    public const string BackgroundName = "Background";

    private const string TitleName = "Title";
    private const string CloseName = "Close";
    private const int FrameDepth = 3;

    protected override void OnLateUpdate() => Place();

    /// <summary>Moves the toast list clear of the frame of the top dialog that shows.</summary>
    public void Place()
    {
        if (ListRoot is not { } list)
            return;
        var count = list.Children.Count(static child => child.Active);
        if (count == 0)
            return;
        var height = count * TipHeight + (count - 1) * Space.S;
        list.AnchoredPosition = new(0, TopFor(height) - Node.Rect.YMax);
    }

    // Where the top of the list goes, in this dialog's own space.
    private float TopFor(float height)
    {
        var space = Node.Rect;
        var top = space.YMax - TopOffset;
        if (TopFrame() is not { } frame)
            return top;
        var rect = LocalRect(frame);
        var above = space.YMax - rect.YMax;
        var below = rect.Y - space.Y;
        var room = height + Space.S * 2;
        if (!Spans(top, height, rect))
            return top;
        if (above >= room)
            return space.YMax - (above - height) / 2;
        if (below >= room)
            return rect.Y - (below - height) / 2;

        // Tight against the top of the screen the list may only touch the frame's edge, above its title and beside its close button.
        var pieces = new[] { frame.Find(TitleName), frame.Find(CloseName) }.Where(static piece => piece is { ActiveInScene: true }).Select(piece => LocalRect(piece!)).ToList();
        var flush = space.YMax - Math.Max(0, above - height) / 2;
        var list = new Rect(space.Center.X - TipWidth / 2, flush - height, TipWidth, height);
        if (!pieces.Any(list.Overlaps))
            return flush;
        return pieces.Count > 0 ? pieces.Min(static piece => piece.Y) - Space.S : rect.YMax;
    }

    private static bool Spans(float top, float height, Rect rect) => top - height < rect.YMax && top > rect.Y;

    // The shallowest node named as a frame within a few levels of the top shown dialog, unless it spans the screen: a full-screen
    // page keeps its bar above the toasts' place. With no dialog shown, a screen's own marked panel counts as the frame.
    private Node? TopFrame()
    {
        var stack = Dialog.Stack;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] is not { IsAlive: true, IsShown: true } dialog)
                continue;
            var level = new List<Node> { dialog.Node };
            for (var depth = 0; depth < FrameDepth && level.Count > 0; depth++)
            {
                level = [.. level.SelectMany(static node => node.Children).Where(static node => node.Active)];
                if (level.Find(IsFrame) is { } frame)
                    return LocalRect(frame).Height < Node.Rect.Height * 0.95f ? frame : null;
            }
            return null;
        }
        return Scenes.Find<ToastClearFrame>() is { Node: var panel } && LocalRect(panel).Height < Node.Rect.Height * 0.95f ? panel : null;
    }

    private static bool IsFrame(Node node) => node.Name is FrameName or BackgroundName;

    private Rect LocalRect(Node node)
    {
        var world = node.WorldRect;
        var min = Node.ToLocal(new(world.Min, 0));
        var max = Node.ToLocal(new(world.Max, 0));
        return Rect.FromCorners(new(min.X, min.Y), new(max.X, max.Y));
    }
}
