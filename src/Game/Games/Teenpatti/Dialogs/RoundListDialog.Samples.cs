using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

public sealed partial class RoundListDialog
{
    private static readonly (string Id, string Name)[] SampleSeats = [("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"), ("40112", "Kofi")];

    private static readonly Card[][] SampleHands =
    [
        [new(CardType.Spades, CardRank.Ace), new(CardType.Hearts, CardRank.Ace), new(CardType.Clubs, CardRank.Ace)],
        [new(CardType.Diamonds, CardRank.King), new(CardType.Diamonds, CardRank.Queen), new(CardType.Diamonds, CardRank.Jack)],
        [new(CardType.Clubs, CardRank.Nine), new(CardType.Hearts, CardRank.Nine), new(CardType.Spades, CardRank.Four)],
        [new(CardType.Hearts, CardRank.Two), new(CardType.Clubs, CardRank.Five), new(CardType.Spades, CardRank.Eight)],
    ];

    /// <summary>Three rounds of a private room: a show that the player's trail won, then two rounds that others won out of the player's sight.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = SampleSeats[0].Id, Nickname = SampleSeats[0].Name };
        var dialog = Templates.Instantiate(Key, Scenes.Root)!.Get<RoundListDialog>()!;
        dialog.ShowSampleRounds([SampleRound(3, winner: 2, show: false), SampleRound(2, winner: 1, show: false), SampleRound(1, winner: 0, show: true)]);
        return dialog.Node;
    }

    /// <summary>
    /// Opens on these rounds alone, newest first, rather than on the run's cache: the gallery's samples share one run, and the other
    /// samples' rooms fill the cache as well.
    /// </summary>
    internal void ShowSampleRounds(IReadOnlyList<GameEndRsp> rounds)
    {
        ShowCached();
        ShowRounds(rounds);
    }

    /// <summary>The show that the player won, with every seat's bets and winnings.</summary>
    [Sample(RoundDetailDialog.Key)]
    internal static Node SampleDetail()
    {
        GlobalVariable.User = new UserEntity { Id = SampleSeats[0].Id, Nickname = SampleSeats[0].Name };
        var dialog = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
        dialog.Show(SampleRound(1, winner: 0, show: true));
        return dialog.Node;
    }

    private static GameEndRsp SampleRound(int number, int winner, bool show)
    {
        long[] bets = [6_400, 6_400, 3_200, 800];
        var hands = SampleSeats.Select((seat, i) => new HandPile
        {
            PlayerId = seat.Id,
            PlayerPosition = i + 1,
            Cards = [.. SampleHands[i]],
            Watched = i != 3,
            Discarded = i == 3 || (!show && i != winner && i != 1),
            TotalBetAmount = bets[i],
            Type = i switch { 0 => PileType.Bomb, 1 => PileType.SameColorStraight, 2 => PileType.Pair, _ => PileType.Single },
        }).ToList();
        var pot = bets.Sum();
        return new GameEndRsp
        {
            EndTime = 1_767_000_000_000 + number * 300_000L,
            HandPiles = hands,
            WinnerIds = [SampleSeats[winner].Id],
            TotalBetAmount = pot,
            ComparePlayerIds = show ? [SampleSeats[0].Id, SampleSeats[1].Id] : [],
            CompareRecords = show ? [new CompareRecord { Player = 1, TargetPlayer = 2, Winner = 1, IsShow = true }] : [],
            Settlements = [.. SampleSeats.Select((seat, i) => new Settlement { PlayerId = seat.Id, ActualScore = i == winner ? pot - bets[i] : -bets[i] })],
            Players = [.. SampleSeats.Select(seat => new PlayerInfo { UserId = seat.Id, UserName = seat.Name })],
        };
    }
}
