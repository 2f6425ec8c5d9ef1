/*
 * Builds the node tree of the room information sheet and hands its live parts to the dialog.
 * BuildLook joins the rule rows, the record list, the two tabs and the two buttons, and stores
 * them in the dialog's properties, which ShowRules, ShowRecord and OnStart then use. The node
 * names are a contract: those methods look nodes up by paths such as "Mode/Value/Score" or
 * "Content/Score/Plus", and a lookup that finds nothing is skipped without an error.
 * SampleRecordDialog gives the look a concrete dialog and a made-up room.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public abstract partial class RecordDialog
{
    private const float SheetWidth = 1000;
    private const float RuleRowHeight = 60;
    /// <summary>
    /// Two rule cells and the one gap between them fill the sheet: 2 * RuleWidth + Space.S = 1000.
    /// </summary>
    private const float RuleWidth = (SheetWidth - Space.S) / 2;
    private const float ValueWidth = 220;
    private const float BuyInWidth = 200;
    private const float HandsWidth = 140;
    private const float ResultWidth = 200;

    /// <summary>The sheet's look, for a game's template: the two tabs, the rules rows, the record rows and the two actions.</summary>
    protected static Node BuildLook(RecordDialog dialog)
    {
        dialog.DestroyOnClose = true;
        // The first argument of each Rule and the mark names inside Choice are path segments that
        // ShowRules looks up. The "Value" mark of BeginPlayersCount starts empty because ShowRules
        // writes the player count into it.
        dialog.RulesListRoot = Ui.Grid(new(RuleWidth, RuleRowHeight), Space.S,
            Rule("RoomCode", "Room code", Value()), Rule("Mode", "Mode", Choice("Score", "Points", "Currency", "Chips")),
            Rule("MaxNumberOfPlayer", "Seats", Value()), Rule("TotalDuration", "Duration", Value()),
            Rule("Payment", "Payment", Choice("OWN", "Host pays", "AA", "Split")), Rule("BasicPoint", "Stakes", Value()),
            Rule("BuyIn", "Buy-in", Value()), Rule("Rebuy", "Rebuys", Value()), Rule("ActionTime", "Action time", Value()),
            Rule("CanLook", "Watchers", Choice("True", "Allowed", "False", "Not allowed")),
            Rule("JoinHalfway", "Join during play", Choice("True", "Allowed", "False", "Not allowed")),
            Rule("AutoAction", "Auto play", Choice("True", "On", "False", "Off")),
            Rule("BeginPlayersCount", "Start", Choice("Value", "", "False", "By the host"))).Named("Rules");
        // Has to agree with RuleWidth, which is worked out for two columns.
        dialog.RulesListRoot.Get<GridLayout>()!.Columns = 2;

        dialog.PlayerListItemTemplate = RecordRow();
        // The template row is itself a child of the list, so ShowRecord has to hide it and spare
        // it when it clears the old rows.
        dialog.PlayerListRoot = Ui.Column(Space.S, dialog.PlayerListItemTemplate).Named("Records");
        var record = Ui.Column(Space.S, RecordHeadings(), dialog.PlayerListRoot).Named("RecordTab");
        // The order of the captions, the pages and the two Buttons read below must match: index 0
        // is the rules, index 1 the record.
        var tabs = Ui.Tabs(["Rules", "Record"], [dialog.RulesListRoot, record]);
        (dialog.RulesToggle, dialog.RecordToggle) = (tabs.Buttons[0], tabs.Buttons[1]);
        dialog.CopyBtn = Ui.Button("Copy invitation", null, ButtonKind.Second, Icon.Copy).Named("CopyBtn");
        dialog.RebuyBtn = Ui.Button("Rebuy", null, ButtonKind.Main, Icon.Plus).Named("RebuyBtn");
        return Ui.Window("Room information", dialog.Close, tabs.Node.MinSize(SheetWidth, 0),
            Ui.Row(Space.L, dialog.CopyBtn.Node, dialog.RebuyBtn.Node).Justified(Justify.Center));
    }

    /// <summary>
    /// The label sits on the "Value" node itself, so a path like "RoomCode/Value" reaches it
    /// directly, whereas a Choice needs one more segment.
    /// </summary>
    protected static Node Value() => Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("Value").Sized(ValueWidth, RuleRowHeight).Node;

    /// <summary>A value that is one of two marks, each a translated word.</summary>
    protected static Node Choice(string first, string firstText, string second, string secondText)
    {
        // Both marks fill the same box and overlap, so ShowRules has to leave at most one active.
        // The mark's name is the last path segment, for example "Payment/Value/AA".
        var value = new Node("Value") { SizeDelta = new(ValueWidth, RuleRowHeight) };
        foreach (var (name, text) in new[] { (first, firstText), (second, secondText) })
            value.AddChild(Ui.Text(text.Translate(), TextStyle.Amount, TextAlign.Right).Named(name).Node.FillParent());
        return value;
    }

    /// <summary>
    /// Lays the caption, which takes the spare width, beside the value. The name given here becomes
    /// the first segment of the row's paths.
    /// </summary>
    protected static Node Rule(string name, string caption, Node value)
    {
        var row = Ui.Row(Space.M, Ui.Text(caption.Translate(), TextStyle.Quiet).Grow().Node, value).Named(name);
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        row.Add(new LayoutItem { MinSize = new(RuleWidth, RuleRowHeight) });
        // Each row carries both backgrounds, and ShowRules turns on "Bg1" at even positions and
        // "Bg2" at odd ones. Renaming either here would stop the alternation.
        var even = Ui.Surfaced(row, Surface.Raised);
        even.Node.Name = "Bg1";
        var odd = Ui.Surfaced(row, Surface.Sunken);
        odd.Node.Name = "Bg2";
        return row;
    }

    /// <summary>
    /// The captions over the record's columns, so that its bare figures read as a buy-in, hands and a result; the two amounts carry
    /// the room's currency, as the final standings' do.
    /// </summary>
    private static Node RecordHeadings()
    {
        // Uses the same column widths, Space.M gap and Space.L padding as RecordRow, which keeps
        // each caption over its figures; change them in both places.
        var headings = Ui.Row(Space.M, Ui.Hint("Player").Grow().Node, GameResultDialog<GameResult>.Heading("Buy-in", BuyInWidth, priced: true),
            GameResultDialog<GameResult>.Heading("Hands", HandsWidth), GameResultDialog<GameResult>.Heading("Result", ResultWidth, priced: true)).Named("Headings");
        headings.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        return headings;
    }

    private static Node RecordRow()
    {
        // "Plus" and "Minus" fill the same box, and ShowRecord activates one of them by the sign
        // of the result, so the colour follows from the choice of label.
        var content = Ui.Row(Space.M,
            Ui.Text("", TextStyle.Strong).Named("Player").Grow().Node,
            Ui.Text("", TextStyle.Body, TextAlign.Center).Named("BuyIn").Sized(BuyInWidth, Ui.RowHeight).Node,
            Ui.Text("", TextStyle.Body, TextAlign.Center).Named("Hands").Sized(HandsWidth, Ui.RowHeight).Node,
            new Node("Score") { SizeDelta = new(ResultWidth, Ui.RowHeight) }.With(
                Ui.Text("", TextStyle.Amount.WithColor(Palette.Main), TextAlign.Center).Named("Plus").Node.FillParent(),
                Ui.Text("", TextStyle.Danger, TextAlign.Center).Named("Minus").Node.FillParent())).Named("Content");
        content.Get<RowLayout>()!.Padding = new Insets(Space.L, 0);
        content.Add(new LayoutItem { MinSize = new(SheetWidth, Ui.RowHeight) });
        Ui.Surfaced(content, Surface.Raised);
        // The outer column makes "Content" a child of the copied row, which is why the paths in
        // ShowRecord begin with "Content/".
        return Ui.Column(0, content).Named("Row");
    }
}

/// <summary>The information sheet with no game of its own: what the look is checked against.</summary>
internal sealed class SampleRecordDialog : RecordDialog
{
    public const string Key = "Game/Room/Prefabs/Samples/RecordDialog";

    [Template(Key)]
    internal static Node Build(SampleRecordDialog dialog) => BuildLook(dialog);

    [Sample(Key)]
    internal static Node Sample()
    {
        // The room is set before the dialog is created because ShowRules reads it from
        // RoomManager. These figures give stakes of "50/100", the "Currency" mark and, with 3
        // rebuys allowed, a visible rebuy button.
        RoomManager.Room = new ComebackRoomRsp
        {
            RoomCode = "482913",
            MaxNumberOfPlayers = 6,
            TotalDuration = 3_600,
            BasicPoint = 50,
            PaymentConfig = new PaymentConfig { Type = "OWN" },
            RoomSession = new Session { InitScore = 10_000, MaxSupplyCount = 3, ScoreConvertCurrencyType = "Sub1" },
            RulesStr = """{"actionTimeout":15,"canLook":true,"joinHalfway":false,"autoAction":true,"beginPlayersCount":2}""",
        };
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<SampleRecordDialog>()!;
        dialog.Show();
        return dialog.Node;
    }

    /// <summary>
    /// Does nothing here, so a click on the copy button only plays the sound; Rebuy below is the
    /// same.
    /// </summary>
    protected override void Copy() { }

    protected override void Rebuy() { }

    protected override PlayerViewGroup? GetplayerGroup() => PlayerViewGroup.Instance;
}
