/*
 * Feeds reward steps and friends straight into BackInvitePanel and checks the ladder, the progress
 * bar and the red dot that follow from them. RefreshRewards rebuilds the steps and sets the bar's
 * length, while RefreshFriends brings the progress and the friend list, and the two may come in
 * either order. The last test covers the parsing of a binding reward by itself.
 */
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class BackInvitePanelTests : LobbyTest
{
    [Fact]
    public void ALadderShowsTheClaimedStepCheckedTheReadyOneClaimableAndBadgedAndNoArrowAfterTheLast()
    {
        // Reading the instance brings the red dot system into being before the login event is
        // raised.
        _ = RedDotSystem.Instance;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
        var panel = UIUtil.CreateDialog<BackInvitePanel>(BackInvitePanel.Key)!;
        // Status 2 is claimed, 1 can be claimed now and 0 is not reached; the InviteBack dot
        // depends on a step with status 1.
        panel.RefreshRewards([new() { Id = 1, Status = 2 }, new() { Id = 2, Status = 1 }, new() { Id = 3, Status = 0 }]);
        var steps = panel.RewardRoot.Children.ToList();
        Assert.Equal([true, false, false], steps.Select(static step => step.Find("Image/Check")!.Active));
        Assert.Equal([false, true, false], steps.Select(static step => step.Find("Image")!.Get<Engine.Widgets.Button>()!.Interactable));
        Assert.Equal([true, true, false], steps.Select(static step => step.Find("Goal")!.Active));
        Assert.True(RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack));
        Assert.Equal(0, steps[^1].Find("Image")!.AnchoredPosition.X);
        Assert.NotEqual(0, steps[0].Find("Image")!.AnchoredPosition.X);

        panel.RefreshRewards([new() { Id = 1, Status = 2 }]);
        Tick();
        Assert.False(RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack));
        Assert.Single(panel.RewardRoot.Children);
    }

    [Fact]
    public void TheBarKeepsProgressThatArrivesBeforeItsLengthAndAnEmptyFriendListSaysSo()
    {
        var panel = UIUtil.CreateDialog<BackInvitePanel>(BackInvitePanel.Key)!;
        panel.RefreshFriends([], [], progress: 2);
        panel.RefreshRewards([new() { Id = 1, Status = 2 }, new() { Id = 2, Status = 2 }, new() { Id = 3, Status = 0 }]);
        // The maximum is the number of steps, 3. The progress of 2 came before that was known and
        // must survive until the bar gets its length.
        Assert.Equal((2f, 3f), (panel.RewardSlider!.Value, panel.RewardSlider.Max));
        Assert.True(panel.EmptyUsers!.Active);

        panel.RefreshFriends([], [new() { UserId = "7", ThirdPartyId = "7", Nickname = "Marco" }], progress: 2);
        Assert.False(panel.EmptyUsers.Active);
        Assert.Single(panel.UserRoot.Children);
    }

    /// <summary>
    /// Here "sub1" gives the 1000 chips and "MAIN" the 5 gems; the "RMB" entry adds to neither.
    /// </summary>
    [Fact]
    public void ABindingRewardCountsChipsAndGemsWhateverTheCaseOfTheirNames() =>
        Assert.Equal((1000L, 5L), BackInviteIdInputPanel.Amounts("""{"sub1":1000,"MAIN":5,"RMB":9}"""));
}
