using Journeys.Harness;

namespace Journeys;

/// <summary>
/// A player who goes from the lobby to a table and back, again and again, leaves nothing of the old tables behind. The heap is the
/// whole test process's, so this runs with no other journey beside it.
/// </summary>
[Collection(nameof(TripJourneys))]
public sealed class TripJourneys
{
    private const int Trips = 50;
    private static readonly string[] Tables = ["Texas Hold'em", "Teen Patti", "Blackjack"];

    [Fact]
    public void FiftyTripsToATableAndBackLeaveNoOldTableAliveAndTheHeapLevel()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        long settled = 0;
        var remembered = 0;
        for (var trip = 1; trip <= Trips; trip++)
        {
            client.Inside(static () => HoldemPair.FrontMatchmade());
            client.Step(1);
            client.Click(Tables[trip % Tables.Length]);
            client.WaitForScene("Game");
            client.Step(2);
            // Only the tables before the last ten are asked to be gone: a collection may come late for the newest.
            if (trip <= Trips - 10)
                remembered = client.Inside(static () => Explorer.RememberScene());

            var left = TableExit.Click(client);
            Assert.True(left, $"No way back from the table on trip {trip}: {client.Inside(static () => Explorer.Where())} {client.Inside(static () => Explorer.Probe("MenuBtn"))} {client.Inside(static () => Explorer.Probe("ExitBtn"))}");
            BackInTheLobby(client);
            if (trip == 10)
                settled = client.Inside(static () => Explorer.Survivors())[1];
        }

        var (alive, heap) = client.Inside(static () => Explorer.Survivors()) is [var a, var h] ? (a, h) : default;
        Assert.True(remembered > Trips, "The tables were not remembered.");
        Assert.Equal(0, alive);
        Assert.True(heap < (settled * 1.2) + (4 << 20), $"The heap grew from {settled >> 20} MiB after ten trips to {heap >> 20} MiB after {Trips}.");
    }

    /// <summary>
    /// The same for the slot machines: each of the four in turn through the lobby's chooser, a spin, and back by the machine's lobby
    /// button. Nothing of the machines left is alive at the end, and the heap after fifty trips is where it was after ten.
    /// </summary>
    [Fact]
    public void FiftyTripsToASlotMachineAndBackLeaveNoOldMachineAliveAndTheHeapLevel()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        long settled = 0;
        var remembered = 0;
        for (var trip = 1; trip <= Trips; trip++)
        {
            client.Inside(static () => Explorer.ClickNamed("AllMachines"));
            client.WaitFor("Slot Machines");
            client.Step(0.5f);
            var machine = "Slotslot" + (1 + ((trip - 1) % 4));
            Assert.True(client.Inside(static () => SlotPlayer.ChooseNext()), $"No tile for {machine} on trip {trip}.");
            client.WaitFor("SPIN");
            client.Step(1);
            client.Click("SPIN");
            client.Step(1);
            for (var i = 0; i < 200 && !client.Inside(static () => SlotPlayer.AtRest()); i++)
                client.Step(0.25f);
            if (trip <= Trips - 10)
                remembered = client.Inside(static () => Explorer.RememberScene());

            Assert.True(client.Inside(static () => Explorer.ClickNamed("LobbyBtn")), $"No way back from {machine} on trip {trip}.");
            BackInTheLobby(client);
            if (trip == 10)
                settled = client.Inside(static () => Explorer.Survivors())[1];
        }

        var (alive, heap) = client.Inside(static () => Explorer.Survivors()) is [var a, var h] ? (a, h) : default;
        Assert.True(remembered > Trips, "The machines were not remembered.");
        Assert.True(alive == 0, $"{alive} objects of the machines left are alive: {client.Inside(static () => Explorer.Surviving())}");
        Assert.True(heap < (settled * 1.2) + (4 << 20), $"The heap grew from {settled >> 20} MiB after ten trips to {heap >> 20} MiB after {Trips}.");
    }

    /// <summary>Whatever the table's scene set up for itself, none of it is still held by the time the lobby shows again.</summary>
    [Fact]
    public void EachTableLeftIsGoneOnceTheLobbyIsBack()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        foreach (var table in Tables)
        {
            client.Inside(static () => HoldemPair.FrontMatchmade());
            client.Step(1);
            client.Click(table);
            client.WaitForScene("Game");
            client.Step(2);
            client.Inside(static () => Explorer.RememberScene());
            Assert.True(TableExit.Click(client), $"No way back from {table}.");
            BackInTheLobby(client);
            var alive = client.Inside(static () => Explorer.Survivors())[0];
            Assert.True(alive == 0, $"{table} left {alive} objects alive: {client.Inside(static () => Explorer.Surviving())}");
        }
    }

    /// <summary>After the table's way out was clicked: answers the leave question if it comes, and waits for a settled lobby.</summary>
    private static void BackInTheLobby(Client client)
    {
        client.Step(1);
        if (client.Shows("Are you sure to leave the table?"))
            client.Click("OK");
        client.WaitForScene("Lobby");
        client.Step(2);
        client.CloseAutomaticDialogs();
    }
}

[CollectionDefinition(nameof(TripJourneys), DisableParallelization = true)]
public sealed class TripJourneysCollection;
