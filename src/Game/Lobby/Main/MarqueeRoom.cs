using Engine.Graphics;
using Game.Friends;
using Game.Theme;

namespace Game.Lobby;

/// <summary>
/// Keeps the lobby's win strip clear of the invitation avatars that wait at the right end of its lane: the strip narrows to the room
/// left of them, and of the newest friend's bubble while it shows, and gives way to them, hidden, when that room is too small to read.
/// </summary>
public sealed class MarqueeRoom : Component
{
    /// <summary>The narrowest strip still worth reading a win on: its megaphone and a few words of the line going by.</summary>
    public const float MinWidth = 360;

    /// <summary>How far the strip keeps from an avatar or a bubble.</summary>
    private const float Gap = Space.M;

    /// <summary>How quickly the strip's width follows the room it has, per second.</summary>
    private const float Ease = 12;

    public Node? Strip { get; set; }
    public float FullWidth { get; set; }

    /// <summary>The group that hides the strip while it gives way.</summary>
    public CanvasGroup? Group { get; set; }

    protected override void OnUpdate()
    {
        if (Strip is null || Group is null || Node.WorldRect.Width <= 0)
            return;
        var lane = Node.WorldRect;
        var perWorld = Node.Width / lane.Width;
        var room = RightEnd() is { } end ? (end - lane.Min.X) * perWorld - Gap : Node.Width;
        var shown = room >= MinWidth;
        (Group.Alpha, Group.BlocksRaycasts) = (shown ? 1 : 0, shown);
        var target = Math.Min(FullWidth, Math.Max(room, MinWidth));
        var width = Strip.SizeDelta.X;
        if (Math.Abs(target - width) > 0.5f)
            width = shown && width > 0 ? width + (target - width) * Math.Min(1, Time.Delta * Ease) : target;
        var at = new Vector2(Math.Min(room, Node.Width) / 2, 0);
        if (width != Strip.SizeDelta.X || at != Strip.AnchoredPosition)
            (Strip.SizeDelta, Strip.AnchoredPosition) = (Strip.SizeDelta with { X = width }, at);
    }

    /// <summary>The left edge of the leftmost invitation avatar or bubble shown, in the world; none while no avatar shows.</summary>
    private static float? RightEnd()
    {
        if (InviteJoinRoomManager.Existing?.AvatarView is not { Node.ActiveInScene: true } avatars)
            return null;
        float? end = null;
        var views = avatars.ItemViews;
        for (var i = 0; i < views.Count; i++)
        {
            if (!views[i].ActiveInScene)
                continue;
            end = Math.Min(end ?? float.MaxValue, views[i].WorldRect.Min.X);
            if (views[i].Get<InviteAvatarItem>()?.Detail is { ActiveInScene: true } bubble)
                end = Math.Min(end.Value, bubble.WorldRect.Min.X);
        }
        return end;
    }
}
