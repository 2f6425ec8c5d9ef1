/*
 * Follows one room creation request through a lost connection. The server swallows the first
 * request and then drops the line, the loading overlay keeps waiting, and after reconnecting and
 * signing in the request goes out a second time, which ends the wait.
 */
using Game.Lobby;
using Game.Net;
using Game.Tests.Room;

namespace Game.Tests.Lobby;

/// <summary>A private room asked for just as the connection goes down, against a practice server.</summary>
public sealed class CreateRoomReconnectTests : PracticeTableTest
{
    [Fact]
    public void ACreationLostWithTheConnectionWaitsBehindACancellableOverlayAndGoesOutAfterTheNextSignIn()
    {
        var panel = UIUtil.CreateDialog<CreateRoomCustomPanel>(CreateRoomCustomPanel.ScoreKey)!;
        panel.Show(WalletType.Score, CreateRoomPanel.HoldemRuleId);
        Stage.Tick(0.5f);
        // A silenced command still counts as received but gets no answer, so the request is
        // pending when the connection drops.
        Server.Faults.Silence(RoomCmdType.CREATE_ROOM);
        panel.CreateBtn!.Click();
        RunUntil(() => Server.Faults.Received(RoomCmdType.CREATE_ROOM).Length == 1);

        Server.DropConnections();
        RunUntil(() => !NetClient.Instance.Connected);
        Stage.Tick(0.1f);
        var waiting = Dialog.Stack.OfType<LoadingDialog>().Single(dialog => dialog.IsShown);
        Assert.True(waiting.IsWaiting);
        Assert.True(waiting.RetryBtn!.Node.ActiveInScene);

        RunUntil(() => NetClient.Instance.Connected);
        // Being connected again is not enough: the test signs in before it expects the second copy
        // of the request.
        NetClient.Instance.Login(JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ana", nickname = "Ana" }), _ => { }, null);
        RunUntil(() => Server.Faults.Received(RoomCmdType.CREATE_ROOM).Length == 2);
        Assert.False(waiting.IsWaiting);
    }
}
