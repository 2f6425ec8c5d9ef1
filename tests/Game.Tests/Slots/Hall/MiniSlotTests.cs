/*
 * Plays the lobby's mini slot dialog against the practice server, which is told beforehand what
 * multiple each spin pays. A test opens the dialog, usually uses up the day's free spins because
 * they come before any paid bet, and then moves to the 1,000 stake. Requests are read from the
 * server's record, while reels, buttons, tips and banners are read from the dialog. SpinToEnd ties
 * the two together by waiting for the request and then for the machine to be ready again.
 */
using Game.Lobby;
using Game.Shop;
using Game.Tests.Profile;
using PracticeServer.Slots;

namespace Game.Tests.SlotMachines.Hall;

/// <summary>The lobby's mini slot against the practice server: its options, its three kinds of spin, what the reels show, its refusals.</summary>
public sealed class MiniSlotTests : ProfileTest
{
    public MiniSlotTests() => GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;

    public override void Dispose()
    {
        GlobalVariable.CurrentScene = null;
        base.Dispose();
    }

    /// <summary>
    /// The dialog exists before its record has arrived, so the wait is for SlotData.
    /// </summary>
    private SlotDialog Open()
    {
        SlotDialog.ShowStatic("lobby");
        RunUntil(() => SlotDialog.Instance?.SlotData is not null);
        return SlotDialog.Instance!;
    }

    /// <summary>
    /// Sets the multiples for the coming spins, one for each; the three zeros given for the free
    /// spins make them all lose.
    /// </summary>
    private void Force(params double[] multiples) => Server.Do(server => server.Area<MiniSlotArea>().Force(multiples));

    /// <summary>
    /// Parsed anew from the server's record at each read. It holds all spins since the test began,
    /// so callers compare its length with an earlier one.
    /// </summary>
    private JsonObject[] Spins => [.. Server.Faults.Received(RoomCmdType.SLOT_SPIN).Select(request => JsonNode.Parse(request.Body)!.AsObject())];

    private static bool Idle(SlotDialog dialog) => dialog.SpinBtn is { Interactable: true, Node.Active: true };

    /// <summary>Spins and waits until the reels have stopped and the machine takes the next spin.</summary>
    private void SpinToEnd(SlotDialog dialog)
    {
        var before = Spins.Length;
        dialog.SpinBtn!.OnClick.Invoke();
        // The button may still look ready just after the click, so the wait for readiness starts
        // once the server has the request; otherwise it could end at once.
        RunUntil(() => Spins.Length > before);
        // Readiness of the button is checked together with the third reel having stopped, because
        // the symbols are read right after this.
        RunUntil(() => Idle(dialog) && !dialog.ListView3!.IsScrolling, 20);
    }

    private long ServerWallet() => Server.Do(server => Me(server).Balance(WalletType.Sub1));

    [Fact]
    public void Free_spins_go_first_whatever_is_chosen_then_a_video_spin_leads_the_amounts()
    {
        var dialog = Open();
        Assert.True(dialog.FreeSpinTipObj!.Active);
        Assert.False(dialog.BetAmountTxt!.Node.Active);
        Assert.False(dialog.PlusBetBtn!.Interactable);

        Force(0, 0, 0);
        for (var i = 0; i < MiniSlotArea.FreeSpinsPerDay; i++)
            SpinToEnd(dialog);
        // A free spin is sent with an amount of 0, and no stake can be chosen while free spins
        // remain.
        Assert.All(Spins, spin => Assert.Equal(("free", 0L), ((string)spin["betType"]!, (long)spin["amount"]!)));
        Assert.False(dialog.FreeSpinTipObj.Active);
        Assert.Equal(["ads", "1000", "5000", "20000", "100000"], dialog.Options);
        Assert.Equal(0, dialog.SelectedOption);
        Assert.True(dialog.WatchVideoTipObj!.Active);
        Assert.False(dialog.BetAmountTxt.Node.Active);

        // Option 0 is the video spin, so one press of plus moves to option 1, the stake of 1,000,
        // and brings the amount into view.
        dialog.PlusBetBtn.OnClick.Invoke();
        Assert.Equal(("1,000", true), (dialog.BetAmountTxt.Text, dialog.BetAmountTxt.Node.Active));
    }

    [Fact]
    public void The_reels_show_the_multiple_paid_and_the_balance_is_the_servers()
    {
        var dialog = Open();
        Force(0, 0, 0);
        for (var i = 0; i < MiniSlotArea.FreeSpinsPerDay; i++)
            SpinToEnd(dialog);
        dialog.PlusBetBtn!.OnClick.Invoke();

        // In each case below, "leads" is how many reels from the left show the lead symbol. A
        // multiple of 5 gives two diamonds and 40 gives three, while 4.9 leaves one and no banner.
        var d = SlotItem.Types.Diamond;
        foreach (var (multiple, lead, leads, banner) in new (double, SlotItem.Types, int, string?)[]
                 {
                     (40, d, 3, "Lobby/Slots/Win/Messivewin"), (5, d, 2, "Lobby/Slots/Win/BigWin"), (0, d, 1, null), (12, d, 1, "Lobby/Slots/Win/EpicWin"),
                     (100, SlotItem.Types.Star, 3, "Lobby/Slots/Win/Messivewin"), (0.5, SlotItem.Types.Heart, 1, null), (4.9, d, 1, null),
                 })
        {
            Force(multiple);
            SpinToEnd(dialog);
            var shown = dialog.Result.ToList();
            Assert.All(shown.Take(leads), symbol => Assert.Equal(lead, symbol));
            // The lead symbol must not appear again on the remaining reels, or the picture would
            // promise more than was paid.
            Assert.DoesNotContain(lead, shown.Skip(leads));
            // The remaining symbols also differ from each other, so with one leading symbol the
            // other two make no pair.
            Assert.Equal(3 - leads, shown.Skip(leads).Distinct().Count());
            var reels = new[] { dialog.ListView1!, dialog.ListView2!, dialog.ListView3! };
            for (var r = 0; r < 3; r++)
                Assert.Equal(shown[r].ToString(), Centred(reels[r]));
            // Checked after losses as well as wins, so both the stake and the payment are covered.
            Assert.Equal(ServerWallet(), GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount);
            var banners = dialog.Node.GetAllInChildren<MiniSlotWinBanner>();
            Assert.Equal(banner is null ? 0 : 1, banners.Count);
            // Removed at once so that the next round counts just its own banner.
            banners.ForEach(shownBanner => shownBanner.Node.DestroyNow());
        }
    }

    /// <summary>The symbol of the view that sits in the middle of the reel's window.</summary>
    private static string Centred(SlotListView reel)
    {
        // Positions run downwards from 0, so the middle is negative: a window of 300 with items of
        // 100 puts the centred item at -100. The nearest view is taken and must lie within half a
        // unit of that, which also catches a reel that stopped between two symbols.
        var middle = -(reel.Content!.Size.Y - reel.ItemViews[0].SizeDelta.Y) / 2;
        var view = reel.ItemViews.MinBy(item => Math.Abs(item.AnchoredPosition.Y - middle))!;
        Assert.InRange(view.AnchoredPosition.Y, middle - 0.5f, middle + 0.5f);
        // A view has a child for each symbol and shows one; Single fails if none or several are
        // active.
        return view.Children.Single(child => child.Active).Name;
    }

    [Fact]
    public void A_refused_spin_leaves_the_buttons_usable()
    {
        var dialog = Open();
        Force(0, 0, 0);
        for (var i = 0; i < MiniSlotArea.FreeSpinsPerDay; i++)
            SpinToEnd(dialog);
        dialog.PlusBetBtn!.OnClick.Invoke();

        // The server's wallet is lower than the one shown, so the client sends the spin and the server answers -11.
        Server.Do(server => Me(server).SetBalance(WalletType.Sub1, 200));
        // The client believes it can pay the 1,000 while the server holds 200, so the refusal has
        // to come from the server and not from the client's own check.
        GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), 1_000_000);
        dialog.SpinBtn!.OnClick.Invoke();
        RunUntil(() => Scenes.Find<QuickBuyPanel>() is { IsShown: true });
        RunUntil(() => Idle(dialog));
        Assert.True(dialog.PlusBetBtn.Interactable);

        // A refusal with a plain error code takes another way out: its message is shown as a tip,
        // and the buttons must come back here too.
        Server.Faults.Refuse(RoomCmdType.SLOT_SPIN, Response.CodeErr, "Not now");
        dialog.SpinBtn.OnClick.Invoke();
        RunUntil(() => Tips.Exists(tip => tip.Contains("Not now", StringComparison.Ordinal)));
        RunUntil(() => Idle(dialog));
    }

    [Fact]
    public void A_record_that_did_not_come_is_asked_for_again_at_the_next_opening()
    {
        Server.Faults.FailWithStatus(ApiPaths.URL_SLOT_GET, 500);
        SlotDialog.ShowStatic("lobby");
        // Waits for the tip as well as the request, so the failure has reached the player before
        // the dialog is inspected.
        RunUntil(() => Server.Faults.Received(ApiPaths.URL_SLOT_GET).Length == 1 && Tips.Count > 0);
        var dialog = SlotDialog.Instance!;
        Assert.Null(dialog.SlotData);
        Assert.False(dialog.SpinBtn!.Interactable, "the spin button looks usable on a machine without its record");
        dialog.Close();

        Server.Faults.Clear();
        SlotDialog.ShowStatic("lobby");
        RunUntil(() => dialog.SlotData is not null);
        // The dialog is kept and used again after closing, so it must notice at the next opening
        // that its record is still missing.
        Assert.Same(dialog, SlotDialog.Instance);
        Assert.True(Idle(dialog));
    }

    [Fact]
    public void At_a_table_without_a_hold_em_seat_a_stake_is_measured_against_the_wallet()
    {
        var dialog = Open();
        Force(0, 0, 0);
        for (var i = 0; i < MiniSlotArea.FreeSpinsPerDay; i++)
            SpinToEnd(dialog);
        dialog.PlusBetBtn!.OnClick.Invoke();
        // Taken after the free spins, so the later comparison shows whether the paid spin was
        // sent.
        var sent = Spins.Length;

        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        // 300 is less than the stake of 1,000. With no seat to take chips from, the wallet
        // decides, and the offer to buy appears instead of a spin.
        GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), 300);
        dialog.SpinBtn!.OnClick.Invoke();
        RunUntil(() => Scenes.Find<QuickBuyPanel>() is { IsShown: true });
        // A request sent despite the offer gets half a second to reach the server before the count
        // is compared.
        RunFor(0.5f);
        Assert.Equal(sent, Spins.Length);
        Assert.True(Idle(dialog));
    }
}
