/*
 * Builds the dialog's node tree for one group. Build finds the group by id, lets the rule of its
 * first game choose the felt and the kind of tile, and lays eight equal slots in a row that
 * scrolls sideways inside a masked viewport. It hands the row, the scroll view, the wallet labels
 * and the buttons to the dialog's properties, which Show and the refresh methods rely on. The
 * slots start without a game: RefreshGames later puts game i into child i of the row.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class SingleGameGroupDialog
{
    /// <summary>
    /// RefreshGames walks the slots, not the games, so this is also the largest number of games the
    /// dialog can show.
    /// </summary>
    private const int Slots = 8;
    private const float TileWidth = 300;
    private const float TileHeight = 360;

    /// <summary>One dialog for every group: its slots take the group's games, the felt follows the group's card game.</summary>
    [Template(GameManager.GameGroupDialogKey + "*")]
    internal static Node? Build(string groupId, SingleGameGroupDialog dialog)
    {
        // An unknown id leaves the group null, and the build still succeeds with hold'em felt,
        // normal tiles and the title "Tables".
        var group = GameManager.AllGames.FirstOrDefault(candidate => candidate.Id == groupId);
        var rule = group?.Games?.FirstOrDefault()?.RuleId;
        var felt = rule switch { "70" => Felt.TeenPatti, "120" => Felt.Blackjack, _ => Felt.Holdem };
        // Tested apart from the felt: rule "80" falls to the default felt and gets hold'em tiles,
        // "70" gets Teen Patti felt and normal tiles, and an unlisted rule gets hold'em felt with
        // normal tiles.
        var holdem = rule is "80" or "291";

        // Anchors and pivot share the top left corner, so the row grows to the right when the
        // fitter sets its width from the active slots.
        var row = Ui.Row(Space.L).Named("GameRoot");
        row.AnchorMin = new(0, 1);
        row.AnchorMax = new(0, 1);
        row.Pivot = new(0, 1);
        row.SizeDelta = new(0, TileHeight);
        row.Add(new SizeFitter { FitWidth = true });
        for (var i = 0; i < Slots; i++)
            row.AddChild(Slot(felt, holdem));
        // Eight tiles of 300 take at least 2400 across a 1400 viewport, so a full row has to
        // scroll.
        var viewport = new Node("Games") { SizeDelta = new(1400, TileHeight + Space.L) };
        viewport.MinSize(1400, TileHeight + Space.L);
        viewport.Add(new RectMask());
        viewport.AddChild(row);
        dialog.ScrollRect = viewport.Add(new ScrollView { Content = row, Horizontal = true, Vertical = false });
        // Slots are addressed by child index, so the row must hold nothing but slots.
        dialog.GameRoot = row;

        dialog.GoldCount = Ui.Text("0", TextStyle.Amount).Named("Gold").MinSize(180, 0);
        dialog.DiamondCount = Ui.Text("0", TextStyle.Amount).Named("Gems").MinSize(120, 0);
        dialog.GoldBtn = Ui.IconButton(Icon.Plus, null, ButtonKind.Main, 56);
        dialog.DiamondBtn = Ui.IconButton(Icon.Plus, null, ButtonKind.Main, 56);
        var wallets = Ui.Row(Space.S,
            Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 48).Node, dialog.GoldCount.Node, dialog.GoldBtn.Node, Ui.Gap(Space.L),
            Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Gems), size: 48).Node, dialog.DiamondCount.Node, dialog.DiamondBtn.Node);
        var quick = Ui.Button("Quick Start", dialog.QuickStart, ButtonKind.Main, Icon.Play);
        var window = Ui.Window(group?.Name ?? "Tables", dialog.Close, viewport, Ui.Row(Space.L, wallets, Ui.Filler(), quick.Node));
        dialog.DestroyOnClose = true;
        return window;
    }

    /// <summary>
    /// The button and the tile component sit on the slot node itself, because RefreshGames looks
    /// both up there with Get.
    /// </summary>
    private static Node Slot(Felt felt, bool holdem)
    {
        var slot = new Node("Slot") { SizeDelta = new(TileWidth, TileHeight) };
        slot.MinSize(TileWidth, TileHeight);
        var face = slot.Add(new Image { Sprite = LobbyArt.TileFace(felt), Type = ImageType.Sliced });
        slot.Add(new Button { Target = face });
        GameItemView tile = holdem ? new DezhouGameItemView() : new NormalGameItemView();
        slot.Add(tile);

        var stakes = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("BasicPoint");
        var minTake = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("MinTake");
        var online = Ui.Text("", TextStyle.Quiet).Named("Online");
        // A first picture only; ShowStake replaces it once a game with a stake of at least 1 is
        // set.
        var chips = Ui.Picture(LobbyArt.ChipStack(500, 4), size: 110).Named("Chips");
        var info = Ui.Column(Space.S, chips.Node,
            Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 30).Node, stakes.Node).Justified(Justify.Center),
            Ui.Row(Space.S, Ui.Hint("Min").Node, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 26).Node, minTake.Node).Justified(Justify.Center),
            Ui.Row(Space.S, Ui.IconImage(Icon.Friends, 28, Palette.Quiet).Node, online.Node).Justified(Justify.Center)).Padded(Space.L).Justified(Justify.Center);
        info.Get<ColumnLayout>()!.Align = Align.Center;
        info.FillParent();
        // The frame covers the whole tile, so it takes no raycasts that the button needs, and it
        // is left out of the layout. It stays hidden until ShowBorder.
        var border = new Node("Border").Add(new Image { Sprite = LobbyArt.Highlight, Type = ImageType.Sliced, RaycastTarget = false });
        border.Node.FillParent();
        border.Node.Add(new LayoutItem { Ignore = true });
        border.Node.Active = false;
        slot.With(info, border.Node);

        tile.Border = border.Node;
        tile.StakeChips = chips;
        // Each tile class declares its own labels, hence the cast. MaxTake gets no label here, and
        // SetUp skips a null one.
        switch (tile)
        {
            case DezhouGameItemView dezhou:
                (dezhou.BasicPoint, dezhou.MinTake, dezhou.OnlinePlayersCount) = (stakes, minTake, online);
                break;
            case NormalGameItemView normal:
                (normal.BasicPoint, normal.MinTake, normal.OnlinePlayersCount) = (stakes, minTake, online);
                break;
        }
        return slot;
    }

    /// <summary>
    /// The group's id is appended to the key because the template's wildcard passes that part to
    /// Build as groupId.
    /// </summary>
    [Sample("SingleGameGroupDialog")]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var group = GameManager.ArrangementGames[0];
        var dialog = UIUtil.CreateDialog<SingleGameGroupDialog>(GameManager.GameGroupDialogKey + group.Id)!;
        dialog.Show(group);
        return dialog.Node;
    }
}
