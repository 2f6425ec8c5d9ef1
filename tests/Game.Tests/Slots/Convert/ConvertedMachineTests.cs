/*
 * Converts the local slot machines into server-driven ones and checks the result in two ways. The
 * first tests look at the converted scene alone: its symbols, reels, texts and components, and the
 * error when an object is missing. The others open a converted machine through the developer
 * switch, play it on the practice server, and compare what the panel shows with the server's
 * wallet and reply. Opening is asynchronous, so those tests wait for the running controller and
 * filled reels before they touch a button.
 */
using System.Globalization;
using Game.NewSlots;
using Game.Slots;
using PracticeServer.Slots;
using Slots.Kit;

namespace Game.Tests.SlotMachines;

/// <summary>The local machines turned into server-driven ones: what the conversion makes of each, and one played against the server.</summary>
public sealed class ConvertedMachineTests : MachineTableTest
{
    public ConvertedMachineTests() : base(seed: 5)
    {
    }

    /// <summary>
    /// Goes through all themes with the same checks, so a new theme must have the same structure:
    /// five reels, three ray casters on each, and the named texts.
    /// </summary>
    [Fact]
    public void Every_local_machine_converts_to_an_online_one_with_its_symbols_reels_and_texts_and_no_local_engine_left()
    {
        foreach (var theme in SlotArt.Themes)
        {
            var scene = ConvertedMachines.Convert(theme);
            var controller = scene.Find(SpinSimulate.ControllerName)!;
            var manager = controller.Get<SlotsManager>()!;
            var view = controller.Get<SlotsMainView>()!;

            // Compares order as well as names, so the icons must stand in the order in which the
            // art lists them.
            Assert.Equal(SlotArt.Symbols(theme), manager.slotIcons.Select(icon => icon.Name));
            Assert.All(manager.slotIcons, icon => Assert.IsType<WinSpriteScaleBehavior>(Assert.Single(icon.privateWinBehaviors!)));
            Assert.Equal(LocalMachines.MachineId(theme), manager.MachineID);
            Assert.NotNull(manager.TileTemplate);
            Assert.Equal(Enumerable.Range(0, 5).Select(SpinSimulate.ReelName), view.SlotGroupBehaviors.Select(reel => reel.Node.Name));
            Assert.All(view.SlotGroupBehaviors, reel => Assert.Equal(3, reel.rayCasters.Length));
            Assert.Equal("SPIN", view.SpinText!.Text);
            Assert.Equal("TextBalanceSum", view.BalanceText!.Node.Name);
            Assert.Equal("Text", view.JackpotAmountText!.Node.Name);
            Assert.NotNull(view.SpeedToggle);
            var animation = scene.Find(SpinSimulate.AnimationName)!.Get<SlotsAnimationManager>()!;
            Assert.Same(view.WinAmountText!.Node, animation.WinAnimationRoot);
            Assert.Same(view.MainCanvas, animation.AnimRoot);
            Assert.NotNull(manager.Instantiator!.fortuneWheelPrefab);

            // Inactive nodes are included, so a leftover that is merely hidden is found as well.
            var components = scene.Subtree(includeInactive: true).SelectMany(node => node.Components).ToList();
            // Judged by the assembly a component comes from and not by a list of types, so a local
            // component added later is covered without a change here.
            Assert.DoesNotContain(components, c => c.GetType().Assembly.GetName().Name == "Game.Slot");
            Assert.Single(components.OfType<global::Slots.Kit.SoundMaster>());
            Assert.Single(components.OfType<FortuneWheelInstantiator>());
            Assert.Equal(5, components.OfType<SlotGroupBehavior>().Count());
        }
    }

    [Fact]
    public void A_missing_object_stops_the_conversion_and_names_it()
    {
        LocalEngine.Load();
        var scene = Templates.Find("Slots/Local/China")!.Build();
        // Renaming one reel makes the converter's search for it come up empty while the rest of
        // the scene stays complete, so the fault can be traced to that one name.
        scene.Find("SlotController/World/SlotGroup (3)")!.Name = "Reel";
        var converter = scene.AddChild(new Node("SpinSimulate")).Add(new SpinSimulate { SlotName = "China" });

        // The conversion must throw rather than carry on with a gap, and its message has to hold
        // the name it looked for.
        var fault = Assert.Throws<InvalidOperationException>(converter.Create);
        Assert.Contains("SlotGroup (3)", fault.Message);
    }

    [Fact]
    public void A_converted_machine_opened_by_the_developer_switch_plays_against_the_server_and_pays_the_win_it_says()
    {
        // Enough to cover the stake, and set before the machine opens so that it starts with this
        // balance.
        Server.Do(server => server.Accounts.Find(UserId)!.SetBalance(WalletType.Sub1, 1_000_000));
        SlotsNet.OnBet += Keep;
        // The name is given in small letters and comes back as "Egypt". The two flags are hosted
        // and converted, in the order Open takes them below.
        Assert.Equal(("Egypt", false, true), LocalSlotSwitch.Chosen(["--local-slot", "egypt", "--converted"]));
        LocalSlotSwitch.Open("Egypt", hosted: false, converted: true);
        // Running is not enough by itself: the controller's name tells the converted machine
        // apart, and the first reel must have its symbols before they can be read or spun.
        RunUntil(() => Scenes.Find<SlotsManager>() is { IsRunning: true } manager && manager.Node.Name == SpinSimulate.ControllerName
            && manager.Main!.SlotGroupBehaviors[0].slotSymbols.Length > 0);
        Step();
        var converted = Scenes.Find<SlotsManager>()!;
        Assert.Equal(ServerWallet, converted.BalanceAmount);
        // Read before the spin, since the expected balance is worked out from it.
        var before = ServerWallet;
        // The local panel's lines and line bet read what the server's machine plays, as its total bet does.
        string Field(string name) => ConvertedMachines.FieldValue(converted.Node.Parent!, name)!.Text;
        Assert.Equal((converted.SelectLineCount.ToString(CultureInfo.InvariantCulture), FormatUtil.Format(converted.CurrentBet), FormatUtil.Format(converted.CurrentTotalBet)),
            (Field(ConvertedPanel.LinesField), Field(ConvertedPanel.LineBetField), converted.Main!.BetText!.Text));
        // Without this, a panel full of zeros would agree with a machine that had no bet.
        Assert.True(converted.SelectLineCount > 0 && converted.CurrentBet > 0);

        Server.Do(server => server.Area<SlotArea>().Force(SlotForce.Multiple(3)));
        converted.Main!.SpinBtn!.Click();
        // Two waits, as the reply comes well before the reels stop. The balance on show is
        // compared once the run and the win animation are both over.
        RunUntil(() => Replies.Count == 1);
        RunUntil(() => converted.IsRunFinish && !converted.IsWinAnimationRunning, 90);

        var reply = Replies[0];
        Assert.True(reply.LineWinAmount > 0);
        // The stake goes off and the win comes on: a total bet of 100 that wins 300 would take
        // 1,000,000 to 1,000,200. The machine's balance and the figure its display is heading for
        // must both agree with that.
        Assert.Equal(before - reply.TotalBet + reply.LineWinAmount, ServerWallet);
        Assert.Equal(ServerWallet, converted.BalanceAmount);
        Assert.Equal(ServerWallet, converted.Main.BalanceTarget);
        var strip = converted.Parameters!.Reels[0];
        // The server's index can run past the end of the strip and wraps round: index 32 on a
        // strip of 30 is symbol 2. This ties the tile on the first reel to the reply, not just the
        // amounts.
        Assert.Equal(strip[reply.ReelSymbolsIndex[0][0] % strip.Count], SlotsManager.TileAt(converted.Main.SlotGroupBehaviors[0], 0)!.SymbolId);

        Scenes.Root.Subtree().First(node => node.Name == ConvertedMachines.LobbyButton).Get<Engine.Widgets.Button>()!.Click();
        // Leaving is finished when the lobby is the current scene and nothing is loading; before
        // that the machine could still be found.
        RunUntil(() => GlobalVariable.IsInLobby && !Scenes.IsLoading);
        Assert.Null(Scenes.Find<SlotsManager>());
    }

    [Fact]
    public void The_panel_buttons_of_a_converted_machine_that_answer_move_its_bet_and_those_of_the_lines_and_max_bet_show_as_off()
    {
        Server.Do(server => server.Accounts.Find(UserId)!.SetBalance(WalletType.Sub1, 1_000_000));
        LocalSlotSwitch.Open("Greek", hosted: false, converted: true);
        RunUntil(() => Scenes.Find<SlotsManager>() is { IsRunning: true } manager && manager.Node.Name == SpinSimulate.ControllerName
            && manager.Main!.SlotGroupBehaviors[0].slotSymbols.Length > 0);
        Step();
        var converted = Scenes.Find<SlotsManager>()!;
        Engine.Widgets.Button Button(string name) => converted.Node.Parent!.Subtree().First(node => node.Name == name).Get<Engine.Widgets.Button>()!;
        // Off the lowest rung, so that both bet buttons have somewhere to go.
        Point(Button("ButtonPlus").Node);
        // The condition is never met, so this simply lets 0.2 seconds pass for the click to take
        // effect.
        Settle(static () => false, 0.2f);

        (string Name, int Bet)[] cases = [("ButtonPlus", +1), ("ButtonMinus", -1), ("LinesPlus", 0), ("LinesMinus", 0), ("MaxBet", 0)];
        // Bet gives the direction the stake should move, and 0 marks a button that must be off.
        // Plus is pressed before minus, so there is a step to come back down.
        foreach (var (name, bet) in cases)
        {
            var (lines, before) = (converted.SelectLineCount, converted.CurrentBet);
            // A button hidden behind another node would also leave the bet unchanged, which would
            // look right for the three that are off. This rules that out first.
            Assert.True(TakesClick(Button(name).Node), name + " is covered");
            Point(Button(name).Node);
            Settle(static () => false, 0.2f);

            Assert.Equal((name, bet != 0), (name, Button(name).Interactable));
            // The name is part of both sides, so a failure says which button it was. The sign
            // alone is compared, because the size of a step depends on the bets on offer, and the
            // line count must stay as it was in all five cases.
            Assert.Equal((name, lines, bet), (name, converted.SelectLineCount, Math.Sign(converted.CurrentBet - before)));
        }
    }
}
