using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public partial class RoomInfoDialog
{
    private const float TermsWidth = 900;
    private const float TermsHeight = 190;
    private const float TermRowHeight = 40;
    private const float TermLabelWidth = 280;
    private const float VisibleTermLines = HoldemTermRows + 3.5f;
    private const int HoldemTermRows = 10;
    private const int TeenPattiTermRows = 16;

    /// <summary>
    /// A private room's part of the dialogs that show where a player is: what joining costs (paid by the host or split), and the
    /// details button that opens the room's terms, one list per card game.
    /// </summary>
    public static Node RoomTerms(RoomInfoDialog dialog)
    {
        var payment = new Node("Payment").With(
            Ui.Text("Text_CreaterPay".Translate(), TextStyle.Strong).Named("OWN").Node,
            Ui.Text("Text_SplitPay".Translate(), TextStyle.Strong).Named("AA").Node);
        payment.Add(new RowLayout());
        payment.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var price = Ui.Text("0", TextStyle.Amount).Named("PaymentPrice");
        var invitation = dialog.InvitationRoomInfoComp;
        (invitation.Payment, invitation.PaymentPrice) = (payment, price);
        invitation.Root = Ui.Row(Space.M, Ui.Hint("Text_Pay").Node, payment, Ui.Gap(Space.L),
            Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 40).Node, price.Node)
            .Justified(Justify.Center).Named("InvitationRoomInfo");

        dialog.DetailBtn = Ui.Button("Details", null, ButtonKind.Second, Icon.List).Named("DetailBtn");
        dialog.DezhouRoomInfoComp.RoomInfoCompDetail = Terms("DezhouDetail", HoldemTermRows, out var holdemRows);
        dialog.DezhouRoomRoomInfoDetailContent = holdemRows;
        dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail = Terms("TeenpattiDetail", TeenPattiTermRows, out var teenPattiRows);
        dialog.TeenpattiRoomInfoDetailContent = teenPattiRows;
        var column = Ui.Column(Space.M, invitation.Root, dialog.DetailBtn.Node, dialog.DezhouRoomInfoComp.RoomInfoCompDetail,
            dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail).Named("RoomTerms");
        column.Get<ColumnLayout>()!.Align = Align.Center;
        dialog.RoomTermsRoot = column;
        return column;
    }

    /// <summary>
    /// What a dialog's window holds: its own column, and beside it, not under it, the private room's terms once the details button
    /// opens them, so that the opened list keeps the whole window on the screen. Beside the column the list has the height for the
    /// ten hold'em terms with their options wrapped on three lines, and half a line more, which tells that a longer list scrolls.
    /// </summary>
    public static Node BesideTerms(RoomInfoDialog dialog, params Node?[] column)
    {
        var height = TermRowHeight * VisibleTermLines + 2 * Space.S;
        foreach (var list in new[] { dialog.DezhouRoomInfoComp.RoomInfoCompDetail, dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail })
            list?.Sized(TermsWidth, height).MinSize(TermsWidth, height);
        return Ui.Row(Space.XL, Ui.Column(Space.L, column).Named("Main"), dialog.DezhouRoomInfoComp.RoomInfoCompDetail,
            dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail).Justified(Justify.Center).Named("Sides");
    }

    private static Node Terms(string name, int rows, out Node content)
    {
        var list = CreateRoomPanel.ScrollingColumn(name, TermsWidth, TermsHeight, out content);
        Ui.Surfaced(list, Surface.Sunken);
        // Rows touch, so that four terms show at once and the fifth, cut by the edge, tells that the list scrolls.
        var layout = content.Get<ColumnLayout>()!;
        (layout.Padding, layout.Spacing) = (new Insets(Space.L, Space.S), 0);
        for (var i = 0; i < rows; i++)
            content.AddChild(TermRow());
        return list;
    }

    /// <summary>
    /// One term: its name on the left, its value on the right. Both wrap in their own column, so that a long list of options or a
    /// long translated name shows whole on more lines rather than cut.
    /// </summary>
    private static Node TermRow()
    {
        var item = new CreateRoomFormItem
        {
            LabelText = Ui.Paragraph("", TextStyle.Quiet, TextAlign.Left).Named("Label"),
            ValueText = Ui.Paragraph("", TextStyle.Strong, TextAlign.Right).Named("Value"),
        };
        item.LabelText.LineSpacing = item.ValueText.LineSpacing = 0;
        var row = Ui.Row(Space.M, item.LabelText.Node.Sized(TermLabelWidth, 0).MinSize(0, TermRowHeight),
            item.ValueText.Node.Sized(TermsWidth - TermLabelWidth - 3 * Space.L, 0).MinSize(0, TermRowHeight)).Named("Term");
        row.Crosswise(Align.Start);
        row.Add(item);
        return row;
    }

    [Sample("FollowDialog Private")]
    internal static Node Sample() => SampleOf(new ComebackRoomRsp
    {
        RoomId = "r7",
        RoomCode = "482913",
        GameId = "80",
        RealGameId = RoomPresets.HoldemRealGameId,
        RoomType = RoomTypes.Invitation,
        BasicPoint = 100,
        MaxNumberOfPlayers = 9,
        TotalDuration = 3600,
        RoomSession = new Session { InitScore = 40_000, MaxSupplyCount = 3 },
        PaymentConfig = new() { Type = "AA", CurrencyType = nameof(WalletType.Main), CurrencyAmount = 18 },
        RulesStr = """{"actionTimeout":15,"canLook":true,"joinHalfway":true,"straddleEnabled":true,"homeGameModeEnabled":true,"autoAction":true,"canFollow":true,"startGameByHost":false}""",
    });

    /// <summary>The longest list of terms, scrolled to its options: a gold Teen Patti room with every option set.</summary>
    [Sample("FollowDialog Private Teen Patti")]
    internal static Node TeenPattiSample() => SampleOf(new ComebackRoomRsp
    {
        RoomId = "r7",
        RoomCode = "482913",
        GameId = "70",
        RoomType = RoomTypes.Invitation,
        BasicPoint = 10,
        MaxNumberOfPlayers = 7,
        TotalDuration = 7200,
        RoomSession = new Session { InitScore = 2_000, MaxSupplyCount = 2, ScoreConvertCurrencyType = nameof(WalletType.Main) },
        PaymentConfig = new() { Type = "OWN", CurrencyType = nameof(WalletType.Main), CurrencyAmount = 30 },
        RulesStr = """{"judgeId":"Zhajinhua","maxTurn":20,"betOptions":"1,2,5,10,20","forceBetTurn":2,"compareTurn":1,"compareBetRate":2,"actionTimeout":30,"isColorBiggerStraight":true,"isSpecial235":true,"canLook":true,"joinHalfway":true,"autoAction":true,"canFollow":true,"startGameByHost":false}""",
    }, scrolled: true);

    private static Node SampleOf(ComebackRoomRsp room, bool scrolled = false)
    {
        LobbySamples.SignIn();
        var dialog = UIUtil.CreateDialog<Friends.FollowDialog>(Friends.FollowDialog.Key)!;
        dialog.Show(true);
        dialog.OnGetRoomInfoForSample(room);
        dialog.DetailBtn?.OnClick.Invoke();
        if (scrolled)
        {
            Layout.Rebuild(dialog.Node);
            dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail?.Get<ScrollView>()?.ScrollToBottom();
        }
        return dialog.Node;
    }
}
