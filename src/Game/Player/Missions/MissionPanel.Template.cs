/*
 * Lays out the missions window and the pattern of its rows, and supplies sample missions. Build
 * puts one Row into the scrolling column and gives it to a MissionAdapterView as ItemView; the
 * adapter hides it and copies it per mission. Row settles no mission's state: it names the parts,
 * and the adapter finds them by those names to fill, show or hide them. Renaming a node here
 * therefore breaks the matching lookup there without a compile error.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Missions;

public sealed partial class MissionPanel
{
    private const float ListWidth = 1400;
    private const float ListHeight = 600;
    /// <summary>
    /// Height of the template row, which the adapter's copies take over.
    /// </summary>
    private const float RowHeight = 132;
    private const float BarWidth = 420;
    // Tall enough for the count written inside it.
    private const float BarHeight = 32;

    /// <summary>The icon a mission row wears, by the mission's type.</summary>
    internal static readonly Dictionary<string, Icon> Icons = new()
    {
        ["login"] = Icon.Calendar,
        ["ad"] = Icon.Video,
        ["slotSpin"] = Icon.Slots,
        ["createRoom"] = Icon.Table,
        ["battle"] = Icon.Cards,
        ["battleWinByPileType"] = Icon.Trophy,
        ["battleLoseBack"] = Icon.Refresh,
    };

    [Template(Key)]
    internal static Node Build(MissionPanel panel)
    {
        var list = CreateRoomPanel.ScrollingColumn("Missions", ListWidth, ListHeight, out var content);
        var row = Row();
        content.AddChild(row);
        // Show writes the analytics source to this property, so Build must have run before the
        // panel is shown. LoadOnStart is off; the adapter asks for the missions itself when
        // enabled.
        panel.MissionAdapterView = list.Add(new MissionAdapterView { ItemView = row, UseCoroutine = false, LoadOnStart = false });
        panel.DestroyOnClose = true;
        return Ui.Window("Missions", panel.Close, Ui.Hint("Daily missions start again at midnight", TextAlign.Center).Node, list);
    }

    /// <summary>One mission: its icon, title and progress, its reward, and the buttons of its states.</summary>
    private static Node Row()
    {
        var icon = Ui.IconImage(Icon.Missions, 72, Palette.Gold).Named("Icon");
        // The name matters: the adapter replaces the default picture through "IconBg/Icon".
        var iconBg = new Node("IconBg") { SizeDelta = new(104) }.MinSize(104, 104);
        Ui.Surfaced(iconBg, Surface.Sunken);
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        iconBg.AddChild(icon.Node);

        var title = Ui.Text("", TextStyle.Strong).Named("Title");
        title.Overflow = TextOverflow.Ellipsis;
        var track = new Node("Schedule") { SizeDelta = new(BarWidth, BarHeight) }.MinSize(BarWidth, BarHeight);
        // A radius of half the height, 16 of 32, makes the ends of the groove round; the fill
        // below uses the same so that it fits inside.
        Ui.Surfaced(track, Surface.Sunken with { Radius = BarHeight / 2, Name = "Groove", Lift = 0 });
        // The Filled type lets the adapter show progress by FillAmount alone, from 0 to 1, without
        // resizing the node.
        var fill = new Image { Sprite = (Surface.Gold with { Radius = BarHeight / 2, Name = "GoldGroove" }).Face, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, RaycastTarget = false };
        var bar = new Node("Image").FillParent();
        bar.Add(fill);
        var progress = Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Text");
        progress.Node.FillParent();
        track.With(bar, progress.Node);
        var text = Ui.Column(Space.S, title.Node, track).Grow().Crosswise(Align.Start);

        var rewardIcons = Ui.Row(Space.S).Named("RewardIconBackground");
        // Each name ends in the wallet as bundles spell it, since the adapter joins "RewardIcon"
        // and the bundle's key. Another currency needs an entry here to get an icon.
        foreach (var (wallet, currency) in new[] { (WalletType.Sub1, CurrencyIcon.Chips), (WalletType.Main, CurrencyIcon.Gems) })
            rewardIcons.AddChild(Ui.Picture(Ui.CurrencySprite(currency), size: 48).Named("RewardIcon" + wallet).Node.Hidden());
        // Reward parts start hidden, and the adapter turns on those the mission's goods call for.
        rewardIcons.Active = false;
        var amount = new Node("Amount").With(Ui.Text("", TextStyle.Amount).Named("Text").Node.FillParent()).MinSize(150, 48).Hidden();
        // Has its own "Amount" inside, reached as "RewardIconProp/Amount/Text", so a prop's
        // quantity and a currency amount can stand side by side.
        var prop = Ui.Row(Space.S, Ui.Picture((Sprite?)null, size: 56).Named("RewardIcon").Node,
            new Node("Amount").With(Ui.Text("", TextStyle.Amount).Named("Text").Node.FillParent()).MinSize(80, 48)).Named("RewardIconProp").Hidden();
        var reward = Ui.Row(Space.S, rewardIcons, amount, prop).Named("Reward").MinSize(300, 0);

        var claim = Ui.Button("Claim", null, ButtonKind.Gold).Named("Btn_GetReward");
        var glow = Ui.IconImage(Icon.Sparkle, 44, Palette.GoldLight).Named("Effect_GetReward");
        // Kept out of the button's layout, so the sparkle sits on a corner without widening the
        // button.
        glow.Node.Add(new LayoutItem { Ignore = true });
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(1, 1);
        // As a child of the claim button, the sparkle vanishes whenever the button is hidden.
        claim.Node.AddChild(glow.Node);
        var go = Ui.Button("Go", null, ButtonKind.Main).Named("Btn_Go");
        var view = Ui.Button("View", null, ButtonKind.Second).Named("Btn_View");
        var taken = Ui.Row(Space.S, Ui.IconImage(Icon.Check, 44, Palette.Main).Node, Ui.Text("Claimed".Translate(), TextStyle.Quiet).Node).Named("HasGet");
        // All state buttons share this row and the adapter shows those that fit; the minimum width
        // keeps the column steady when they change.
        var buttons = Ui.Row(Space.S, go.Node, claim.Node, view.Node, taken).Named("Buttons").MinSize(240, 0).Justified(Justify.End);

        // Tint over a claimable row. It covers the whole row, so it takes no raycasts, which would
        // otherwise keep clicks from the buttons. The adapter looks it up by exactly this
        // spelling.
        var focus = Ui.Fill(Palette.Gold.WithAlpha(0.10f)).Named("Foucs");
        focus.RaycastTarget = false;
        focus.Node.Add(new LayoutItem { Ignore = true });
        focus.Node.FillParent();
        var face = Ui.RaisedRow(iconBg, text, reward, buttons).Named("Content");
        face.AddChild(focus.Node);
        face.FillParent();
        // The outer node holds the row's size in the list, while the entrance animation moves only
        // "Content" within it.
        return new Node("Mission") { SizeDelta = new(ListWidth, RowHeight) }.MinSize(ListWidth, RowHeight).With(face);
    }

    /// <summary>
    /// Order matters: showing the panel enables the adapter, which subscribes to the event; the
    /// sample missions must then be in place before the trigger, because the handler reads them
    /// from GlobalVariable.
    /// </summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<MissionPanel>(Key)!;
        panel.Show("lobby");
        GlobalVariable.Missions = SampleMissions();
        PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
        return panel.Node;
    }

    /// <summary>
    /// Covers the three reward states, the sign-in row and both bundle shapes. The battle row, for
    /// instance, reads 2/5 with the bar at 0.4 and shows 5000 under the Sub1 icon.
    /// </summary>
    public static List<MissionEntity> SampleMissions() =>
    [
        new() { Id = "login", ConfigId = "login", Type = "login", Desc = "Sign in every day", RewardStatus = "1", CurrentProgress = 3, TotalProgress = 7 },
        new()
        {
            Id = "battle", ConfigId = "battle", Type = "battle", Desc = "Play 5 hands at any table", RewardStatus = "0", CurrentProgress = 2, TotalProgress = 5,
            GoodsList = [new() { BundleType = "Bundle", Bundle = """{"currency":{"Sub1":5000}}""" }],
        },
        new()
        {
            Id = "battleWinByPileType", ConfigId = "battleWinByPileType", Type = "battleWinByPileType", Desc = "Win a hand with Two Pair or better", RewardStatus = "1",
            CurrentProgress = 1, TotalProgress = 1, GoodsList = [new() { BundleType = "Currency", Bundle = """{"Sub1":"8000"}""" }],
        },
        new()
        {
            Id = "ad", ConfigId = "ad", Type = "ad", Desc = "Watch 3 videos", RewardStatus = "2", CurrentProgress = 3, TotalProgress = 3,
            GoodsList = [new() { BundleType = "Currency", Bundle = """{"Main":"2"}""" }],
        },
    ];
}
