/*
 * Builds the node tree of the sign-in dialog and a sample mission to show in it. Build stores the
 * award row and the two buttons on the panel, and Show later fills and toggles them. The two
 * halves meet through node names: Show looks up each slot's marks, picture and text by the names
 * given here, so a rename must be made in both. The finish mark and the day tags start hidden
 * until Show picks them from the mission's progress.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.SignIn;

public sealed partial class SignPanel
{
    /// <summary>
    /// Show also writes this 7 out, to move the "Tomorrow" tag to the first slot after the last
    /// day, and SampleMission lists seven amounts, so all of them change together.
    /// </summary>
    private const int Days = 7;
    private const float SlotWidth = 200;
    private const float SlotHeight = 300;
    private const float PictureSize = 100;
    /// <summary>
    /// Used for the tag's height and for the bottom padding of the day's column, which keeps the
    /// words clear of the tags if it changes.
    /// </summary>
    private const float TagHeight = 40;
    private const float DescHeight = 76;

    /// <summary>
    /// Path from a slot to the text DrawGoods writes; it must match the names given in Desc.
    /// </summary>
    private const string DescText = "Desc/Text";

    private static readonly Surface PrizeSlot = Surface.Raised with { Name = "PrizeSlot", Edge = Palette.GoldDark };

    private const float ClaimWidth = 400;

    [Template(Key)]
    internal static Node Build(SignPanel panel)
    {
        panel.AwardsContainer = Ui.Row(Space.M).Named("Awards").Justified(Justify.Center);
        // Show pairs child i with goods i and treats i + 1 as the day number, so the row holds
        // only slots, in day order.
        for (var day = 1; day <= Days; day++)
            panel.AwardsContainer.AddChild(Slot(day));
        // Today's reward is what the panel is for; the video's extra is the choice beside it.
        panel.GetBtn = Ui.Button("Claim", () => panel.GetRewards(false), ButtonKind.Main).Named("GetBtn");
        panel.GetBtn.Node.MinSize(ClaimWidth, 0);
        panel.AdsBtn = Ui.Button("Watch for More", panel.WatchAd, ButtonKind.Second, Icon.Video).Named("AdsBtn");
        var window = Ui.Window("Daily Sign-in", panel.Close,
            Ui.Hint("Sign in seven days in a row for the biggest prize", TextAlign.Center).Node,
            panel.AwardsContainer,
            Ui.Row(Space.L, panel.AdsBtn.Node, panel.GetBtn.Node).Named("Buttons").Justified(Justify.Center));
        // FlyAway copies the part named "Background" when the panel closes; without this name it
        // returns early and nothing flies.
        window.Find("Frame")!.Name = "Background";
        panel.DestroyOnClose = true;
        return window;
    }

    /// <summary>One day: its number, picture and reward, and the marks that the panel shows or hides.</summary>
    private static Node Slot(int day)
    {
        var big = day == Days;
        var slot = new Node("Day" + day) { SizeDelta = new(SlotWidth, SlotHeight) }.MinSize(SlotWidth, SlotHeight);
        // The last day is the prize: the same raised card, trimmed in gold and lit from behind, so that its gold words stay on a dark face.
        Ui.Surfaced(slot, big ? PrizeSlot : Surface.Raised);
        if (big)
        {
            var glow = Ui.Picture("Theme/Glow").Named("Glow");
            glow.RaycastTarget = false;
            glow.Color = Palette.Gold.WithAlpha(0.8f);
            glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f, 0.55f);
            // A square of 200 * 1.3 = 260, so the glow reaches 30 past each side of the card.
            glow.Node.SizeDelta = new(SlotWidth * 1.3f);
            slot.AddChild(glow.Node);
        }
        // The chip stack is a first picture, for day 3 one of 30,000 in 3 chips; DrawGoods swaps
        // it for the day's real currency, or hides it and shows "Prop" for a custom bundle.
        var column = Ui.Column(Space.S,
            Ui.Text(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Day {0}".Translate(), day), TextStyle.Strong.WithColor(big ? Palette.Gold : Palette.Text), TextAlign.Center).Named("DayText").Node,
            Ui.Picture(big ? LobbyArt.ChipStack(1_000_000, 7) : LobbyArt.ChipStack(10_000L * day, day), size: PictureSize).Named("Icon").Node,
            Ui.Picture(Ui.IconSprite(Icon.Gift), Palette.Gold, PictureSize - Space.S).Named("Prop").Node.Hidden(),
            Desc(big ? Palette.GoldLight : Palette.Gold));
        column.Get<ColumnLayout>()!.Align = Align.Center;
        column.FillParent();
        // The day's words stand clear of the "Today" and "Tomorrow" tags along the bottom edge.
        column.Get<ColumnLayout>()!.Padding = new Insets(Space.S, Space.S, Space.S, TagHeight + Space.S);
        column.Justified(Justify.Center);

        var current = Ui.Fill(Palette.Main.WithAlpha(0.18f)).Named("Current");
        current.RaycastTarget = false;
        current.Node.FillParent();
        var finish = Overlay(Ui.IconImage(Icon.Check, 110, Palette.Main).Named("Finish").Node, Palette.Night.WithAlpha(0.55f));
        var today = Tag("Tag_Today", "Today", Surface.Main);
        var tomorrow = Tag("Text_Tomorrow", "Tomorrow", Surface.Second);
        return slot.With(current.Node, column, finish, today, tomorrow);
    }

    /// <summary>What the day gives: its currencies, or the name of a prop's kind.</summary>
    private static Node Desc(Color colour)
    {
        var text = Ui.Paragraph("", TextStyle.Caption.WithColor(colour), TextAlign.Center).Named("Text").Node;
        // Room for two lines on every day, so that the days' names and pictures stand level.
        var desc = Ui.Column(0, text).Named("Desc").MinSize(SlotWidth - Space.M, DescHeight).Justified(Justify.Center);
        desc.Get<ColumnLayout>()!.Align = Align.Center;
        return desc;
    }

    /// <summary>
    /// Wraps the shade and the mark in one hidden node, so that showing "Finish" turns on both. The
    /// mark arrives with that name too and becomes "Check", leaving the wrapper as the only match.
    /// </summary>
    private static Node Overlay(Node mark, Color shade)
    {
        var dim = Ui.Fill(shade);
        dim.RaycastTarget = false;
        dim.Node.FillParent();
        mark.AnchorMin = mark.AnchorMax = new(0.5f);
        var node = new Node("Finish").FillParent().With(dim.Node, mark);
        mark.Name = "Check";
        return node.Hidden();
    }

    private static Node Tag(string name, string key, Surface face)
    {
        var tag = new Node(name) { SizeDelta = new(150, TagHeight) };
        Ui.Surfaced(tag, face with { Radius = Radius.S }).RaycastTarget = false;
        tag.AddChild(Ui.Text(key.Translate(), TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Node.FillParent());
        // Sits inside the card's bottom edge, not hanging off it.
        (tag.AnchorMin, tag.AnchorMax, tag.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        // The pivot is on the tag's bottom edge, so this offset is the exact gap below it.
        tag.AnchoredPosition = new(0, Space.S);
        return tag.Hidden();
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<SignPanel>(Key)!;
        panel.Show(SampleMission());
        return panel.Node;
    }

    /// <summary>
    /// Day 3 with its reward unclaimed: days 1 and 2 show as finished, and both claim buttons are
    /// enabled because the status is "1" and watchAds is 0.
    /// </summary>
    internal static MissionEntity SampleMission()
    {
        long[] chips = [2_000, 3_000, 5_000, 8_000, 10_000, 15_000, 30_000];
        List<GoodsEntity> goods = [.. chips.Select((amount, i) => new GoodsEntity
        {
            Id = $"d{i}",
            BundleType = "Currency",
            Bundle = i == 6 ? $$"""{"Main":5,"Sub1":{{amount}}}""" : $$"""{"Sub1":{{amount}}}""",
        })];
        // Video rewards follow the day rewards, so day 3 at index 2 finds its own at 2 + 14 / 2 =
        // 9. ToList finishes the query first, since the list can't grow while it is being
        // enumerated.
        goods.AddRange(goods.Select(day => new GoodsEntity { Id = "ad-" + day.Id, BundleType = day.BundleType, Bundle = day.Bundle }).ToList());
        return new() { Id = "login", Type = "login", RewardStatus = "1", CurrentProgress = 3, Data = """{"watchAds":0}""", GoodsList = goods };
    }
}
