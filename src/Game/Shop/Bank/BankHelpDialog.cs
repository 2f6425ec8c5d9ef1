using System.Collections;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

/// <summary>How the bank works, shown with two pictures of the icon: one filling as coins drop in, one full.</summary>
public sealed class BankHelpDialog : Dialog
{
    public const string Key = "Lobby/Bank/BankHelpDialog";

    // The pictures are the dialog's subject; the text has room for four lines of body text.
    private const float PictureSize = 160;
    private const float TextHeight = 4 * 48;

    public BankButton? BankBtn1 { get; set; }
    public BankButton? BankBtn2 { get; set; }
    public bool RedirectToBankDialog { get; set; }

    public static BankHelpDialog? CreateAndShow()
    {
        var dialog = UIUtil.CreateDialog<BankHelpDialog>(Key);
        dialog?.Show();
        return dialog;
    }

    public override void Close()
    {
        base.Close();
        if (RedirectToBankDialog)
            BankDialog.CreateAndShow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BankBtn1?.Enabled = false;
        BankBtn2?.Enabled = false;
    }

    protected override void OnStart()
    {
        BankBtn2?.SetProgress(1);
        Run(Dropping());
    }

    private IEnumerator Dropping()
    {
        BankBtn1?.SetProgress(0.5f);
        while (BankBtn1.OrNull() is { } icon)
        {
            icon.ShowAddAnimation();
            yield return Wait.Seconds(2);
        }
    }

    [Template(Key)]
    internal static Node Build(BankHelpDialog dialog)
    {
        dialog.DestroyOnClose = true;
        Node Step(BankButton icon, string text)
        {
            var node = BankButton.Icon(icon, PictureSize, caption: false);
            node.Add(icon);
            node.Get<BankButton>()!.Enabled = false;
            return Ui.Column(Space.M, node, Ui.Paragraph(text.Translate(), TextStyle.Body, Engine.Graphics.TextAlign.Top).Node.Sized(460, TextHeight))
                .Crosswise(Align.Center);
        }
        dialog.BankBtn1 = new BankButton();
        dialog.BankBtn2 = new BankButton();
        return Ui.Window("Savings Bank", dialog.CloseAndPlayAudio,
            Ui.Row(Space.XL,
                Step(dialog.BankBtn1, "Every time you stake chips at a table or spin a machine, a part of it is saved in your bank."),
                Step(dialog.BankBtn2, "Once the savings pass the gold mark, break the bank to move them all into your chips. A full bank saves no more."))
                .Justified(Justify.Center));
    }

    /// <summary>The page as a signed-in player with a bank sees it; the pictures hide for a player without one.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        GlobalVariable.WalletConfig = GlobalVariable.ClientConfig.Wallets ?? [];
        return CreateAndShow()!.Node;
    }
}
