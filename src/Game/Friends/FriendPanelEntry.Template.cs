/*
 * Turns an existing lobby button into the friend entry by adding a counter pill to its icon and a
 * notice above it. Both start hidden and stay out of the button's layout; RefreshCount later shows
 * the pill and OnlineTips the notice.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class FriendPanelEntry
{
    private const float TipWidth = 520;
    private const float TipHeight = 96;

    /// <summary>Makes a lobby button the friend entry: the online counter at its icon's corner and the notice that pops up above it.</summary>
    public static FriendPanelEntry Attach(Button button)
    {
        var node = button.Node;
        // The icon's first child is taken before the pill joins the same node, so the pill can
        // never be mistaken for it. With no icon, or an empty one, it is null and OnlineTips has
        // nothing to hide.
        var entry = new FriendPanelEntry { OpenBtn = button, BaseContent = node.Find("Icon")?.Children is [var content, ..] ? content : null, ShowOnlineTipAnimation = true };

        entry.FriendCountText = Ui.Text("0/0", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Count");
        var pill = Ui.Row(Space.S, entry.FriendCountText.Node).Padded(new Insets(Space.S, 0)).Named("Online");
        pill.Add(new Image { Sprite = (Surface.Main with { Radius = 16, Name = "CountPill" }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        pill.Add(new LayoutItem { Ignore = true });
        // On the icon's top left corner, clear of the picture and of the red dot at the other corner.
        pill.AnchorMin = pill.AnchorMax = new(0, 1);
        pill.Pivot = new(0.5f, 0.5f);
        pill.AnchoredPosition = new(0, Space.S / 2);
        // RefreshCount switches the pill through the label's parent, so the label must stay its
        // direct child.
        pill.Active = false;
        node.Find("Icon")?.AddChild(pill);

        entry.OnlineHeader = Ui.Avatar(ArtSprites.Avatar(0), 72).Named("OnlineHeader");
        entry.OnlineTipText = Ui.Text("", TextStyle.Strong).Named("OnlineTipText");
        entry.OnlineTipText.RichText = true;
        entry.OnlineTipMask = Ui.Fill(Palette.Main.WithAlpha(0.25f)).Named("Mask");
        entry.OnlineTipMask.Type = ImageType.Filled;
        entry.OnlineTipMask.FillMethod = FillMethod.Horizontal;
        // Starts empty; each notice fills it from 0 to 1.
        entry.OnlineTipMask.FillAmount = 0;
        entry.OnlineTipMask.Node.FillParent();
        entry.OnlineTipMask.Node.Add(new LayoutItem { Ignore = true });
        var tip = Ui.Row(Space.M, entry.OnlineTipMask.Node, entry.OnlineHeader.Node, entry.OnlineTipText.Node).Padded(new Insets(Space.M, Space.S)).Named("OnlineTip");
        Ui.Surfaced(tip, Surface.Panel with { Radius = Radius.L }).RaycastTarget = false;
        // 520 is the least width; the fitter below widens the notice for a long name.
        tip.Add(new LayoutItem { Ignore = true, MinSize = new(TipWidth, TipHeight) });
        tip.Add(new SizeFitter { FitWidth = true });
        tip.SizeDelta = new(TipWidth, TipHeight);
        tip.AnchorMin = tip.AnchorMax = new(0.5f, 1);
        tip.Pivot = new(0.5f, 0);
        tip.AnchoredPosition = new(0, Space.M);
        // Grows from 0.6 to full size in 0.2 s with a slight overshoot. OnlineTips restarts it by
        // this id.
        tip.Add(new AuthoredTween { Id = Dialog.ShowTween, Make = n => n.ScaleTo(1, 0.2f).From(new Vector3(0.6f)).Eased(Ease.OutBack) });
        tip.Active = false;
        entry.OnlineTip = tip;
        node.AddChild(tip);
        return node.Add(entry);
    }
}
