/*
 * Puts the slot machines and their help window on show by building a server's replies in memory
 * and handing them to the real manager and panel. Each machine sample names a theme and a Moment;
 * Show builds the scene, applies the reply from Refresh and, except at rest, plays the reply that
 * Bet works out for that moment. The refresh has to come first, because Bet is priced from the
 * manager's current bet. Help feeds the same kind of refresh data to the pay table and picks a
 * tab. Showing a machine also sets the static SlotsManager.MACHING_ID, which keeps its value
 * afterwards.
 */
using Game.Slots;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// Each machine as a player sees it, fed with a machine and its answers made here, as the server would send them: at rest, turning,
/// in each tier of win, on the wheel, in free spins, on the jackpot, and its help pages.
/// </summary>
internal static class MachineSamples
{
    /// <summary>
    /// The fixed stops in Bet, the highest of them 23, have to stay below this length to point at a
    /// symbol on the strip.
    /// </summary>
    private const int StripLength = 30;
    /// <summary>
    /// Both replies start from this amount, so the wallet after a spin agrees with the one shown
    /// before it.
    /// </summary>
    private const long StartWallet = 1_250_000;

    // Rows from the bottom, one per reel: the three straight lines, then the vees and zigzags.
    private static readonly int[][] Lines =
    [
        [1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [0, 1, 2, 1, 0],
        [2, 2, 1, 0, 0], [0, 0, 1, 2, 2], [1, 2, 2, 2, 1], [1, 0, 0, 0, 1], [2, 1, 1, 1, 2],
        [0, 1, 1, 1, 0], [1, 2, 1, 0, 1], [1, 0, 1, 2, 1], [2, 1, 2, 1, 2], [0, 1, 0, 1, 0],
        [1, 1, 2, 1, 1], [1, 1, 0, 1, 1], [2, 0, 2, 0, 2], [0, 2, 0, 2, 0], [2, 0, 1, 0, 2],
    ];

    /// <summary>
    /// Rest never reaches Bet, and Turning falls to its default arm, a spin that wins nothing. A
    /// new moment needs an arm in Bet, or it too will win nothing.
    /// </summary>
    private enum Moment { Rest, Turning, SmallWin, BigWin, MegaWin, EpicWin, Wheel, FreeSpins, Jackpot }

    /// <summary>
    /// Each theme has one sample for each Moment. The theme string must be one of SlotArt.Themes,
    /// since Refresh looks up the machine id by its place there.
    /// </summary>
    [Sample("Slots/Machines/Egypt-Rest")] internal static Node EgyptRest() => Show("Egypt", Moment.Rest);
    [Sample("Slots/Machines/Egypt-Turning")] internal static Node EgyptTurning() => Show("Egypt", Moment.Turning);
    [Sample("Slots/Machines/Egypt-SmallWin")] internal static Node EgyptSmall() => Show("Egypt", Moment.SmallWin);
    [Sample("Slots/Machines/Egypt-BigWin")] internal static Node EgyptBig() => Show("Egypt", Moment.BigWin);
    [Sample("Slots/Machines/Egypt-MegaWin")] internal static Node EgyptMega() => Show("Egypt", Moment.MegaWin);
    [Sample("Slots/Machines/Egypt-EpicWin")] internal static Node EgyptEpic() => Show("Egypt", Moment.EpicWin);
    [Sample("Slots/Machines/Egypt-Wheel")] internal static Node EgyptWheel() => Show("Egypt", Moment.Wheel);
    [Sample("Slots/Machines/Egypt-FreeSpins")] internal static Node EgyptFree() => Show("Egypt", Moment.FreeSpins);
    [Sample("Slots/Machines/Egypt-Jackpot")] internal static Node EgyptJackpot() => Show("Egypt", Moment.Jackpot);

    [Sample("Slots/Machines/China-Rest")] internal static Node ChinaRest() => Show("China", Moment.Rest);
    [Sample("Slots/Machines/China-Turning")] internal static Node ChinaTurning() => Show("China", Moment.Turning);
    [Sample("Slots/Machines/China-SmallWin")] internal static Node ChinaSmall() => Show("China", Moment.SmallWin);
    [Sample("Slots/Machines/China-BigWin")] internal static Node ChinaBig() => Show("China", Moment.BigWin);
    [Sample("Slots/Machines/China-MegaWin")] internal static Node ChinaMega() => Show("China", Moment.MegaWin);
    [Sample("Slots/Machines/China-EpicWin")] internal static Node ChinaEpic() => Show("China", Moment.EpicWin);
    [Sample("Slots/Machines/China-Wheel")] internal static Node ChinaWheel() => Show("China", Moment.Wheel);
    [Sample("Slots/Machines/China-FreeSpins")] internal static Node ChinaFree() => Show("China", Moment.FreeSpins);
    [Sample("Slots/Machines/China-Jackpot")] internal static Node ChinaJackpot() => Show("China", Moment.Jackpot);

    [Sample("Slots/Machines/Greek-Rest")] internal static Node GreekRest() => Show("Greek", Moment.Rest);
    [Sample("Slots/Machines/Greek-Turning")] internal static Node GreekTurning() => Show("Greek", Moment.Turning);
    [Sample("Slots/Machines/Greek-SmallWin")] internal static Node GreekSmall() => Show("Greek", Moment.SmallWin);
    [Sample("Slots/Machines/Greek-BigWin")] internal static Node GreekBig() => Show("Greek", Moment.BigWin);
    [Sample("Slots/Machines/Greek-MegaWin")] internal static Node GreekMega() => Show("Greek", Moment.MegaWin);
    [Sample("Slots/Machines/Greek-EpicWin")] internal static Node GreekEpic() => Show("Greek", Moment.EpicWin);
    [Sample("Slots/Machines/Greek-Wheel")] internal static Node GreekWheel() => Show("Greek", Moment.Wheel);
    [Sample("Slots/Machines/Greek-FreeSpins")] internal static Node GreekFree() => Show("Greek", Moment.FreeSpins);
    [Sample("Slots/Machines/Greek-Jackpot")] internal static Node GreekJackpot() => Show("Greek", Moment.Jackpot);

    [Sample("Slots/Machines/Halloween-Rest")] internal static Node HalloweenRest() => Show("Halloween", Moment.Rest);
    [Sample("Slots/Machines/Halloween-Turning")] internal static Node HalloweenTurning() => Show("Halloween", Moment.Turning);
    [Sample("Slots/Machines/Halloween-SmallWin")] internal static Node HalloweenSmall() => Show("Halloween", Moment.SmallWin);
    [Sample("Slots/Machines/Halloween-BigWin")] internal static Node HalloweenBig() => Show("Halloween", Moment.BigWin);
    [Sample("Slots/Machines/Halloween-MegaWin")] internal static Node HalloweenMega() => Show("Halloween", Moment.MegaWin);
    [Sample("Slots/Machines/Halloween-EpicWin")] internal static Node HalloweenEpic() => Show("Halloween", Moment.EpicWin);
    [Sample("Slots/Machines/Halloween-Wheel")] internal static Node HalloweenWheel() => Show("Halloween", Moment.Wheel);
    [Sample("Slots/Machines/Halloween-FreeSpins")] internal static Node HalloweenFree() => Show("Halloween", Moment.FreeSpins);
    [Sample("Slots/Machines/Halloween-Jackpot")] internal static Node HalloweenJackpot() => Show("Halloween", Moment.Jackpot);

    /// <summary>
    /// The number is the tab's place in HelpPanel's template: 0 for the pay lines, 1 for the
    /// symbols, 2 for the specials.
    /// </summary>
    [Sample(HelpPanel.Key + "-Lines")] internal static Node HelpLines() => Help(0);
    [Sample(HelpPanel.Key + "-Symbols")] internal static Node HelpSymbols() => Help(1);
    [Sample(HelpPanel.Key + "-Specials")] internal static Node HelpSpecials() => Help(2);

    /// <summary>A machine's answer to "SlotRefresh": strips of its own symbols, the lines, a ladder, pays and a wheel.</summary>
    public static SlotRefreshRsp Refresh(string theme)
    {
        var ids = SlotArt.Symbols(theme);
        // Themes and MACHINE_IDS are parallel lists, so their order must match. A theme that is
        // not listed gives -1, which is no valid index.
        var machineId = SlotManager.MACHINE_IDS[SlotArt.Themes.ToList().IndexOf(theme)];
        // The strips are worked out, not random, so a sample looks the same each time: position i
        // of reel k takes symbol i * 7 + k * 3, wrapped at the symbol count, so reel 0 starts at
        // symbol 0 and reel 1 at symbol 3. Groups go by place in the symbol list: 0 to 5 minor, 6
        // to 9 major, the rest special with no pays. Pays grow with place and count: symbol 0 pays
        // 2 * 9 = 18 for three and 2 * 25 = 50 for five, and symbol 9 pays 99 and 275.
        return new SlotRefreshRsp
        {
            Code = Response.OK,
            MachineId = machineId,
            SlotsParameter = new SlotsParameterPack
            {
                Id = machineId,
                Version = "1",
                ReelCount = MachineScene.ReelCount,
                ReelSymbolCountUsed = MachineScene.Rows,
                Reels = [.. Enumerable.Range(0, MachineScene.ReelCount).Select(k => Enumerable.Range(0, StripLength).Select(i => ids[(i * 7 + k * 3) % ids.Count]).ToList())],
                PayLines = [.. Lines.Select(line => line.ToList())],
                BetOptions = [50, 100, 250, 500, 1_000],
                MiniGamePayOptions = [2, 5, 3, 10, 2, 6, 4, 8, 3, 5, 2, 10],
                ScatterSymbolId = "scatter",
                JackpotSymbolId = "jackpot",
                WildSymbolId = "wild",
                Symbols = [.. ids.Select((id, i) => new Symbols
                {
                    Id = id,
                    Group = i >= 10 ? HelpPanel.SPECIAL : i >= 6 ? HelpPanel.MAJOR : HelpPanel.MINOR,
                    Desc = id switch
                    {
                        "wild" => "Stands in for every symbol but the scatter, the bonus and the jackpot",
                        "scatter" => "Three or more anywhere turn the fortune wheel",
                        "bonus" => "Three or more anywhere give free spins",
                        "jackpot" => "One on every reel wins the jackpot",
                        _ => "",
                    },
                    PayTables = i >= 10 ? [] : [.. new[] { 3, 4, 5 }.Select(count => new PayTable { Count = count, PayValue = (i + 2) * count * count })],
                })],
            },
            Player = new Player { WalletAmount = StartWallet, JackPot = 12_480_000, RecommendBetIndex = 2, LastBetIndex = 2 },
        };
    }

    /// <summary>
    /// Returns the scene at once and leaves the refresh and the spin to callbacks on the main loop,
    /// so the node a caller receives has not yet been given its data.
    /// </summary>
    private static Node Show(string theme, Moment moment)
    {
        var refresh = Refresh(theme);
        // MachineEffects.CurrentTheme falls back to this id when no manager is found in the
        // scenes, so it is set before the scene is built.
        SlotsManager.MACHING_ID = refresh.MachineId;
        var scene = MachineScene.Build(theme);
        var manager = scene.GetInChildren<SlotsManager>(includeInactive: true)!;
        MainLoop.After(0, () =>
        {
            // The refresh carries the bet options, so it is handled before CurrentBet is read for
            // the reply below.
            manager.HandleRefresh(refresh);
            manager.SetSpeed(moment != Moment.Turning);
            if (moment == Moment.Rest)
                return;
            var reply = Bet(refresh, moment, manager.CurrentBet);
            // A turning machine is caught in the middle of its turn, the others once their win shows.
            MainLoop.After(moment == Moment.Turning ? 2.2f : 0.2f, () => manager.Run(manager.HandleBet(reply)), manager);
            // The wheel opens one second after the reply starts to be handled, at 1.2 against 0.2,
            // and gets the same reply object so that both show one result.
            if (moment == Moment.Wheel)
                MainLoop.After(1.2f, () => manager.OpenWheel(reply), manager);
        }, scene);
        return scene;
    }

    /// <summary>
    /// Makes the answer to one spin. The win depends on the moment alone, while the reel stops are
    /// the same for all of them, so the symbols on the reels do not vary with the win.
    /// </summary>
    private static SlotBetRsp Bet(SlotRefreshRsp refresh, Moment moment, long bet)
    {
        // The bet is per line and the wins below are multiples of the whole stake: a bet of 250 on
        // 20 lines would stake 5,000, and BigWin would then pay 12 * 5,000 = 60,000.
        var stake = bet * SpinReport.Lines;
        // At most one of the four amounts is above zero. The 0L literals make the first arm a
        // tuple of four longs, the type that the other arms convert to. The jackpot win equals the
        // JackPot that Refresh announces, so the two numbers must change together.
        var (line, jackpot, free, wheel) = moment switch
        {
            Moment.SmallWin => (3 * stake, 0L, 0L, 0L),
            Moment.BigWin => (12 * stake, 0, 0, 0),
            Moment.MegaWin => (26 * stake, 0, 0, 0),
            Moment.EpicWin => (64 * stake, 0, 0, 0),
            Moment.Wheel => (0, 0, 0, 6 * stake),
            Moment.FreeSpins => (0, 0, 10, 0),
            Moment.Jackpot => (0, 12_480_000, 0, 0),
            _ => (0, 0, 0, 0),
        };
        var wins = line > 0 ? new List<WinLineData>
        {
            new() { LineIndex = 0, SymbolId = "ace", SymbolsIndex = [0, 1, 2, 3, 4] },
            new() { LineIndex = 3, SymbolId = "king", SymbolsIndex = [0, 1, 2] },
        } : [];
        // The wallet loses the stake and gains the coin wins: 1,250,000 - 5,000 + 60,000 =
        // 1,305,000 in the example above. Free spins are a count, not coins, so they stay out of
        // that sum. The jackpot drops to 10,000,000 once won and otherwise stands one above the
        // refresh's figure.
        return new SlotBetRsp
        {
            Code = Response.OK,
            MachineId = refresh.MachineId,
            BetAmount = bet,
            TotalBet = stake,
            ReelSymbolsIndex = [[4], [11], [17], [23], [8]],
            LineWinAmount = line,
            JackpotAmount = jackpot,
            FreeSpinAmount = free,
            MiniGameAmount = wheel,
            MiniGameWheelIndex = 3,
            WinLines = wins,
            Player = new Player
            {
                WalletAmount = StartWallet - stake + line + jackpot + wheel,
                JackPot = jackpot > 0 ? 10_000_000 : 12_480_001,
                FreeSpinCount = (int)free,
                LastBetIndex = 2,
            },
        };
    }

    /// <summary>
    /// Opens the pay table on Egypt's data alone, with no machine scene behind it.
    /// </summary>
    private static Node Help(int page)
    {
        var refresh = Refresh("Egypt");
        var config = refresh.SlotsParameter;
        var panel = UIUtil.CreateDialog<HelpPanel>(HelpPanel.Key)!;
        // The icons must be of the same theme as the symbols, because the panel matches an icon's
        // name to a symbol's id and shows no picture where none fits. This call fills all three
        // pages, whichever tab is chosen next.
        panel.Show(config.Symbols, config.PayLines, MachineScene.Icons("Egypt"));
        if (panel.GetInChildren<Engine.Widgets.Tabs>() is { } tabs)
            tabs.Selected = page;
        return panel.Node;
    }
}
