/*
 * Builds the loading overlay and its spinner. Build fills in the dialog it is handed, storing the
 * cover and the two buttons on it for later use, and returns the node tree; Spinner is a template
 * of its own under another key.
 */
using Engine.Animation;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public partial class LoadingDialog
{
    private const float SpinnerSize = 96;
    private const float SpinSeconds = 1.2f;

    [Template(UIUtil.LoadingDialogKey)]
    internal static Node Build(LoadingDialog loading)
    {
        // Dialog.Close then destroys the node, so the cover and buttons stored below go with it.
        loading.DestroyOnClose = true;
        // The backdrop is kept across scenes at the window's size, so it shows at once over a scene whose pictures are still coming.
        loading.Cover = Ui.Backdrop().Named("Cover");
        loading.Cover.Active = false;
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        dim.RaycastTarget = true;
        dim.Node.FillParent();

        loading.SupportBtn = Ui.Button("Support", null, ButtonKind.Second, Icon.Support);
        loading.SupportBtn.Node.Named("SupportBtn").Add(new SupportButton());
        loading.RetryBtn = Ui.Button("Retry", null, ButtonKind.Main, Icon.Refresh);
        loading.RetryBtn.Node.Named("RetryBtn");

        var content = Ui.Column(Space.XL, Ui.LoadingState(), Ui.Row(Space.L, loading.SupportBtn.Node, loading.RetryBtn.Node).Named("Buttons"))
            .Named("Content")
            .Crosswise(Align.Center);
        // Children are drawn in this order: the dim tints the cover, and the content stays bright
        // and clickable above both.
        return new Node("LoadingDialog").FillParent().With(loading.Cover, dim.Node, content);
    }

    [Template(UIUtil.LoadingViewKey)]
    internal static Node Spinner()
    {
        var spinner = Ui.Picture("Theme/Spinner", SpinnerSize).Named("LoadingView");
        spinner.RaycastTarget = false;
        // One turn of 360 degrees in 1.2 seconds is 300 degrees a second; linear easing keeps that
        // speed across the loop's seam.
        return spinner.Node.WithAutoTween(n => n.RotateBy(new Vector3(0, 0, -360), SpinSeconds).Eased(Ease.Linear).Loop());
    }

    [Sample(UIUtil.LoadingDialogKey)]
    internal static Node Sample()
    {
        UIUtil.ShowLoading();
        var loading = UIUtil.Loading!;
        loading.RetryBtn!.Node.Active = true;
        return loading.Node;
    }
}
