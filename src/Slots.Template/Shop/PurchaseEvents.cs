/*
 * Turns purchase outcomes into message boxes and gives coins on request. On start it subscribes to
 * the purchaser's two events as the flags allow, and each outcome then goes through Show, which
 * picks a template window or a plain captioned one. Without a GuiController no box appears, and
 * without a player no coins are added.
 */
namespace Varnel;

/// <summary>What the shop's purchases give and say: coins for the player, and a box for each success or failure.</summary>
public class PurchaseEvents : Component
{
    public const string GoodCaption = "Succesfull!!!";
    public const string FailedCaption = "Sorry.";

    public PopUpsController? goodMessageTemplate;
    public PopUpsController? failedMessageTemplate;
    public bool showGoodMessage = true;
    public bool showFailedMessage = true;

    public void AddCoins(int count) => SlotPlayer.Instance?.AddCoins(count);

    public void ShowGoodMessage(string message) => GuiController.Instance?.ShowMessage(GoodCaption, message, 3, null);

    public void ShowFailedMessage(string message) => GuiController.Instance?.ShowMessage(FailedCaption, message, 3, null);

    protected override void OnStart()
    {
        if (Purchaser.Instance is not { } purchaser)
            return;
        // The flags are read only here, so changing one later neither adds nor removes a
        // subscription.
        if (showGoodMessage)
            purchaser.GoodPurchaseEvent += Good;
        if (showFailedMessage)
            purchaser.FailedPurchaseEvent += Failed;
    }

    protected override void OnDestroy()
    {
        if (Purchaser.Instance is not { } purchaser)
            return;
        // Removing a handler that was never added does nothing, so the flags need no check here.
        purchaser.GoodPurchaseEvent -= Good;
        purchaser.FailedPurchaseEvent -= Failed;
    }

    private void Good(string id, string name) => Show(goodMessageTemplate, GoodCaption, name + " purchased successfull.");

    private void Failed(string id, string name) => Show(failedMessageTemplate, FailedCaption, name + " - purchase failed.");

    private static void Show(PopUpsController? template, string caption, string message)
    {
        if (GuiController.Instance is not { } gui)
            return;
        // The caption is used only without a template; the template call gets an empty string
        // instead.
        if (template is not null)
            gui.ShowMessageWithYesNoCloseButton(template, "", message, Nothing, null, null);
        else
            gui.ShowMessageWithYesNoCloseButton(caption, message, Nothing, null, null);
    }

    private static void Nothing() { }
}
