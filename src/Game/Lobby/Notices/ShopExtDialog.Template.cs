/*
 * Builds the offer dialog from the same NoticeLook parts as the notice dialog and keeps them on
 * the dialog, where Show finds them to fill.
 */
using Game.Theme;

namespace Game.Lobby;

public sealed partial class ShopExtDialog
{
    [Template(Key)]
    internal static Node Build(ShopExtDialog dialog)
    {
        var (picture, title, countDown) = NoticeLook.Parts();
        (dialog.Image, dialog.TitleText, dialog.CountDown) = (picture, title, countDown);
        var window = Ui.Window("Special Offer", dialog.Close, title.Node, picture.Node, countDown.Node);
        // A missing "Frame/Close" node leaves this null, which NoticeView.Fill accepts.
        dialog.CloseBtn = window.Find("Frame/Close")?.Get<Engine.Widgets.Button>();
        dialog.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<ShopExtDialog>(Key)!;
        dialog.Show(LobbySamples.Offer);
        return dialog.Node;
    }
}
