/*
 * Builds the window that the points and chips keys share; only the title differs. Build hands the
 * panel the nodes it works with later: the scrolling Content, the cost label, the create button
 * and five row templates. The panel's Show then copies those templates into Content, so Build has
 * to assign them all before Show runs.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class CreateRoomCustomPanel
{
    private const float FormWidth = 1100;
    private const float FormHeight = 616;
    private const float FadeHeight = 72;

    [Template(ScoreKey)]
    internal static Node BuildScore(CreateRoomCustomPanel panel) => Build(panel, "Points Room");

    [Template(ChipsKey)]
    internal static Node BuildChips(CreateRoomCustomPanel panel) => Build(panel, "Chips Room");

    private static Node Build(CreateRoomCustomPanel panel, string title)
    {
        var form = CreateRoomPanel.ScrollingColumn("Form", FormWidth, FormHeight, out var content);
        panel.Content = content;
        // The last row can scroll clear of the fade.
        content.Get<ColumnLayout>()!.Padding = new Insets(0, 0, 0, FadeHeight);
        // Hung on the form, not on its content, so it stays at the bottom edge while the rows
        // move. The anchors stretch it across the full width at a height of 72, and with
        // RaycastTarget off it takes no clicks from the rows beneath.
        var fade = new Node("Fade").Add(new Engine.Graphics.Image { Sprite = LobbyArt.ScrollFade, RaycastTarget = false });
        fade.Node.AnchorMin = Vector2.Zero;
        fade.Node.AnchorMax = new(1, 0);
        fade.Node.Pivot = new(0.5f, 0);
        fade.Node.SizeDelta = new(0, FadeHeight);
        form.AddChild(fade.Node);
        panel.TextRealCost = Ui.Text("", TextStyle.BigAmount, TextAlign.Left).Named("RealCost").MinSize(200, 60);
        panel.CreateBtn = Ui.Button("Create", null, ButtonKind.Main, Icon.Check);
        var total = Ui.Row(Space.M, Ui.Hint("To pay").Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 48).Node,
            panel.TextRealCost.Node, Ui.Filler(), panel.CreateBtn.Node);
        // Holds the rows that are only ever copied: inactive so they don't show, and ignored by
        // the layout so they take no space in the window.
        var templates = new Node("RowTemplates") { Active = false };
        templates.Add(new LayoutItem { Ignore = true });
        templates.With(
            (panel.TextItem = CreateRoomFormItem.TextTemplate()).Node,
            (panel.DropDownItem = CreateRoomFormItem.DropDownTemplate()).Node,
            (panel.NumberItem = CreateRoomFormItem.NumberTemplate()).Node,
            (panel.ToggleItem = CreateRoomFormItem.ToggleTemplate()).Node,
            (panel.EmptyItem = CreateRoomFormItem.EmptyTemplate()).Node);
        var window = Ui.Window(title, panel.Close, form, total, templates);
        // Looked up by path in the finished window; if nothing is found there, Show leaves the
        // built title as it is.
        panel.TitleText = window.Find("Frame/Title")?.Get<Label>();
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(ChipsKey)]
    internal static Node ChipsSample() => ShowSample(ChipsKey, WalletType.Main);

    [Sample(ScoreKey)]
    internal static Node ScoreSample() => ShowSample(ScoreKey, WalletType.Score);

    private static Node ShowSample(string key, WalletType walletType)
    {
        // Signs in before the dialog is created, then shows the Hold'em form through the same Show
        // that players reach.
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<CreateRoomCustomPanel>(key)!;
        panel.Show(walletType, CreateRoomPanel.HoldemRuleId);
        return panel.Node;
    }
}
