using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// The table every card game is played on: backdrop, the oval with its rail, the room's buttons and notices around it, the layer the
/// seats go in and the effect layer above them. A game's table binds it to its handler and adds its own pieces.
/// </summary>
public partial class TableView : Component
{
    public const string Key = "Game/Room/Prefabs/Table";

    public Image? Felt { get; set; }
    public Node? PlayerNode { get; set; }
    public Node? GameContent { get; set; }
    public Node? AnimationNode { get; set; }
    public Node? ActionBar { get; set; }
    public Node? WaitingTip { get; set; }
    public Node? RoomInfoRoot { get; set; }
    public Label? RoomCodeText { get; set; }
    public Label? RoomLeftDurationTimer { get; set; }
    public BasicPointComponent? BasicPointView { get; set; }
    public Node? PotView { get; set; }
    public Label? PotText { get; set; }
    public Node? Loading { get; set; }
    public Button? BackBtn { get; set; }
    public Button? ChatBtn { get; set; }
    public Button? SettingBtn { get; set; }
    public Button? RefreshBtn { get; set; }
    public Button? FriendBtn { get; set; }
    public Button? EmotionBtn { get; set; }
    public Button? SitDownBtn { get; set; }
    public Button? StartGameBtn { get; set; }
    public Button? InviteBtn { get; set; }
    public Button? PrepareBtn { get; set; }
    public QuickChatMenu? QuickChat { get; set; }

    /// <summary>The shop and slot shortcuts under the top bar, shown where the table offers them.</summary>
    public Node? ShopBtns { get; set; }

    /// <summary>The row across the top; its right-hand buttons follow the filler, and the bank stays at its end.</summary>
    public Node? TopBarButtons { get; set; }

    /// <summary>A game's pieces that stand over the top bar's band outside its row, which notices running in the band keep clear of.</summary>
    public List<Node> OverTopBar { get; } = [];

    /// <summary>
    /// The game's play that lies on the felt away from the seats, such as the players' cards, in world units, for what hangs over the
    /// table to keep clear of.
    /// </summary>
    public Func<IEnumerable<Rect>>? PlayPieces { get; set; }

    /// <summary>
    /// What a bubble hanging from the top bar keeps clear of where it can, in world units: the game's pieces over the top bar and
    /// what <see cref="SeatClearances"/> holds.
    /// </summary>
    public IEnumerable<Rect> TipClearances()
    {
        foreach (var piece in OverTopBar)
        {
            if (piece is { IsAlive: true, ActiveInScene: true })
                yield return piece.WorldRect;
        }
        foreach (var seat in SeatClearances())
            yield return seat;
    }

    /// <summary>
    /// What a notice running in the top bar's band must never cover, in world units: the game's pieces over the top bar while they
    /// show, and every seat shown, taken or free, with its buttons. A head frame's ornament and a surface's soft shadow are left
    /// out: they rise under the top bar as the bar's own pieces already let them.
    /// </summary>
    public IEnumerable<Rect> NoticeClearances()
    {
        foreach (var piece in OverTopBar)
        {
            if (piece is { IsAlive: true, ActiveInScene: true })
                yield return piece.WorldRect;
        }
        foreach (var seat in PlayerNode?.GetAllInChildren<PlayerView>() ?? [])
        {
            var frame = seat.Content?.Find(PlayerView.HeadFrameName);
            foreach (var part in seat.Node.GetAllInChildren<Graphic>())
            {
                if (part is { Enabled: true, Node: { ActiveInScene: true } node } && !node.Rect.IsEmpty && node.Name != Ui.ShadowName
                    && (frame is null || !node.IsWithin(frame)))
                    yield return node.WorldRect;
            }
        }
    }

    /// <summary>
    /// The play that a bubble must never cover, in world units: at each seat that is taken the avatar, the name plate and the stake,
    /// and the game's <see cref="PlayPieces"/>.
    /// </summary>
    public IEnumerable<Rect> SeatClearances()
    {
        foreach (var seat in PlayerNode?.GetAllInChildren<PlayerView>() ?? [])
        {
            if (string.IsNullOrEmpty(seat.PlayerId))
                continue;
            if (seat.Header?.Node is { ActiveInScene: true } avatar)
                yield return avatar.WorldRect;
            if (seat.Content?.Find("Name") is { ActiveInScene: true } plate)
                yield return plate.WorldRect;
            if (seat.BettingMark.Root is { ActiveInScene: true } stake)
                yield return stake.WorldRect;
        }
        foreach (var piece in PlayPieces?.Invoke() ?? [])
            yield return piece;
    }

    /// <summary>Puts a game's own button into the top bar, first of the right-hand buttons.</summary>
    public void AddTopBarButton(Node button)
    {
        if (TopBarButtons is null)
            return;
        var first = (TopBarButtons.Find("Filler")?.SiblingIndex ?? -1) + 1;
        TopBarButtons.AddChild(button);
        button.SiblingIndex = first;
    }

    /// <summary>Dresses the oval in a game's felt, unless the player's table skin covers it.</summary>
    public void SetFelt(Felt felt)
    {
        if (Felt?.Get<Player.TablePropSkin>() is { } skin)
            skin.GameFelt = felt;
        else if (Felt is { } image)
            image.Sprite = Sprite.FromSvg($"Tables/{felt.Name}", TableArt.Oval(felt, TableWidth, TableHeight), new(TableWidth, TableHeight));
    }

    /// <summary>The stakes, read as small and big blind: "50/100".</summary>
    public void SetBasicPoint(long basicPoint)
    {
        BasicPointView?.text = string.Format("Stakes {0}/{1}".Translate(), FormatUtil.Format(basicPoint / 2), FormatUtil.Format(basicPoint));
    }

    /// <summary>Shows the pot in the middle of the felt; nothing is shown while it is empty.</summary>
    public void SetPot(long pot)
    {
        PotView?.Active = pot > 0;
        PotText?.Text = FormatUtil.FormatNumWithSplit(pot);
    }
}
