using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class RoundListDialog
{
    private static readonly (string Id, string Name)[] SampleSeats = [("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"), ("40112", "Kofi")];

    private static readonly Card[] SampleBoard =
    [
        new(CardType.Spades, CardRank.Queen), new(CardType.Hearts, CardRank.Nine), new(CardType.Diamonds, CardRank.Ace),
        new(CardType.Clubs, CardRank.Four), new(CardType.Spades, CardRank.Two),
    ];

    /// <summary>Three rounds of a private room: a showdown won by the player, a split side pot, and a round won by everyone folding.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = SampleSeats[0].Id, Nickname = SampleSeats[0].Name };
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<RoundListDialog>()!;
        dialog.ShowCached();
        // Its own rounds, newest first, rather than the run's cache: the gallery's samples share one run, and other samples' rooms fill it.
        dialog.ShowRounds([SampleRound(3, showdown: false, [3]), SampleRound(2, showdown: true, [1, 2]), SampleRound(1, showdown: true, [0])]);
        return dialog.Node;
    }

    /// <summary>A showdown with a main pot and a side pot.</summary>
    [Sample(RoundDetailDialog.Key)]
    internal static Node SampleDetail()
    {
        GlobalVariable.User = new UserEntity { Id = SampleSeats[0].Id, Nickname = SampleSeats[0].Name };
        var dialog = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
        dialog.Show(SampleRound(2, showdown: true, [1, 2]));
        return dialog.Node;
    }

    internal static GameEndRsp SampleRound(int number, bool showdown, int[] winners)
    {
        Card[][] holes =
        [
            [new(CardType.Spades, CardRank.Ace), new(CardType.Clubs, CardRank.King)],
            [new(CardType.Hearts, CardRank.Queen), new(CardType.Clubs, CardRank.Queen)],
            [new(CardType.Diamonds, CardRank.Queen), new(CardType.Hearts, CardRank.Jack)],
            [new(CardType.Clubs, CardRank.Seven), new(CardType.Diamonds, CardRank.Eight)],
        ];
        var board = showdown ? SampleBoard : SampleBoard[..3];
        var hands = SampleSeats.Select((seat, i) => new HandPile
        {
            PlayerId = seat.Id,
            PlayerPosition = i + 1,
            Cards = [.. holes[i]],
            TotalBetAmount = i == 3 && showdown ? 2_000 : 4_800,
            Discarded = i == 3 || (!showdown && !winners.Contains(i)),
            Type = i == 0 ? TileType.Pair : TileType.ThreeOfAKind,
            SameCard1 = i == 0 ? board[2] : holes[i][0],
            BiggestTiles = i == 0
                ? [holes[0][0], board[2], holes[0][1], board[0], board[1]]
                : [holes[i][0], board[0], i == 1 ? holes[1][1] : board[0], board[2], board[1]],
        }).ToList();
        var ids = winners.Select(i => SampleSeats[i].Id).ToList();
        List<BetPool> pools = showdown && winners.Length > 1
            ? [new BetPool { TotalAmount = 8_000, WinnerIds = [ids[0]], WinnersScore = [8_000] },
                new BetPool { TotalAmount = 8_400, WinnerIds = [ids[0], ids[1]], WinnersScore = [4_200, 4_200] }]
            : [new BetPool { TotalAmount = 16_400, WinnerIds = ids, WinnersScore = [16_400] }];
        return new GameEndRsp
        {
            EndTime = 1_767_000_000_000 + number * 420_000L,
            CurrentTurn = showdown ? GameEndRsp.ShowdownTurn : 2,
            HandPiles = hands,
            WinnerIds = ids,
            Pools = pools,
            CommonTiles = [.. board],
            Settlements = [.. SampleSeats.Select(seat => new Settlement { PlayerId = seat.Id })],
            // The portraits that these players wear at the samples' tables, rather than what their bare ids would hash to.
            Players = [.. SampleSeats.Select(seat => new PlayerInfo { UserId = seat.Id, UserName = seat.Name, UserIcon = Room.RoomSamples.Player(seat.Id, seat.Name, 0, 0).UserIcon })],
        };
    }
}
