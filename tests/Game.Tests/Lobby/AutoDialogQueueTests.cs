/*
 * Checks which automatic pop-ups the lobby lines up after a login or a return from a table, in
 * what order, and when the line moves on. The queue tests start a LobbyManager, call
 * AutoDialogQueue or raise the login event, let 0.6 seconds pass and read PanelQueue, whose head
 * stays listed until its turn is over. Two further tests cover the notice filter and the mission
 * counter. The inputs live in static GlobalVariable fields, so they must be set before the queue
 * is asked for.
 */
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class AutoDialogQueueTests : LobbyTest
{
    /// <summary>
    /// The tick after attaching the node lets the manager start up; the mission test reads its Main
    /// view straight after this returns.
    /// </summary>
    private LobbyManager StartLobby()
    {
        var lobby = new Node("LobbyManager").Add(new LobbyManager());
        Stage.Scene.AddChild(lobby.Node);
        Tick();
        return lobby;
    }

    private static NoticeEntity Notice(string id, int showType) => new() { Id = id, ShowType = showType };

    [Fact]
    public void BackFromALostTableTheQueueOffersTheLossAndNeitherSignInNorNotices()
    {
        GlobalVariable.Notices = [Notice("n", NoticeEntity.SHOWTYPE_EVERYLOGIN)];
        // A negative amount stands for chips lost at the table. It keeps PlayerReturn at the head,
        // whereas the fresh visit below, with no loss set, has already moved past that entry.
        GlobalVariable._battleLoseByAdAmount = -5000;
        var lobby = StartLobby();
        lobby.AutoDialogQueue(isFromRoom: true);
        Pass(0.6f);
        Assert.Equal([AutoDialogType.PlayerReturn, AutoDialogType.BankHelpTip], lobby.PanelQueue);
        // The amount is used up by the offer, so the same loss is not offered again.
        Assert.Equal(0, GlobalVariable._battleLoseByAdAmount);
    }

    [Fact]
    public void AFreshVisitQueuesTheReturnTheSignInTheNoticesAndTheBankTip()
    {
        GlobalVariable.Notices = [Notice("n", NoticeEntity.SHOWTYPE_EVERYLOGIN)];
        var lobby = StartLobby();
        lobby.AutoDialogQueue(isFromRoom: false);
        Pass(0.6f);
        Assert.Equal([AutoDialogType.Task, AutoDialogType.Notice, AutoDialogType.BankHelpTip], lobby.PanelQueue);

        // Closing a dialog is what advances the queue: Task drops off the head and Notice takes
        // its place.
        DialogEvent.Trigger(DialogEventTypes.Close);
        Assert.Equal([AutoDialogType.Notice, AutoDialogType.BankHelpTip], lobby.PanelQueue);
    }

    [Fact]
    public void TheQueueWaitsWhileTheSignInAlertOrAnyOtherDialogCoversTheLobby()
    {
        GlobalVariable.Notices = [Notice("n", NoticeEntity.SHOWTYPE_EVERYLOGIN)];
        var lobby = StartLobby();
        var alert = UIUtil.ShowAlert("Congratulations")!;
        lobby.AutoDialogQueue(isFromRoom: false);
        Pass(0.6f);
        // With the alert on top even PlayerReturn, which otherwise passes at once, stays in place,
        // so the whole line of four can be seen here.
        Assert.Equal([AutoDialogType.PlayerReturn, AutoDialogType.Task, AutoDialogType.Notice, AutoDialogType.BankHelpTip], lobby.PanelQueue);

        // A close elsewhere does not push a pop-up under the alert either, nor twice once it goes.
        DialogEvent.Trigger(DialogEventTypes.Close);
        Tick();
        Assert.Equal(4, lobby.PanelQueue.Count);
        alert.Close();
        Tick(2);
        // Just PlayerReturn has gone. Had the earlier close event been counted as well, Task would
        // be missing too.
        Assert.Equal([AutoDialogType.Task, AutoDialogType.Notice, AutoDialogType.BankHelpTip], lobby.PanelQueue);
    }

    [Fact]
    public void ALoginThatBroughtABanStartsNoQueue()
    {
        var lobby = StartLobby();
        GlobalVariable.BanTip = "Your account is banned";
        try
        {
            // This goes through the login event instead of calling AutoDialogQueue, because the
            // ban has to stop the queue from being started at all.
            SystemEvent.Trigger(SystemEventTypes.NetLogin);
            Pass(0.6f);
            Assert.Empty(lobby.PanelQueue);
        }
        finally
        {
            GlobalVariable.BanTip = null;
        }
    }

    [Fact]
    public void NoticesShowByTheirKindAndTheDailyOnesOncePerDay()
    {
        List<NoticeEntity> all =
        [
            Notice("every", NoticeEntity.SHOWTYPE_EVERYLOGIN), Notice("daily", NoticeEntity.SHOWTYPE_EVERYDAYLOGIN),
            Notice("registered", NoticeEntity.SHOWTYPE_FIRSTLOGIN), Notice("first-run", NoticeEntity.SHOWTYPE_FIRSTAPP),
            Notice("never", NoticeEntity.SHOWTYPE_NOT_SHOW),
        ];
        (LobbyManager.StartedAsFirstApp, GlobalVariable.FirstRegLogin) = (true, false);
        // Asking for the notices also records the daily one as shown, which is why it is absent
        // from the second call on the same day and back once the clock moves on.
        Assert.Equal(["every", "daily", "first-run"], LobbyManager.NoticesToShow(all).Select(n => n.Id));

        (LobbyManager.StartedAsFirstApp, GlobalVariable.FirstRegLogin) = (false, true);
        Assert.Equal(["every", "registered"], LobbyManager.NoticesToShow(all).Select(n => n.Id));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Contains("daily", LobbyManager.NoticesToShow(all).Select(n => n.Id));
        GlobalVariable.FirstRegLogin = false;
    }

    [Fact]
    public void WithNothingReadyOrRunningTheMissionButtonShowsNoCount()
    {
        var lobby = StartLobby();
        // Status "1" is counted as ready to collect and "0" is not, so the badge reads 1 out of
        // two missions. Status "2", used below, lights neither badge.
        GlobalVariable.Missions = [new() { RewardStatus = "1" }, new() { RewardStatus = "0" }];
        lobby.RefreshMissionAmount();
        Assert.True(lobby.Main!.MissionToGetNode!.Active);
        Assert.Equal("1", lobby.Main.MissionToGetText!.Text);

        GlobalVariable.Missions = [new() { RewardStatus = "2" }];
        lobby.RefreshMissionAmount();
        Assert.False(lobby.Main.MissionToGetNode.Active);
        Assert.False(lobby.Main.MissionToDoNode!.Active);
    }
}
