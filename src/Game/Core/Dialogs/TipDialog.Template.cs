using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class TipDialog
{
    public const float TipWidth = 900;
    public const float TipHeight = 88;
    private const float SlideTime = 0.3f;

    [Template(UIUtil.TipDialogKey)]
    private static Node Build(TipDialog tips)
    {
        var root = new Node().FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        tips.Green = Item("Green", Palette.Main, Palette.MainDark);
        tips.Blue = Item("Blue", Palette.Second, Palette.SecondDark);
        tips.Red = Item("Red", Palette.Danger, Palette.DangerDark);
        tips.Orange = Item("Orange", Palette.GoldDark, Palette.GoldEdge);

        var list = Ui.Column(Space.S).Named("ListRoot");
        list.AnchorMin = list.AnchorMax = new(0.5f, 1);
        list.Pivot = new(0.5f, 1);
        list.AnchoredPosition = new(0, -Space.XL * 3);
        list.SizeDelta = new(TipWidth, 0);
        tips.ListRoot = list;
        return root.With(list, tips.Green.Node, tips.Blue.Node, tips.Red.Node, tips.Orange.Node);
    }

    /// <summary>Toasts draw above every dialog.</summary>
    public const int SortingOrder = 5000;

    private static TipItem Item(string name, Color top, Color bottom)
    {
        var item = new TipItem();
        var node = new Node(name) { SizeDelta = new(TipWidth, TipHeight) };
        Ui.Surfaced(node, new Surface($"Tip{name}", top, bottom, Radius.L));
        node.Add(item);
        node.Add(new Button());
        node.Add(new CanvasGroup { Alpha = 0 });
        var mask = new Node("Content Mask").FillParent();
        mask.Add(new RectMask());
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Text");
        text.Outline = true;
        text.Node.FillParent(Space.M);
        node.With(new Node("Content").FillParent().With(mask.With(text.Node)));
        node.WithTween(TipItem.InTween, n => n.Require<CanvasGroup>().FadeTo(1, SlideTime).From(0));
        node.WithTween(TipItem.OutTween, n => n.Require<CanvasGroup>().FadeTo(0, SlideTime));
        return item;
    }

    [Sample("TipDialog")]
    private static Node Sample()
    {
        const float Long = 60;
        UIUtil.ShowTipError(ConstMessage.API_NETWORK_ERROR, duration: Long);
        UIUtil.ShowTipSuccess(ConstMessage.API_DONE_OK, duration: Long);
        UIUtil.ShowTip("Invitation sent".Translate(), duration: Long);
        UIUtil.ShowTipWarn(ConstMessage.API_NO_DATA, duration: Long);
        return Instance!.Node;
    }
}
