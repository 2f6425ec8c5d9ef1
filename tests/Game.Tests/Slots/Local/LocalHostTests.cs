using Engine.Storage;
using Game.Net;
using Game.Slots;
using Game.Tests.Room;
using EngineSlots = Game.Slots;

namespace Game.Tests.SlotMachines;

/// <summary>A local machine hosted against the practice server: every spin reported, paid by the server once, as the screen paid it.</summary>
public sealed class LocalHostTests : PracticeTableTest
{
    private const string Report = ApiPaths.URL_SLOT_SPIN_V2;
    private readonly List<(long Bet, long Win, long Mini, bool Free)> _reports = [];

    public LocalHostTests() : base(content: typeof(LocalHostTests)) =>
        (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, GlobalVariable.LobbyScene);

    public override void Dispose()
    {
        (GlobalVariable.LastScene, GlobalVariable.CurrentScene, GlobalVariable.LocalUserToken) = (null, null, null);
        EngineSlots.SlotController.MACHING_ID = "";
        EngineSlots.SlotControls.DEFAULT_LINE_BET = 0;
        base.Dispose();
    }

    [Theory]
    [InlineData(100, 1, 0)]
    [InlineData(400, 1, 0)]
    [InlineData(10_000, 20, 0)]
    [InlineData(39_999, 50, 0)]
    [InlineData(1_000_000, 2000, 0)]
    [InlineData(100_000_000, 200000, 1)]
    public void The_balance_at_entry_sets_the_default_line_bet_and_the_strips(long balance, int lineBet, int strips)
    {
        Wallet(balance);

        EnterMachine();

        Assert.Equal(lineBet, EngineSlots.SlotControls.DEFAULT_LINE_BET);
        Assert.Equal(strips, EngineSlots.SlotController.GROUP_SYM_ORDER_INDEX);
        Assert.Equal(balance, EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(lineBet, Controls.LineBet);
    }

    [Theory]
    [InlineData(5_000_000, 5_000_000, 2_000_000)]
    [InlineData(1, 2, 1)]
    [InlineData(7, 1, 1)]
    [InlineData(200, 500, 50)]
    public void The_bet_buttons_climb_the_ladder(int lineBet, int plus, int minus) =>
        Assert.Equal((plus, minus), (SlotLocalManager.NextLineBet(lineBet), SlotLocalManager.PreviousLineBet(lineBet)));

    [Theory]
    [InlineData("Egypt")]
    [InlineData("China")]
    [InlineData("Greek")]
    [InlineData("Halloween")]
    public void Over_two_hundred_spins_the_server_pays_exactly_what_the_machine_showed(string theme)
    {
        Wallet(1_000_000);
        EnterMachine(theme);
        Controls.SetSelectedLinesCount(20, false);
        Controls.SetLineBet(20);
        var before = ServerBalance();

        PlayAuto(spins: 200);

        var paid = _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet));
        Assert.Equal(before + paid, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(ServerBalance(), SlotLocalManager.GetBalance());
        // The host puts the machine's coins right before each spin when they differ from the wallet; they never had to be.
        Assert.DoesNotContain(Logged(LogLevel.Warning), entry => entry.Message.Contains("余额不一致", StringComparison.Ordinal));
        Assert.Contains(_reports, r => r.Win > 0);
    }

    [Fact]
    public void A_report_sent_again_after_a_cut_is_charged_once_and_a_late_answer_to_it_does_not_settle_the_next_spin()
    {
        Wallet(1_000_000);
        EnterMachine();
        var before = ServerBalance();
        Server.Faults.Delay(Report, TimeSpan.FromSeconds(5));

        PlayAuto(spins: 3);

        var requests = Server.Faults.Received(Report);
        Assert.True(requests.Length > _reports.Count, "every report waited long enough to be sent again");
        var paid = _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet));
        Assert.Equal(before + paid, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(ServerBalance(), SlotLocalManager.GetBalance());
        Assert.DoesNotContain(Logged(LogLevel.Warning), entry => entry.Message.Contains("余额不一致", StringComparison.Ordinal));
        Assert.Contains(Scenes.Root.GetAllInChildren<TipItem>(includeInactive: true), tip => tip.Content == SlotLocalManager.ConnectingTip);
    }

    private static EngineSlots.SlotControls Controls => EngineSlots.SlotController.CurrentSlot!.controls!;

    private long ServerBalance() => Server.Do(server => server.Accounts.Find(UserId)!.Balance(WalletType.Sub1));

    private void Wallet(long amount)
    {
        Server.Do(server =>
        {
            var account = server.Accounts.Find(UserId)!;
            var change = amount - account.Balance(WalletType.Sub1);
            if (change >= 0)
                account.Credit(WalletType.Sub1, change);
            else
                account.TryDebit(WalletType.Sub1, -change);
        });
        GlobalVariable.User!.Wallet = Server.Do(server => server.Accounts.Find(UserId)!.Wallets);
    }

    private void EnterMachine(string theme = "Egypt")
    {
        Preferences.Current.SetInt("vr_slot_speed", 0);
        HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(UserId)!));
        SlotLocalManager.LoadGameInternal(LocalSlotSwitch.SceneKey(theme), EngineSlots.LocalMachines.MachineId(theme));
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { ExternalControl: true, stateMachine.CurrentState: EngineSlots.IddleState });
        EngineSlots.SlotController.CurrentSlot!.SimWinCoinsEvent += (_, win, _, _, mini, _, _, _, _, _) =>
            _reports.Add((Controls.TotalBet, win, mini, EngineSlots.SlotController.CurrentSlot!.IsFreeSpin));
    }

    /// <summary>Plays in auto mode until the machine has reported the given spins and come to rest.</summary>
    private void PlayAuto(int spins)
    {
        Controls.autoSpinButton!.PointerUp();
        try
        {
            RunUntil(() => _reports.Count >= spins, maxSeconds: spins * 40, frame: 0.1f);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{_reports.Count} reports, state {EngineSlots.SlotController.CurrentSlot?.stateMachine?.CurrentState}, auto {Controls.Auto}: "
                + string.Join(" | ", Logged(LogLevel.Info).TakeLast(15).Select(e => e.Message)));
        }
        Controls.ResetAutoSpinsMode();
        RunUntil(() => Scenes.Find<SlotLocalManager>() is { Actioning: false } && EngineSlots.SlotController.CurrentSlot is { ReelsSpin: false },
            maxSeconds: 120, frame: 0.1f);
        RunUntil(() => EngineSlots.SlotController.CurrentSlot!.stateMachine!.CurrentState is EngineSlots.IddleState or EngineSlots.FreeInputWinState or EngineSlots.LooseState,
            maxSeconds: 60, frame: 0.1f);
    }
}
