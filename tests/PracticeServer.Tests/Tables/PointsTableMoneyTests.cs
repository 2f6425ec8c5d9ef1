/*
 * Keeps a ledger of its own beside the server's and compares the two while random hands are
 * played. Each test notes the wallets first, then loops one simulated second at a time: whoever is
 * awaited makes a random move, the clock advances and the balances are compared. The private room
 * test also counts buy-ins and payouts as it goes, because the closing sums are built from those
 * counts and the recorded net results. Both tests draw from one seeded generator, so a change in
 * the order of draws changes the hands that are played.
 */
using System.Text;
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Rooms;
using PracticeServer.Shop;
using PracticeServer.Testing;

namespace PracticeServer.Tests;

/// <summary>
/// What a table played for points does to the wallets, at the wire: a private room played for chips buys its points with gems and
/// pays them back as chips on leaving, one played for points never touches the chips, a sit and go pays only its prizes, and every
/// gem and chip is accounted for.
/// </summary>
public class PointsTableMoneyTests : CardRoom
{
    /// <summary>
    /// A buy-in of 20,000 points costs 2 gems when the room is played for chips; the gems leave on
    /// entry and the points come back later as chips.
    /// </summary>
    private const long BuyIn = 20_000;
    private const long BuyInGems = 2;
    private const int Seats = 6;
    private const int RoundsPlayed = 24;

    /// <summary>
    /// The test framework builds a new instance for each case, so each one starts the sequence from
    /// the same seed.
    /// </summary>
    private readonly Random _random = new(5);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_stay_apart_from_the_chips_until_paid_back_through_rebuys_a_return_and_the_disbanding(bool forChips)
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        ProtocolClient[] people = [ann, bob];
        var (host, guest) = (people[0], people[1]);
        var chips = people.ToDictionary(person => person, person => Balance(person));
        var gems = people.ToDictionary(person => person, person => Balance(person, WalletType.Main));
        var banks = people.ToDictionary(person => person, person => Host.Do(server => server.Accounts.Find(person.UserId)!.Balance(WalletType.Sub1Bank)));
        // Starts at one because entering the room already brings the first stack of points.
        var buyIns = people.ToDictionary(person => person, _ => 1);
        var paidBack = people.ToDictionary(person => person, _ => 0L);

        var room = host.Request(RoomCmdType.CREATE_ROOM, Order(forChips)).As<CreateRoomRsp>().Room;
        // The room's price is shared by seat, not by who turns up: each player pays a sixth even
        // though only two play.
        var fee = room.PaymentConfig.CurrencyAmount / Seats;
        guest.JoinByCode(room.RoomCode);
        foreach (var person in people)
            Assert.Equal((chips[person], gems[person] - fee - (forChips ? BuyInGems : 0)), (Balance(person), Balance(person, WalletType.Main)));

        Array.ForEach(people, person => person.Ready());
        host.Send(RoomCmdType.START_GAME);
        RunUntil(() => Table(host).Round == 1);
        var returned = false;
        // Goes on until the round number has passed 24 and no round is running, so that the vote
        // to disband comes between rounds. The limit of 3600 simulated seconds covers the whole
        // loop and stays well below the room's duration of 3 * 3600.
        for (var seconds = 0; Table(host).Round <= RoundsPlayed || Table(host).Status == RoomStatus.Playing; seconds++)
        {
            Assert.True(seconds < 3600, $"Round {Table(host).Round} never ended.");
            var table = Table(host);
            foreach (var person in people.Where(person => Script.StateOf(person.UserId) is not null))
            {
                // A player who has no seat in the list counts as having no points.
                var stack = table.Seats.FirstOrDefault(seat => seat.UserId == person.UserId)?.Stack ?? 0;
                if (table.Status == RoomStatus.Playing && table.Awaited.Contains(person.UserId))
                    person.Play(Moves[_random.Next(Moves.Length)]);
                else if (table.Status == RoomStatus.Preparing && stack <= room.RoomSession.AutoSupply)
                {
                    // The purchase is counted without reading a reply. In a room played for chips,
                    // a refused one would therefore show up as a mismatch in the closing gem and
                    // chip sums.
                    person.Send(RoomCmdType.REFRESH_PLAYER, new RefreshPlayerPara { AddAmount = BuyIn });
                    buyIns[person]++;
                }
                else if (table.Status == RoomStatus.Preparing)
                    person.Ready();
            }

            // Half way through, the guest goes back to the lobby between two rounds, and comes back.
            if (!returned && table.Round > RoundsPlayed / 2 && table.Status == RoomStatus.Preparing)
            {
                returned = true;
                // The stack has to be read before leaving, since it is the amount that should
                // reach the wallet.
                var stack = table[guest.UserId].Stack;
                guest.Send(RoomCmdType.LEAVE_ROOM);
                paidBack[guest] += forChips ? stack : 0;
                Assert.Equal(chips[guest] + paidBack[guest], Balance(guest));
                guest.JoinByCode(room.RoomCode);
                // When played for chips, coming back means buying a new stack, as the old one was
                // paid out; a room played for points sells nothing on return.
                buyIns[guest] += forChips ? 1 : 0;
                guest.Ready();
            }
            Clock.Advance(TimeSpan.FromSeconds(1));
            // Wins, losses and rebuys must not show in the chip wallet while the room is open;
            // only the guest's payout on leaving may move it.
            foreach (var person in people)
                Assert.Equal(chips[person] + paidBack[person], Balance(person));
        }

        host.Send(RoomCmdType.DISMISS_ROOM);
        guest.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = true });
        RunUntil(() => Script.StateOf(host.UserId) is null && Script.StateOf(guest.UserId) is null);

        // Only rounds of this room count, as the net results are added up per player below.
        var played = Rounds.Where(round => round.RoomId == room.RoomId).SelectMany(round => round.Players).ToList();
        foreach (var person in people)
        {
            var net = played.Where(outcome => outcome.Account.Id == person.UserId).Sum(outcome => outcome.Net);
            var gemsBought = forChips ? buyIns[person] * BuyInGems : 0;
            Assert.Equal(gems[person] - fee - gemsBought, Balance(person, WalletType.Main));
            // The buy-ins were paid in gems, so their points come back as a gain in chips. With
            // two buy-ins and a net loss of 5,000, the wallet ends 2 * 20,000 - 5,000 = 35,000 up.
            // The guest's early payout needs no term of its own, because it is already part of
            // buy-ins plus net.
            Assert.Equal(chips[person] + (forChips ? buyIns[person] * BuyIn + net : 0), Balance(person));
            // Points bought for chips fill the savings bank as chips staked do, each deposit pushed; points played for points never do.
            var bank = Host.Do(server => server.Accounts.Find(person.UserId)!.Balance(WalletType.Sub1Bank));
            Assert.Equal(forChips, bank > banks[person]);
            Assert.Equal(forChips, person.Inbox.Any(static message => message.Json?.Contains(BankArea.WalletBankIn, StringComparison.Ordinal) == true));
        }
        // Keeps the test from passing on a run that exercised too little. Two entries plus the
        // guest's paid return make three in a room played for chips, so a sum above three proves
        // at least one rebuy there.
        Assert.True(returned && buyIns.Values.Sum() > 3, $"{buyIns.Values.Sum()} buy-ins, returned: {returned}");
    }

    [Fact]
    public void A_sit_and_go_touches_no_wallet_from_sign_up_to_the_end_but_for_its_prizes()
    {
        using var ann = SignIn("Ann");
        using var bob = SignIn("Bob");
        ProtocolClient[] people = [ann, bob];
        var wallets = people.ToDictionary(person => person, person => (Balance(person), Balance(person, WalletType.Main)));
        Script.Robots = RobotStyle.Passive;
        foreach (var person in people)
            Assert.Equal(Response.OK, person.Request("TournamentSignUp", new ReqTournamentSignUp { TournamentConfigId = Tournament }).Code);

        // Runs until both players have had their end notice. A player who is out early simply
        // stops being awaited while the other plays on.
        for (var seconds = 0; !people.All(person => person.Has(nameof(NotifyTournamentEnd))); seconds++)
        {
            Assert.True(seconds < 36_000, "The tournament never ended.");
            foreach (var person in people)
            {
                if (Script.StateOf(person.UserId) is { Status: RoomStatus.Playing } table && table.Awaited.Contains(person.UserId))
                    person.Play(Moves[_random.Next(Moves.Length)]);
                // Checked per player, because a prize may arrive with that player's own notice
                // while the other is still playing.
                if (!person.Has(nameof(NotifyTournamentEnd)))
                    Assert.Equal(wallets[person], (Balance(person), Balance(person, WalletType.Main)));
            }
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var places = people[0].Last<NotifyTournamentEnd>(nameof(NotifyTournamentEnd)).Players;
        // Sorted before comparing, so only the set of rankings is checked and not the order of the
        // list.
        Assert.Equal([1, 2, 3, 4, 5, 6], places.Select(place => place.Ranking).Order());
        foreach (var person in people)
        {
            var place = places.Single(entry => entry.UserId == person.UserId);
            var (chips, gems) = wallets[person];
            var prize = place.RewardCurrencyAmount;
            // A prize goes to one wallet only, the one its currency names; the other must be
            // unchanged. A place without a prize adds zero to both.
            Assert.Equal(
                (chips + (place.RewardCurrencyType == nameof(WalletType.Sub1) ? prize : 0), gems + (place.RewardCurrencyType == nameof(WalletType.Main) ? prize : 0)),
                (Balance(person), Balance(person, WalletType.Main)));
        }
        // Without this the comparison above would also hold if every reward were zero.
        Assert.True(places.Sum(place => place.RewardCurrencyAmount) > 0, "no prize was paid");
    }

    /// <summary>
    /// Call is listed twice, so it comes up in two draws out of five. A check may be illegal when
    /// there is a bet to meet; the player then stays awaited and draws again a second later.
    /// </summary>
    private static readonly Move[] Moves = [Move.Holdem.Fold, Move.Holdem.Check, Move.Holdem.Call, Move.Holdem.Call, Move.Holdem.AllIn];

    /// <summary>
    /// The two kinds of room differ only in the source currency: Main sells points for gems, null
    /// leaves the chips alone. The rules travel as Base64 of UTF-8 JSON, and joinHalfway goes with
    /// the guest's return to a game already under way.
    /// </summary>
    private static CreateRoomPara Order(bool forChips) => new()
    {
        RealGameId = "1019",
        MaxNumberOfPlayers = Seats,
        TotalDuration = 3 * 3600,
        BasicPoint = 50,
        PaymentConfig = new PaymentConfig { Type = "AA" },
        RoomSession = new Session { InitScore = BuyIn, MaxSupplyCount = 100, ScoreSourceCurrencyType = forChips ? "Main" : null },
        Rules = Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"startGameByHost":true,"joinHalfway":true}""")),
    };
}
