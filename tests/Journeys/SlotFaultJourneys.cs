using Engine;
using Journeys.Harness;
using PracticeServer;
using PracticeServer.Slots;

namespace Journeys;

/// <summary>
/// The careless player of <see cref="FaultJourneys"/> at the slot machines: it goes to the hall's machines, the mini slot and the
/// local machines on the server's wallet by every way it finds, presses SPIN, sometimes twice, and pokes whatever else shows, while
/// the server drops, delays, refuses and garbles its replies and the client is killed now and then. The client logs no exception,
/// the lobby stays within reach, and while the server behaves every bet it receives from a machine is a spin the machine showed,
/// so no press is charged twice. A few minutes of play by default; <see cref="MinutesVariable"/> asks for more.
/// </summary>
public sealed class SlotFaultJourneys
{
    public const string MinutesVariable = "JOURNEY_SLOT_CLICKER_MINUTES";

    private const double DefaultMinutes = 3;
    private const string Bet = Game.NewSlots.SlotsCmdType.BET;
    private static readonly TimeSpan HomeEvery = TimeSpan.FromMinutes(1.5);

    [Fact]
    public void ACarelessPlayerAtTheMachinesOnAFlakyServerLogsNoExceptionIsChargedOncePerSpinAndCanAlwaysGetBackToTheLobby()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), out var asked) ? asked : DefaultMinutes;
        var random = new Random(int.TryParse(Environment.GetEnvironmentVariable(Explorer.SeedVariable), out var seed) ? seed : Explorer.DefaultSeed);
        using var journey = new Journey();
        var client = Watched(journey.StartAsGuest());
        var story = new Queue<string>();

        var played = TimeSpan.Zero;
        var nextFault = TimeSpan.FromSeconds(20);
        var nextHome = HomeEvery;
        var behaving = true;
        Tally? since = null;
        var (checkedSpins, machineSteps, kills) = (0, 0, 0);
        while (played < TimeSpan.FromMinutes(minutes))
        {
            if (played >= nextFault)
            {
                since = null;
                if (random.Next(8) == 0 || (kills == 0 && played >= TimeSpan.FromMinutes(minutes / 2)))
                {
                    kills++;
                    client = Watched(FaultJourneys.KillAndRestart(journey, client, random, out var what));
                    FaultJourneys.Tell(story, played, what);
                }
                // Every other change lets the server behave, so that the bets can be counted against the spins shown.
                var change = random.Next(2) == 0 ? Behave(journey.Server) : FaultJourneys.ChangeFault(journey.Server, random);
                behaving = change == "server: behaves";
                FaultJourneys.Tell(story, played, change);
                // Now and then a hall machine's next spin turns the wheel or gives free spins, which chance alone rarely does.
                if (random.Next(3) == 0 && client.Inside(static () => Scenes.Find<Game.NewSlots.SlotsManager>() is not null))
                {
                    var (win, named) = random.Next(2) == 0 ? (new SlotForce { Wheel = true }, "the wheel") : (new SlotForce { FreeSpins = 3 }, "free spins");
                    journey.Server.Do(server => server.Area<SlotArea>().Force(win));
                    FaultJourneys.Tell(story, played, "server: the next spin wins " + named);
                }
                nextFault = played + TimeSpan.FromSeconds(10 + random.Next(40));
            }

            string did;
            if (client.Inside(static () => SlotPlayer.AtAMachine()))
            {
                machineSteps++;
                did = client.Inside(static () => SlotPlayer.Play());
            }
            else
                did = client.Inside(static () => Explorer.IsHome() || Explorer.ShowsChooser()) ? client.Inside(static () => SlotPlayer.GoToAMachine()) : client.Inside(static () => Explorer.Poke());
            FaultJourneys.Tell(story, played, did);
            var pause = 0.2 + (random.NextDouble() * 2);
            try
            {
                client.Step((float)pause);
            }
            catch (Exception error)
            {
                throw new Xunit.Sdk.XunitException($"{error.Message}\nLast steps:\n{string.Join('\n', story)}");
            }
            played += TimeSpan.FromSeconds(pause);
            WayHome.AssertNothingCaught(client, story);

            if (behaving && client.Inside(static () => SlotPlayer.AtRest()))
                checkedSpins += HoldAgainstTheBets(journey, client, story, ref since);

            if (played >= nextHome)
            {
                since = null;
                played += WayHome.Walk(journey, client, story);
                FaultJourneys.Tell(story, played, "back in the lobby");
                nextHome = played + HomeEvery;
                nextFault = played + TimeSpan.FromSeconds(10);
            }
        }
        WayHome.Walk(journey, client, story);
        // Chance may have kept the player away from the hall's machines whenever the server behaved; the run then ends at one.
        if (checkedSpins == 0)
            checkedSpins = SpinsAtAHallMachine(journey, client, story);
        Assert.True(machineSteps > 0 && checkedSpins > 0, $"{machineSteps} steps at a machine, {checkedSpins} spins counted against the bets.");
    }

    /// <summary>
    /// From the lobby, on a server that behaves, goes to a hall machine by the chooser and presses SPIN whenever it is at rest,
    /// closing what the machine shows meanwhile and going back whenever it left, until spins are held against the bets the server
    /// received; returns how many.
    /// </summary>
    private static int SpinsAtAHallMachine(Journey journey, Client client, Queue<string> story)
    {
        Tally? since = null;
        var (held, unsettled) = (0, 0);
        for (var step = 0; held == 0; step++)
        {
            Assert.True(step < 400, $"No spin at a hall machine could be held against the bets.\nLast steps:\n{string.Join('\n', story)}");
            string did;
            if (client.Inside(static () => SlotPlayer.AtRest()))
            {
                held += HoldAgainstTheBets(journey, client, story, ref since);
                unsettled = 0;
                did = client.Inside(static () => Explorer.ClickNamed("SpinBtn")) ? "pressed SpinBtn" : "found no SpinBtn";
            }
            else if (client.Inside(static () => Scenes.Find<Game.NewSlots.SlotsManager>() is not null))
            {
                // A window that waits for the player (a big win, the wheel, free games) is answered after a few seconds.
                did = ++unsettled % 8 == 0 ? client.Inside(static () => Explorer.StepBack()) : "waited for the machine";
            }
            else
            {
                since = null;
                did = client.Inside(static () => Explorer.ShowsChooser()) ? client.Inside(static () => SlotPlayer.ChooseNext()) ? "chose a machine" : "waited for the chooser"
                    : client.Inside(static () => Explorer.IsHome()) ? client.Inside(static () => Explorer.ClickNamed("AllMachines")) ? "opened the chooser" : "found no chooser"
                    : client.Inside(static () => Explorer.StepBack());
            }
            FaultJourneys.Tell(story, TimeSpan.FromSeconds(step * 0.5), "at the end: " + did);
            client.Step(0.5f);
            WayHome.AssertNothingCaught(client, story);
        }
        return held;
    }

    /// <summary>
    /// At a machine at rest on a server that behaves: holds the spins shown since <paramref name="since"/> against the bets the server
    /// received meanwhile and returns how many were held, then takes the new tally.
    /// </summary>
    private static int HoldAgainstTheBets(Journey journey, Client client, Queue<string> story, ref Tally? since)
    {
        var now = Tally.Take(journey, client);
        var held = 0;
        if (since is { } before && before.User == now.User && now.Bets(journey, before) is { } bets)
        {
            held = now.Shown - before.Shown;
            Assert.True(bets == held, $"The server took {bets} bets for {held} spins shown.\nLast steps:\n{string.Join('\n', story)}");
        }
        since = now;
        return held;
    }

    private static Client Watched(Client client)
    {
        client.Inside(static () => Explorer.Watch());
        client.Inside(static () => SlotPlayer.Count());
        return client;
    }

    private static string Behave(PracticeHost server)
    {
        server.Faults.Clear();
        return "server: behaves";
    }

    /// <summary>The spins the machines showed and the last bet the server received, at a moment with nothing in flight.</summary>
    private sealed record Tally(string? User, int Shown, ReceivedRequest? Last)
    {
        public static Tally Take(Journey journey, Client client) => new(
            client.Inside(static () => Game.Core.GlobalVariable.User?.Id), client.Inside(static () => SlotPlayer.Shown()),
            journey.Server.Faults.Received(Bet).LastOrDefault());

        /// <summary>This player's bets received since <paramref name="before"/>; null when the server's log no longer reaches back.</summary>
        public int? Bets(Journey journey, Tally before)
        {
            var bets = journey.Server.Faults.Received(Bet);
            // Two bets alike are equal records, so the last one is found by reference.
            var from = before.Last is null ? 0 : Array.FindLastIndex(bets, bet => ReferenceEquals(bet, before.Last)) + 1;
            if (before.Last is not null && from == 0)
                return null;
            return bets.Skip(from).Count(bet => bet.UserId == User);
        }
    }
}
