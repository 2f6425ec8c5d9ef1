namespace Game.Lobby;

/// <summary>
/// The mini slot in each of its states for the gallery, fed with a record made here as the server would send it: before the record
/// came, with a free spin, with a video spin, with a stake to choose, turning with Stop, and paying a win under its banner.
/// </summary>
public sealed partial class SlotDialog
{
    private enum SampleState { FreeSpin, VideoSpin, Stake, Turning, Win }

    [Sample(Key)]
    internal static Node NoRecord() => Sample(null);

    [Sample(Key + "-FreeSpin")]
    internal static Node FreeSpinSample() => Sample(SampleState.FreeSpin);

    [Sample(Key + "-VideoSpin")]
    internal static Node VideoSpinSample() => Sample(SampleState.VideoSpin);

    [Sample(Key + "-Stake")]
    internal static Node StakeSample() => Sample(SampleState.Stake);

    [Sample(Key + "-Turning")]
    internal static Node TurningSample() => Sample(SampleState.Turning);

    [Sample(Key + "-Win")]
    internal static Node WinSample() => Sample(SampleState.Win);

    private static Node Sample(SampleState? state)
    {
        var dialog = UIUtil.CreateDialog<SlotDialog>(Key)!;
        if (state is { } shown)
            dialog.Present(SampleRecord(shown));
        dialog.Show(true);
        switch (state)
        {
            // Caught while Stop can still be pressed.
            case SampleState.Turning:
                dialog.After(1.2f, () => dialog.SetSpinResult(new SlotSpinEntity { BetType = CurrencyBet, BetAmount = 5_000, RewardMultiple = 0, Rewards = "{}" }));
                break;
            // Quick reels, so that the win counts up under its banner by the time the page is taken.
            case SampleState.Win:
                (dialog.ScrollDuration, dialog.ScrollDurationExtra, dialog.ScrollCircle, dialog.ScrollCircleExtra) = (0.8f, 0.2f, 2, 1);
                dialog.After(0.1f, () => dialog.SetSpinResult(new SlotSpinEntity { BetType = CurrencyBet, BetAmount = 5_000, RewardMultiple = 10, Rewards = "{\"Sub1\":50000}" }));
                break;
        }
        return dialog.Node;
    }

    private static SlotInstanceEntity SampleRecord(SampleState state) => new()
    {
        Id = MachineId,
        BetCurrencyType = nameof(WalletType.Sub1),
        BetOptions = "1000,5000,20000,100000",
        FreeTimes = 1,
        AdTimes = 3,
        LeftFreeTimes = state == SampleState.FreeSpin ? 1 : 0,
        LeftAdTimes = state == SampleState.VideoSpin ? 3 : 0,
        Rewards = "",
        SpecialReward = "",
    };
}
