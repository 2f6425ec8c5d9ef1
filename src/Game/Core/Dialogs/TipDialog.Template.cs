/*
 * Builds the toast layer: a root with its own canvas, four coloured toast patterns and the list
 * that receives the toasts. TipDialog's OnCreate hides the patterns, and its Create copies the one
 * for the wanted colour into ListRoot. TipWidth and TipHeight size the cards here and also feed
 * the placement arithmetic, so both must stay true to what is drawn.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class TipDialog
{
    public const float TipWidth = 900;
    /// <summary>
    /// Place multiplies this by the number of active toasts: two take 2 * 88 plus one gap of
    /// Space.S.
    /// </summary>
    public const float TipHeight = 88;
    private const float SlideTime = 0.3f;
    private const float BadgeSize = 56;
    private const float TipTextMinSize = 22;

    [Template(UIUtil.TipDialogKey)]
    internal static Node Build(TipDialog tips)
    {
        var root = new Node().FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        tips.Green = Item("Green", Palette.Main, Palette.MainDark, Icon.Check);
        tips.Blue = Item("Blue", Palette.Second, Palette.SecondDark, Icon.Info);
        tips.Red = Item("Red", Palette.Danger, Palette.DangerDark, Icon.Close);
        tips.Orange = Item("Orange", Palette.Gold, Palette.GoldDark, Icon.Warning);

        var list = Ui.Column(Space.S).Named("ListRoot");
        list.AnchorMin = list.AnchorMax = new(0.5f, 1);
        // With anchor and pivot at the top centre, the anchored y is the list's upper edge, which
        // is what Place computes, and the list grows downwards.
        list.Pivot = new(0.5f, 1);
        // The same distance as TopOffset; Place overwrites it once a toast is active.
        list.AnchoredPosition = new(0, -Space.XL * 3);
        list.SizeDelta = new(TipWidth, 0);
        tips.ListRoot = list;
        // The patterns sit beside the list, not in it, because Place counts the list's active
        // children as toasts.
        return root.With(list, tips.Green.Node, tips.Blue.Node, tips.Red.Node, tips.Orange.Node);
    }

    /// <summary>Toasts draw above every dialog.</summary>
    public const int SortingOrder = 5000;

    // A toast is a dark card with a rim and a badge in its kind's colour, so that it never passes for a button.
    private static TipItem Item(string name, Color light, Color dark, Icon icon)
    {
        var item = new TipItem();
        var node = new Node(name) { SizeDelta = new(TipWidth, TipHeight) };
        Ui.Surfaced(node, new Surface($"Tip{name}", Color.Hex("#3A3280"), Palette.PanelDark, Radius.L, light));
        node.Add(item);
        node.Add(new Button());
        // Starts invisible; the InTween below brings the alpha to 1 over SlideTime.
        node.Add(new CanvasGroup { Alpha = 0 });

        var badge = new Node("Badge") { SizeDelta = new(BadgeSize) };
        badge.Add(new Image { Sprite = Surface.Disc, Color = dark, RaycastTarget = false });
        badge.AnchorMin = badge.AnchorMax = new(0, 0.5f);
        badge.Pivot = new(0, 0.5f);
        badge.AnchoredPosition = new(Space.M, 0);
        var mark = Ui.IconImage(icon, BadgeSize * 0.6f);
        mark.Node.AnchorMin = mark.Node.AnchorMax = new(0.5f);
        badge.AddChild(mark.Node);

        var mask = new Node("Content Mask").FillParent();
        mask.Add(new RectMask());
        // A long toast (an address it copied, a server's own words) takes a second line and a smaller size rather than losing its end.
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Text");
        text.Overflow = TextOverflow.Shrink;
        // Only ever lowers the limit: a style minimum of 30 becomes 22, one of 18 stays 18.
        text.MinFontSize = Math.Min(text.MinFontSize, TipTextMinSize);
        text.Node.FillParent();
        var content = new Node("Content").FillParent();
        // The right side is inset as far as the left, though the badge is only on the left, so
        // that centred text stays in the middle of the card.
        content.SetOffsets(new(Space.M + BadgeSize + Space.M, Space.S), new(-(Space.M + BadgeSize + Space.M), -Space.S));
        node.With(badge, content.With(mask.With(text.Node)));
        node.WithTween(TipItem.InTween, n => n.Require<CanvasGroup>().FadeTo(1, SlideTime).From(0));
        node.WithTween(TipItem.OutTween, n => n.Require<CanvasGroup>().FadeTo(0, SlideTime));
        return item;
    }

    [Sample(UIUtil.TipDialogKey)]
    internal static Node Sample()
    {
        // Far beyond the standard TipDuration, so that the four toasts stand together. Their texts
        // must differ, since a text already toasting yields its existing toast.
        const float Long = 60;
        UIUtil.ShowTipError(ConstMessage.API_NETWORK_ERROR, duration: Long);
        UIUtil.ShowTipSuccess(ConstMessage.API_DONE_OK, duration: Long);
        UIUtil.ShowTip("Invitation sent".Translate(), duration: Long);
        UIUtil.ShowTipWarn(ConstMessage.API_NO_DATA, duration: Long);
        return Instance!.Node;
    }
}
