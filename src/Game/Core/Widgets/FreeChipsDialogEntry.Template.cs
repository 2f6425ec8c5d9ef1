/*
 * Builds the free-chips pop-up, whose buttons and window close action run through one local helper
 * that closes the dialog before calling the matching method of the entry. The notice and slot
 * buttons are built every time and then shown or hidden by what is available at that moment. A
 * sample builder opens the same dialog by its key.
 */
using Engine.Graphics;
using Game.Lobby;
using Game.Theme;

namespace Game.Core;

/// <summary>The free-chips pop-up that follows a cancelled order: the ways to more chips that this installation offers.</summary>
public static class FreeChipsDialogTemplate
{
    /// <summary>The free chips of the shop, as their tile shows them.</summary>
    private const string PictureKey = "Shop/Goods/free_1.png";
    private const float PictureSize = 220;

    [Template(CancelOrderSelectDialog.FreeChipKey)]
    internal static Node Build(Dialog dialog, FreeChipsDialogEntry entry)
    {
        void Then(Action action)
        {
            dialog.Close();
            action();
        }

        var notice = Ui.Button("See today's offer", () => Then(entry.ShowNoticeDialog), ButtonKind.Second, Icon.Megaphone).Named("NoticeBtn");
        // A missing notice list compares as not true, so the button hides just as it does when no
        // web notice is listed.
        notice.Node.Active = GlobalVariable.Notices?.Exists(static n => n.LinkType == NoticeEntity.LINKTYPE_WEBOUT) == true;
        var slot = Ui.Button("Spin the mini slot", () => Then(entry.ShowSlotDialog), ButtonKind.Second, Icon.Slots).Named("SlotBtn");
        // Availability is read once here, so a template registered later does not reveal the
        // button in an open window.
        slot.Node.Active = Templates.Find(SlotDialog.Key) is not null;
        var window = Ui.Window("Free chips", () => Then(entry.Close),
            Ui.Picture(Sprites.Find(PictureKey), size: PictureSize).Named("Picture").Node,
            Ui.Paragraph("Changed your mind? These chips cost nothing.".Translate(), TextStyle.Body, TextAlign.Center).Node,
            Ui.Column(Space.M,
                Ui.Button("Free chips in the shop", () => Then(entry.ShowExchange), ButtonKind.Main, Icon.Gift).Named("ExchangeBtn").Node,
                notice.Node,
                slot.Node));
        dialog.DestroyOnClose = true;
        return window;
    }

    [Sample("Lobby/Shop/FreeChipPanel")]
    internal static Node Sample()
    {
        // Signing in comes before the dialog is created, because building it reads global state.
        LobbySamples.SignIn();
        var dialog = UIUtil.CreateDialog<Dialog>(CancelOrderSelectDialog.FreeChipKey)!;
        dialog.Show();
        return dialog.Node;
    }
}
