using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    private static readonly (string Id, string Name, long Chips)[] SamplePlayers =
    [
        ("10428", "Mira", 48_250), ("20931", "Old Tom", 12_900), ("33017", "Jade", 231_400),
        ("40112", "Kofi", 7_650), ("51876", "Sasha the Bold", 96_000), ("62230", "Ines", 150_300),
        ("70345", "Bo", 64_000), ("81190", "Lena", 3_200), ("92004", "Ravi", 88_800),
    ];

    /// <summary>The flop is out, two players have bet and it is the own turn to call 400 or raise.</summary>
    [Sample("Holdem/Table-Flop")]
    private static Node SampleFlop() => SampleTable(6);

    /// <summary>A full table of nine, the most a room seats.</summary>
    [Sample("Holdem/Table-Flop-Nine")]
    private static Node SampleFlopNine() => SampleTable(9);

    /// <summary>The river is out and compared: the own three aces take the pot from a pair of kings.</summary>
    [Sample("Holdem/Table-Showdown")]
    private static Node SampleShowdown()
    {
        var node = SampleTable(6);
        var layer = node.Find("GameContent/Piles")!;
        layer.Find("Board")!.Get<CardPile>()!.AddFaces([new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two)]);
        var own = layer.Find("Pile1")!.Get<CardPile>()!;
        own.ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.ThreeOfAKind) + "  +" + FormatUtil.Format(2_450));
        var rival = layer.Find("Pile3")!.Get<CardPile>()!;
        rival.SetFaces([new(CardType.Clubs, CardRank.King), new(CardType.Diamonds, CardRank.King)]);
        rival.ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.Pair));
        var seats = node.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        foreach (var seat in seats)
            seat.Betting = 0;
        seats[0].CloseTurn();
        seats[0].WinEffect?.Active = true;
        node.GetInChildren<TableView>()!.SetPot(0);
        node.GetInChildren<MainCardPile>()!.HideAll();
        return node;
    }

    private static Node SampleTable(int seats)
    {
        GlobalVariable.User = new UserEntity { Id = SamplePlayers[0].Id, Nickname = SamplePlayers[0].Name };
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        table.SetFelt(Felt.Holdem);
        (table.Loading!.Active, table.WaitingTip!.Active, table.RoomInfoRoot!.Active) = (false, false, false);
        foreach (var button in new[] { table.PrepareBtn, table.StartGameBtn, table.SitDownBtn, table.InviteBtn })
            button!.Node.Active = false;
        table.SetBasicPoint(100);
        table.SetPot(1_850);

        var group = SeatLayout.Oval(seats).Node.Copy(table.PlayerNode).Get<PlayerViewGroup>()!;
        group.Setup(1);
        var layer = new Node("Piles").FillParent();
        table.GameContent!.AddChild(layer);
        var board = CardPile.Create(layer, "Board", CardPile.BoardScale);
        board.Node.AnchoredPosition = new(0, TableView.TableLift);
        board.SetFaces([new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace)]);

        ActionTypes[] actions =
        [
            ActionTypes.Invalid, ActionTypes.Call, ActionTypes.Raise, ActionTypes.Discard, ActionTypes.Check, ActionTypes.Call,
            ActionTypes.Discard, ActionTypes.Call, ActionTypes.Check,
        ];
        for (var i = 0; i < seats; i++)
        {
            var (id, name, chips) = SamplePlayers[i];
            var seat = group.TotalPlayers[i];
            seat.RefreshData(RoomSamples.Player(id, name, i + 1, chips), false);
            seat.GameSta = PlayerStatus.Playing;
            var pile = CreatePile(layer, i + 1, seat, i == 0);
            if (i == 0)
            {
                pile.SetFaces([new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)]);
                pile.ShowCaption(DezhouPokerUtil.GetTileTypeString(TileType.ThreeOfAKind));
            }
            else
            {
                pile.SetCards([null, null]);
                pile.ShowActionRecord(actions[i]);
                pile.IsGiveup = actions[i] == ActionTypes.Discard;
            }
        }
        group.TotalPlayers[1].Betting = 400;
        group.TotalPlayers[2].Betting = 400;
        group.TotalPlayers[5].Betting = 400;
        group.TotalPlayers[4].Dealer = true;
        group.TotalPlayers[0].StartTurn(15);

        var bar = Templates.Instantiate(MainCardPile.Key, table.ActionBar)!.Get<MainCardPile>()!;
        bar.EnableBtns(true, new NextPlayerAction
        {
            PlayerId = SamplePlayers[0].Id,
            CanCall = true,
            CallAmount = 400,
            MinRaiseAmount = 800,
            MaxRaiseAmount = 48_250,
        }, 100, 400, SamplePlayers[0].Chips, 1_850);
        bar.OnRaiseClick();
        bar.Slider!.Value = 0.3f;
        return table.Node;
    }
}
