/*
 * Lays out the payment wait window and hands its picture and its waiting label to the dialog,
 * which changes both while it is shown. The two tweens differ in what starts them: the spinner's
 * plays by itself, while the picture's is restarted by CyclePictures with each new image.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class PayLoadingDialog
{
    [Template(Key)]
    internal static Node Build(PayLoadingDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var picture = Ui.Picture(ShopArt.Sprite("Shop/Goods/chips_3"), size: 200).Named("Image");
        picture.Node.Add(new AuthoredTween { Id = "pop", Make = n => n.ScaleTo(1, 0.4f).From(new Vector3(0.8f)).Eased(Ease.OutBack) });
        dialog.Image = picture;
        dialog.Waiting = Ui.Text("", TextStyle.Heading, TextAlign.Left).Named("Waiting");
        // The minimum width and the left alignment keep the word in place while the dots behind it
        // come and go.
        dialog.Waiting.Node.Add(new LayoutItem { MinSize = new(220, 0) });
        var spinner = Ui.IconImage(Icon.Clock, 48, Palette.Gold).Named("Spinner");
        spinner.Node.Add(new AuthoredTween { Id = "spin", AutoPlay = true, Make = n => n.RotateBy(new Vector3(0, 0, -360), 1.6f).Eased(Ease.Linear).Loop() });
        return Ui.Window("Payment", null,
            picture.Node,
            Ui.Row(Space.M, spinner.Node, dialog.Waiting.Node).Justified(Justify.Center),
            Ui.Hint("Please do not close the game until the purchase is confirmed", TextAlign.Center).Node);
    }

    /// <summary>With the shipped props, so that it shows the greeters to win as in play, whatever another sample left.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        // Comes before CreateDialog, because OnCreate copies the unowned props once and the dialog
        // does not read them again.
        Game.Player.SampleProps.SignInWithShippedCatalogue();
        var dialog = UIUtil.CreateDialog<PayLoadingDialog>(Key)!;
        dialog.Show((GoodsItem?)null);
        return dialog.Node;
    }
}
