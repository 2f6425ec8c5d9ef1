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
        tips.Green = Item("Green", Palette.MainDark);
        tips.Blue = Item("Blue", Palette.SecondDark);
        tips.Red = Item("Red", Palette.DangerDark);
        tips.Orange = Item("Orange", Palette.GoldEdge);

        var list = KitLook.Column("ListRoot", Space.S, 0);
        list.AnchorMin = list.AnchorMax = new(0.5f, 1);
        list.Pivot = new(0.5f, 1);
        list.AnchoredPosition = new(0, -Space.XL * 3);
        list.SizeDelta = new(TipWidth, 0);
        tips.ListRoot = list;
        return root.With(list, tips.Green.Node, tips.Blue.Node, tips.Red.Node, tips.Orange.Node);
    }

    /// <summary>Toasts draw above every dialog.</summary>
    public const int SortingOrder = 5000;

    private static TipItem Item(string name, Color color)
    {
        var item = new TipItem();
        var node = KitLook.Panel(name, color, Radius.M);
        node.SizeDelta = new(TipWidth, TipHeight);
        node.Add(item);
        node.Add(new Button());
        node.Add(new CanvasGroup { Alpha = 0 });
        var mask = KitLook.Box("Content Mask", new RectMask()).FillParent();
        var text = KitLook.Text("Text", "", KitLook.BodySize, Palette.Text, FontWeight.SemiBold);
        text.Node.FillParent(Space.M);
        node.With(KitLook.Box("Content").FillParent().With(mask.With(text.Node)));
        node.WithTween(TipItem.InTween, n => n.Require<CanvasGroup>().FadeTo(1, SlideTime).From(0));
        node.WithTween(TipItem.OutTween, n => n.Require<CanvasGroup>().FadeTo(0, SlideTime));
        return item;
    }

    [Sample("TipDialog")]
    private static Node Sample(Stage stage)
    {
        UIUtil.ShowTipError(ConstMessage.API_NETWORK_ERROR);
        UIUtil.ShowTipSuccess(ConstMessage.API_DONE_OK);
        UIUtil.ShowTip("Invitation sent".Translate());
        UIUtil.ShowTipWarn(ConstMessage.API_NO_DATA);
        for (var i = 0; i < 30; i++)
            stage.Tick(0.05f);
        return Instance!.Node;
    }
}
