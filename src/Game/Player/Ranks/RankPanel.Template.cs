using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Ranks;

public sealed partial class RankPanel
{
    private const float ListWidth = 1020;
    private const float ListHeight = 640;
    private const float RowHeight = 104;
    // Wide enough for three places with eight-figure amounts, so that the window keeps its width from tab to tab.
    private const float PodiumWidth = 3 * SlotWidth + 2 * Space.M;
    private const float PlaceWidth = 170;
    private const float RiseSeconds = 0.35f;
    private const float ValueWidth = 260;
    private const float ChipSize = 40;

    // A place on the podium keeps a slot of its own size while it is still hidden, so that the places rising one after another stand
    // where they will stay: the slot is as wide as a third of the podium and as tall as the medal, portrait, name, figure and step.
    private const float SlotWidth = 224;
    private const float MedalSize = 84;
    private const float LineHeight = 44;

    private static readonly Color[] PlaceColours = [Color.Hex("#FFD45C"), Color.Hex("#DDE3F0"), Color.Hex("#E8A06A")];

    // The podium's steps in gold, silver and bronze, the metals of their medals.
    private static readonly Surface[] PlaceSteps =
    [
        new("Podium1", Color.Hex("#FFE9A8"), Color.Hex("#C98A22"), Radius.M, Palette.GoldEdge),
        new("Podium2", Color.Hex("#F4F6FB"), Color.Hex("#8F98AD"), Radius.M, Color.Hex("#5E667A")),
        new("Podium3", Color.Hex("#F1B98A"), Color.Hex("#9A5A2A"), Radius.M, Color.Hex("#6A3A18")),
    ];

    [Template(Key)]
    internal static Node Build(RankPanel panel)
    {
        var tabs = Ui.Row(Space.S).Named("Tab Bar");
        tabs.Add(new ToggleGroup());
        panel.Sub1Toggle = Tab(tabs, "Chips", Icon.Chip);
        panel.WinRateToggle = Tab(tabs, "Win Rate", Icon.Chart);
        panel.KillCountToggle = Tab(tabs, "Knockouts", Icon.Trophy);
        panel.AllInCountToggle = Tab(tabs, "All-in Wins", Icon.Fire);
        panel.Sub1Toggle.SetWithoutNotify(true);

        panel.Top1 = Podium(1, 1.0f);
        panel.Top2 = Podium(2, 0.8f);
        panel.Top3 = Podium(3, 0.65f);
        var stand = Ui.Row(Space.M, Slot(panel.Top2, 0.8f), Slot(panel.Top1, 1.0f), Slot(panel.Top3, 0.65f)).Named("Top").Justified(Justify.Center).Crosswise(Align.End);
        stand.Add(new AuthoredTween { Id = SlideTween, Make = n => n.ScaleTo(1, RiseSeconds).From(new Vector3(0.9f)).Eased(Ease.OutBack) });
        var base_ = Ui.Picture(LobbyArt.ChipStack(1_000_000, 3), size: 120).Named("Bottom");
        base_.Node.Add(new AuthoredTween { Id = SlideTween, Make = n => n.ScaleTo(1, RiseSeconds).From(new Vector3(0.6f)).Eased(Ease.OutBack) });
        // A board that nobody has reached yet says so where its podium would stand.
        var nobody = Ui.EmptyState(Icon.Ranking, "Nobody is on this board yet.").Named("Nobody");
        nobody.Active = false;
        var left = Ui.Column(Space.M, Ui.Column(Space.M, stand, base_.Node).Named("Background"), nobody).Named("Left").MinSize(PodiumWidth, ListHeight);
        left.Get<ColumnLayout>()!.Justify = Justify.Center;

        var scroll = Ui.RecyclingScrollView();
        scroll.Node.MinSize(ListWidth, ListHeight);
        panel.RankAdapterView = scroll.Node.Add(new RankAdapterView { ItemTemplate = Row(), Spacing = Space.S });
        var right = Ui.Column(scroll.Node).Named("Right");
        var outline = Ui.Row(Space.L, left, right).Named("DialogOutline").MinSize(PodiumWidth + Space.L + ListWidth, ListHeight);
        // Shown when the rankings could not be had, so that the window keeps its size and says why it is bare.
        var empty = Ui.EmptyState(Icon.Ranking, "The rankings could not be loaded. Open them again in a moment.").Named("Empty");
        empty.Add(new LayoutItem { Ignore = true });
        empty.FillParent();
        empty.Active = false;
        outline.AddChild(empty);
        return Ui.Window("Rankings", panel.Close, tabs.Justified(Justify.Center), outline);
    }

    private static Toggle Tab(Node bar, string caption, Icon icon)
    {
        var node = new Node(caption) { SizeDelta = new(250, 72) }.MinSize(250, 72);
        var face = Ui.Surfaced(node, Surface.Plain);
        var lit = new Node("On").FillParent();
        lit.Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var label = Ui.Row(Space.S, Ui.IconImage(icon, 36).Node, Ui.Text(caption.Translate(), TextStyle.Button).Node).Justified(Justify.Center);
        label.FillParent();
        node.With(lit, label);
        var toggle = node.Add(new Toggle { Target = face, OnMark = lit, Group = bar.Get<ToggleGroup>() });
        bar.AddChild(node);
        return toggle;
    }

    /// <summary>A place on the podium: the medal over the player's picture, name and figure, taller for a better place.</summary>
    private static RankItem Podium(int place, float scale)
    {
        var size = 150 * scale;
        var head = Ui.Avatar((Sprite?)null, size).Named("Head");
        var tag = Ui.Picture((Sprite?)null, size: MedalSize).Named("Tag");
        // Hidden until a place with a medal gives it its picture; its room is kept, so that the place keeps its height.
        tag.Node.Active = false;
        var medal = new Node("Medal") { SizeDelta = new(MedalSize) }.MinSize(MedalSize, MedalSize);
        tag.Node.AnchorMin = tag.Node.AnchorMax = new(0.5f);
        medal.AddChild(tag.Node);
        var name = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Nickname").Sized(SlotWidth, LineHeight);
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Value");
        value.RichText = true;
        // An eight-figure amount takes a smaller size rather than lose its last figures in its slot.
        value.Overflow = TextOverflow.Shrink;
        var block = new Node("Block") { SizeDelta = new(170, StepHeight(scale)) }.MinSize(170, StepHeight(scale));
        block.Add(new Image { Sprite = PlaceSteps[place - 1].Face, Type = ImageType.Sliced, RaycastTarget = false });
        block.AddChild(Ui.Text(place.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.BigAmount.WithColor(Palette.TextOnGold), TextAlign.Center).Node.FillParent());
        var chip = Chip();
        var figure = Ui.Row(Space.S, chip.Node, value.Node).Justified(Justify.Center).Named("Figure").MinSize(0, LineHeight);
        var column = Ui.Column(Space.S, medal, head.Node, name.Node, figure, block).Named("Top" + place);
        column.Get<ColumnLayout>()!.Align = Align.Center;
        column.Get<ColumnLayout>()!.Justify = Justify.End;
        column.Add(new AuthoredTween { Id = "rise", Make = n => n.ScaleTo(1, RiseSeconds).From(new Vector3(0.2f)).Eased(Ease.OutBack) });
        return column.Add(new RankItem { HeadIcon = head, Nickname = name, Value = value, Currency = chip, Tag = tag });
    }

    private static float StepHeight(float scale) => 100 * scale + 36;

    /// <summary>The room a place keeps on the podium, shown or not: the place fills it, standing on its foot.</summary>
    private static Node Slot(RankItem item, float scale)
    {
        var height = MedalSize + 150 * scale + 2 * LineHeight + StepHeight(scale) + 4 * Space.S;
        var slot = new Node("Slot" + item.Node.Name[^1]) { SizeDelta = new(SlotWidth, height) }.MinSize(SlotWidth, height);
        item.Node.FillParent();
        slot.AddChild(item.Node);
        return slot;
    }

    /// <summary>The chip before a figure of the chips ranking; the other rankings count hands and hide it.</summary>
    private static Image Chip()
    {
        var chip = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: ChipSize).Named("Currency");
        chip.RaycastTarget = false;
        return chip;
    }

    /// <summary>One row: place, picture, name, figure and medal, lit when it is the player's own.</summary>
    private static Node Row()
    {
        var row = new Node("Row") { SizeDelta = new(0, RowHeight) };
        var own = new Node("BackActived").FillParent();
        // The player's own row is a row of the list like the others, lit and edged in gold.
        own.Add(new Image { Sprite = Surface.Featured.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var other = new Node("BackUnActived").FillParent();
        other.Add(new Image { Sprite = Surface.Raised.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var markers = new List<Node>();
        var place = new Node("Place") { SizeDelta = new(PlaceWidth, RowHeight) }.MinSize(PlaceWidth, RowHeight);
        for (var i = 0; i < 3; i++)
        {
            var crown = Ui.IconImage(Icon.Crown, 56, PlaceColours[i]).Named("Rank" + (i + 1));
            crown.Node.AnchorMin = crown.Node.AnchorMax = new(0.5f);
            place.AddChild(crown.Node);
            markers.Add(crown.Node);
        }
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("RankText");
        text.Node.FillParent();
        place.AddChild(text.Node);
        var head = Ui.Avatar((Sprite?)null, 76).Named("Head");
        var name = Ui.Text("", TextStyle.Strong).Named("Nickname").Grow();
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Right).Named("Value");
        value.RichText = true;
        var chip = Chip();
        var figure = Ui.Row(Space.S, chip.Node, value.Node).Justified(Justify.End).Named("Figure").MinSize(ValueWidth, 0);
        var tag = Ui.Picture((Sprite?)null, size: 72).Named("Tag");
        tag.Node.Active = false;
        var content = Ui.Row(Space.M, place, head.Node, name.Node, figure, tag.Node).Named("Content");
        content.Get<RowLayout>()!.Padding = new Insets(Space.S, 0, Space.L, 0);
        content.FillParent();
        row.With(own, other, content);
        row.Add(new RankItem { HeadIcon = head, Nickname = name, Value = value, Currency = chip, Tag = tag, RankIcons = markers, RankText = text, BackActived = own, BackUnActived = other });
        return row;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<RankPanel>(Key)!;
        panel.Show();
        panel.StopAll();
        panel._loadingObj?.Active = false;
        panel.Outline(true);
        panel._rankList = SampleRanks();
        panel.ShowSub1(true);
        panel.SetTop(panel._rankList.Sub1List ?? [], RankType.Sub1);
        panel.Podium(panel._rankList.Sub1List ?? [], RankType.Sub1).MoveNext();
        return panel.Node;
    }

    /// <summary>The sample player, third, wears the own row's portrait; the one that would have been theirs goes to fifth.</summary>
    private static int Portrait(int place) => place switch { 2 => 7, 4 => 5, _ => place + 3 };

    private static RankListEntity SampleRanks()
    {
        string[] names = ["Lucky Lou", "Mara Quinn", "Aria Moonfield", "Dev Patel", "Ines Ruiz", "Kenji Ito", "Olu Adeyemi", "Sasha Kim"];
        RankData Board(string key, Func<int, string> value) => new()
        {
            Type = key,
            MineValue = value(2),
            Lists = [.. names.Select((name, i) => new RankEntity { UserId = i == 2 ? LobbySamples.PlayerId : $"20{i}", Nickname = name, UserIcon = $"res://header-{Portrait(i)}.png", Value = value(i) })],
        };
        return new()
        {
            Sub1s = Board("wallet.Sub1", i => $"{9_800_000 - i * 1_150_000}"),
            WinRates = Board("dezhouMatch.winRate", i => $"{62.5 - i * 3}%"),
            KillCounts = Board("dezhouMatch.killCount", i => $"{420 - i * 37}"),
            AllInCounts = Board("dezhouMatch.winAllinCount", i => $"{96 - i * 9}"),
        };
    }
}
