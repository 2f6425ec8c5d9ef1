/*
 * Builds the window of the returning-player event and a sample mission to show in it. Build makes
 * the tabs, the level choice, the help and bind buttons, the scrolling list and two hidden row
 * templates, and stores them in the panel's properties. The panel's logic copies a template for
 * each day and finds the pieces by node name, so the names given here must match the paths used
 * there. Sample and SampleMission produce a mission whose days cover the different row states.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Returning;

public sealed partial class PlayerReturnPanel
{
    private const float ListWidth = 1320;
    /// <summary>
    /// Counts in ListHeight too: four rows take 448, plus three gaps of Space.M.
    /// </summary>
    private const float RowHeight = 112;

    /// <summary>Four whole rows; the scroll bar tells that more follow.</summary>
    private const float ListHeight = 4 * RowHeight + 3 * Space.M;

    /// <summary>The scroll bar's lane beside the rows.</summary>
    private const float BarLane = 8 + Space.M;

    [Template(Key)]
    internal static Node Build(PlayerReturnPanel panel)
    {
        var tabs = Ui.Row(Space.S).Named("Tabs");
        // The group must be on the bar before Tab is called, because Tab reads it from there to
        // link its toggle.
        tabs.Add(new ToggleGroup());
        panel.LoginMissionBtn = Tab(tabs, "Login Rewards", Icon.Calendar);
        panel.BattleMissionBtn = Tab(tabs, "Play Hands", Icon.Cards);
        panel.PurchaseMissionBtn = Tab(tabs, "Welcome Packs", Icon.Gift);

        var levels = Ui.Row(Space.S).Named("Levels");
        levels.Add(new ToggleGroup());
        // The position in this array is the level: index 0 selects the first entry of the
        // configured levels, index 1 the second.
        panel.PurchaseLevelBtns = [Level(levels, "Standard"), Level(levels, "Deluxe")];
        var help = Ui.IconButton(Icon.Help, null, ButtonKind.Plain, 64).Named("Help");
        // A hidden label that only carries the help text; OnCreate reads it from the node "Text"
        // and shows it as a tip.
        help.Node.AddChild(Ui.Text("Claim a reward each day you sign in, make up a missed day with a video, and buy the packs one day after another.".Translate()).Named("Text").Node.Hidden());
        panel.HelpBtns = [help];
        panel.BindBtn = Ui.Button("Bind Inviter", null, ButtonKind.Second, Icon.Link).Named("BindBtn");

        var scroll = Ui.ScrollView();
        scroll.Node.FillParent();
        var list = new Node("Rows").With(scroll.Node).MinSize(ListWidth + BarLane, ListHeight);
        panel.MissionContentRoot = scroll.Content;
        // Both templates are switched off in OnCreate; DrawTab copies the battle one for its tab
        // and the plain one for the other two.
        panel.RowTemplate = Row(battle: false);
        panel.BattleRowTemplate = Row(battle: true);
        var templates = new Node("Templates").With(panel.RowTemplate, panel.BattleRowTemplate);
        // Keeps the templates from taking up room in the window's layout.
        templates.Add(new LayoutItem { Ignore = true });
        var bar = Ui.Row(Space.M, tabs, Ui.Filler(), levels, help.Node, panel.BindBtn.Node).MinSize(ListWidth, 0);
        return Ui.Window("Welcome Back", panel.Close, bar, list, templates);
    }

    private static Toggle Tab(Node bar, string caption, Icon icon)
    {
        var node = new Node(caption) { SizeDelta = new(300, 96) }.MinSize(300, 96);
        var face = Ui.Surfaced(node, Surface.Plain);
        var lit = new Node("On").FillParent();
        // Takes no raycasts, so that the highlight doesn't catch the clicks meant for the tab's
        // face beneath it.
        lit.Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var label = Ui.Column(0, Ui.Row(Space.S, Ui.IconImage(icon, 32).Node, Ui.Text(caption.Translate(), TextStyle.Strong).Node).Justified(Justify.Center),
            Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Txt_Time").Node);
        label.Get<ColumnLayout>()!.Justify = Justify.Center;
        label.FillParent();
        node.With(lit, label);
        // The toggle shows the "On" node only while its tab is chosen; sharing the bar's group
        // ties it to the other tabs.
        var toggle = node.Add(new Toggle { Target = face, OnMark = lit, Group = bar.Get<ToggleGroup>() });
        bar.AddChild(node);
        return toggle;
    }

    private static Toggle Level(Node bar, string caption)
    {
        var toggle = Ui.Checkbox(caption);
        toggle.Group = bar.Get<ToggleGroup>();
        bar.AddChild(toggle.Node);
        return toggle;
    }

    /// <summary>One day: its number, what it gives, and the marks and buttons that its state shows.</summary>
    private static Node Row(bool battle)
    {
        var day = Ui.Text("", TextStyle.Heading).Named("Day").MinSize(170, 0);
        var currency = Ui.Row(Space.M).Named("Currency").MinSize(360, 0);
        // Each amount's node is named after its wallet, as ShowReward looks it up by the key in
        // the reward's JSON: "Sub1" leads to "Currency/Sub1".
        foreach (var (wallet, icon) in new[] { (WalletType.Sub1, CurrencyIcon.Chips), (WalletType.Main, CurrencyIcon.Gems) })
        {
            currency.AddChild(Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(icon), size: 48).Node,
                Ui.Text("", TextStyle.Amount).Named("Amount").Node).Named(wallet.ToString()));
        }
        var middle = Ui.Column(Space.S, currency).Grow();
        if (battle)
        {
            var desc = Ui.Text("", TextStyle.Quiet).Named("Desc");
            // The range here is only a start; BattleRow sets the maximum to the day's number of
            // hands.
            var progress = Ui.Slider(0, 1, 0).Named("Progress");
            // The slider only displays progress, so the player must not be able to drag it.
            progress.Interactable = false;
            progress.Node.MinSize(360, 40);
            progress.Node.AddChild(Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Text").Node.FillParent());
            middle = Ui.Row(Space.L, currency, Ui.Column(Space.S, desc.Node, progress.Node)).Grow();
        }
        var taken = Ui.Row(Space.S, Ui.IconImage(Icon.Check, 44, Palette.Main).Node, Ui.Text("Claimed".Translate(), TextStyle.Quiet).Node).Named("HasGet");
        var soon = Ui.Column(0, Ui.Text("Coming soon".Translate(), TextStyle.Quiet, TextAlign.Center).Named("Txt_ComingSoon").Node,
            Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Txt_LeftTime").Node).Named("ComingSoon").MinSize(220, 0);
        var purchase = Ui.Button("", null, ButtonKind.Gold).Named("Btn_Purchase");
        // PurchaseRow writes the price to "Btn_Purchase/Text", so the caption node is renamed to
        // fit that path.
        purchase.Node.Find("Caption")!.Name = "Text";
        // Holds the controls for every state side by side; DrawTab hides them all and the row
        // methods turn on those that apply.
        var buttons = Ui.Row(Space.S,
            Ui.Button("Claim", null, ButtonKind.Gold).Named("Btn_GetReward").Node,
            Ui.Button("Watch to Claim", null, ButtonKind.Main, Icon.Video).Named("Btn_Remedy").Node,
            Ui.Button("Go", null, ButtonKind.Main).Named("Btn_Go").Node,
            purchase.Node, taken, soon).Justified(Justify.End).MinSize(300, 0);
        var row = Ui.RaisedRow(day.Node, middle, buttons).Named(battle ? "BattleRow" : "Row");
        row.MinSize(ListWidth, RowHeight);
        return row;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<PlayerReturnPanel>(Key)!;
        // A start 2.2 days ago makes the current day 2, the third row.
        panel.Show(SampleMission(Time.LocalNow.AddDays(-2.2)));
        // Show leaves the purchase tab drawn, so turning this toggle on makes its handler draw the
        // login rows.
        panel.LoginMissionBtn.IsOn = true;
        return panel.Node;
    }

    /// <summary>
    /// With the day at 2, login shows day 0 claimed, day 1 missed and day 2 ready to claim. Battle
    /// shows day 0 claimed, day 1 ready and day 2 at 1 of 5 hands. In the packs, day 0 is bought,
    /// day 1 can be bought and day 2 is locked until then.
    /// </summary>
    public static MissionEntity SampleMission(DateTime start)
    {
        // Taken for the start itself, so that it fits that date even if the clocks have changed
        // since.
        var offset = TimeZoneInfo.Local.GetUtcOffset(start);
        var begin = new DateTimeOffset(start, offset);
        string[] login = [.. Enumerable.Range(0, 7).Select(d => $"l{d}")];
        string[] battle = [.. Enumerable.Range(0, 7).Select(d => $"b{d}")];
        string[] packs = [.. Enumerable.Range(0, 7).Select(d => $"p{d}")];
        // The ids tie these goods to the reward lists in the config. Login chips run from 5000 to
        // 17000 in steps of 2000, and pack prices rise by one from 0.99.
        List<GoodsEntity> goods =
        [
            .. login.Select((id, d) => new GoodsEntity { Id = id, BundleType = "Currency", BaseBundle = $$"""{"Sub1":{{5000 + d * 2000}}}""" }),
            .. battle.Select((id, d) => new GoodsEntity { Id = id, BundleType = "Currency", BaseBundle = $$"""{"Sub1":{{4000 + d * 1000}},"Main":{{d}}}""" }),
            .. packs.Select((id, d) => new GoodsEntity { Id = id, BundleType = "Currency", BaseBundle = $$"""{"Sub1":{{20000 * (d + 1)}}}""", PaymentPrice = 0.99f + d }),
        ];
        // Only one purchase level is configured, so choosing the second finds no goods and its
        // open days get disabled buttons.
        var config = new { days = 7, login = new { rewards = login, remedyAdType = "playerReturnRemedy" }, battle = new { rewards = battle, count = new[] { 3, 3, 5, 5, 5, 8, 10 }, gameId = new[] { "101" } }, purchase = new { levels = new[] { new { goodsIds = packs } }, gameId = new[] { "101" } } };
        var data = new
        {
            login = new object[] { new { day = 0, rewardStatus = 2 }, new { day = 1, rewardStatus = 0 }, new { day = 2, rewardStatus = 1 } },
            battle = new object[] { new { day = 0, rewardStatus = 2, progress = 3, finished = true }, new { day = 1, rewardStatus = 1, progress = 3, finished = true }, new { day = 2, progress = 1 } },
            purchase = new object[] { new { day = 0, goodsIds = new[] { "p0" } } },
            purchaseDefaultLevel = 0,
        };
        return new()
        {
            Id = "9001",
            Type = "playerReturn",
            StartTime = begin.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture),
            EndTime = begin.AddDays(7).ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture),
            Config = JsonUtil.ToJson(config),
            Data = JsonUtil.ToJson(data),
            GoodsList = goods,
        };
    }
}
