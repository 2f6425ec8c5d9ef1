using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

public partial class LoadingDialog
{
    [Template(UIUtil.LoadingDialogKey)]
    private static Node Build(LoadingDialog loading)
    {
        var root = new Node().FillParent();
        root.Add(new Image { Color = Palette.Dim });
        loading.DestroyOnClose = true;
        loading.RetryBtn = KitLook.Button("RetryBtn", "Retry".Translate(), Palette.Main, Palette.Night);
        loading.SupportBtn = KitLook.Button("SupportBtn", "Support".Translate(), Palette.SecondDark);
        loading.SupportBtn.Node.Add(new SupportButton());
        var content = KitLook.Column("Content", Space.XL, 0,
            Spinner(),
            KitLook.Text("Hint", "Loading...".Translate(), KitLook.BodySize, Palette.Quiet).Node,
            KitLook.Row("Buttons", Space.L, loading.SupportBtn.Node, loading.RetryBtn.Node));
        content.Get<Engine.Widgets.ColumnLayout>()!.Align = Engine.Widgets.Align.Center;
        return root.With(content);
    }

    [Template(UIUtil.LoadingViewKey)]
    private static Node Spinner()
    {
        var spinner = KitLook.Box("LoadingView", new Image { Sprite = Sprites.Find("Theme/Spinner"), Color = Palette.Gold, RaycastTarget = false });
        spinner.SizeDelta = new(120, 120);
        return spinner.WithAutoTween(n => n.RotateBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Loop());
    }

    [Sample("LoadingDialog")]
    private static Node Sample()
    {
        UIUtil.ShowLoading();
        var loading = UIUtil.Loading!;
        loading.RetryBtn!.Node.Active = true;
        return loading.Node;
    }
}
