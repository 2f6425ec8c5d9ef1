/*
 * Plays the lobby's mini slot from its free spins through a video spin to a staked one, then tries
 * a bet that the player cannot pay. Force sets the multiples on the server, and the reels are read
 * from SlotDialog once Rest has seen them stop. The steps form one chain: the free spins have to
 * be used up before the video option shows, and the staked option comes after that one. The wallet
 * and the request count are compared with the server's side.
 */
using Engine;
using Game.Common.Http;
using Game.Core;
using Game.Lobby;
using Game.Net.Constants;
using Journeys.Harness;
using PracticeServer.Slots;

namespace Journeys;

/// <summary>The lobby's mini slot: its free spins clear the badge, a video spin, a staked spin stopped early, and its refusals.</summary>
public sealed class MiniSlotJourneys
{
    /// <summary>
    /// One multiple is used by each spin in the order given, so the list has to match the spins
    /// that follow before the next call.
    /// </summary>
    private static void Force(Journey journey, params double[] multiples) => journey.Server.Do(server => server.Area<MiniSlotArea>().Force(multiples));

    private static long Wallet(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        return journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));
    }

    /// <summary>Waits until the reels have stopped and the spin button takes the next spin.</summary>
    private static void Rest(Client client)
    {
        // Lets the reels start first, since the button is still usable right after the click and
        // the loop would end at once. The loop then waits for at most 200 steps of 0.25 and does
        // not fail at its limit.
        client.Step(0.5f);
        for (var i = 0; i < 200 && !client.Inside(static () => SlotDialog.Instance is { SpinBtn: { Interactable: true, Node.Active: true }, ListView3.IsScrolling: false }); i++)
            client.Step(0.25f);
    }

    private static string Shown(Client client) => client.Inside(static () => string.Join(",", SlotDialog.Instance!.Result));

    [Fact]
    public void FreeThenVideoThenStakedSpinsShowTheirMultipleAndTheWalletIsTheServers()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        Assert.True(client.Inside(static () => RedDotSystem.Instance.HasRedDot(RedDotType.Slot)));
        client.Click("Slots");
        client.WaitFor("FREE SPIN");

        // Three multiples for the three free spins: 40 shows three diamonds, 5 shows two diamonds
        // and another symbol, and 0 is a loss whose symbols are not checked.
        Force(journey, 40, 5, 0);
        client.Click("SPIN");
        Rest(client);
        // The badge must be gone after the first free spin, with two still left.
        Assert.False(client.Inside(static () => RedDotSystem.Instance.HasRedDot(RedDotType.Slot)));
        Assert.Equal("Diamond,Diamond,Diamond", Shown(client));
        client.Click("SPIN");
        Rest(client);
        Assert.StartsWith("Diamond,Diamond,", Shown(client), StringComparison.Ordinal);
        Assert.DoesNotContain("Diamond", Shown(client).Split(',')[2], StringComparison.Ordinal);
        client.Click("SPIN");
        Rest(client);
        client.WaitFor("Watch a video");

        Force(journey, 10);
        client.Click("SPIN");
        client.WaitFor("Reward earned", seconds: 10);
        client.Click("Close");
        Rest(client);
        // Only the first two symbols are fixed by a multiple of 10 here, so the third is cut off
        // before comparing.
        Assert.Equal("Club,Club", string.Join(",", Shown(client).Split(',')[..2]));

        // A staked spin: the next option after the video is the first amount.
        client.Inside(static () =>
        {
            SlotDialog.Instance!.PlusBetBtn!.OnClick.Invoke();
            return 0;
        });
        client.WaitFor("1,000");
        Force(journey, 2);
        client.Click("SPIN");
        client.WaitFor("STOP");
        client.Click("STOP");
        // This short step is followed by a check that the reels stand still, before Rest could
        // hide a STOP that did nothing by waiting for them.
        client.Step(1.2f);
        Assert.False(client.Inside(static () => SlotDialog.Instance!.ListView3!.IsScrolling));
        Rest(client);
        Assert.StartsWith("Star,", Shown(client), StringComparison.Ordinal);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount));

        // Too few chips for the largest bet: the quick buy, nothing sent, and the machine still plays.
        var sent = journey.Server.Faults.Received(RoomCmdType.SLOT_SPIN).Length;
        client.Inside(static () =>
        {
            for (var i = 0; i < 4; i++)
                SlotDialog.Instance!.PlusBetBtn!.OnClick.Invoke();
            // Only the client's copy of the wallet is set to 10. The refusal therefore has to come
            // from the client, and the unchanged request count confirms it.
            GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), 10);
            return 0;
        });
        client.Click("SPIN");
        client.Step(1);
        Assert.True(client.Inside(static () => Scenes.Find<Game.Shop.QuickBuyPanel>() is { IsShown: true }));
        Assert.Equal(sent, journey.Server.Faults.Received(RoomCmdType.SLOT_SPIN).Length);
        Assert.True(client.Inside(static () => SlotDialog.Instance!.SpinBtn!.Interactable));
    }
}
