/*
 * Plays one round on a practice server, then opens the round history twice: with the server up and
 * after it has stopped listening. The list is fetched over HTTP, so the test first sets the API
 * address and a user token, which the table itself does not supply here. The round's EndTime ties
 * the table's LastResult to the entry in the dialog's static cache.
 */
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>The round history at a Teen Patti table, fetched from the server as the player opens it.</summary>
public sealed class TeenpattiHistoryTests : PracticeTableTest
{
    public TeenpattiHistoryTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Fact]
    public void The_history_lists_the_round_just_played_and_says_network_error_once_the_server_is_gone()
    {
        Game.Net.HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(UserId)!));
        var script = Script;
        script.RobotCount = 2;
        script.Robots = RobotStyle.Folding;
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        // The round may end before the player's bar ever shows, so either event ends the wait, and
        // the follow button is clicked only if no result is in yet.
        RunUntil(() => table.MainOper?.IsShown == true || table.LastResult is not null, 90);
        if (table.LastResult is null)
            table.MainOper!.FollowBtn.BetBtn!.Click();
        RunUntil(() => table.LastResult is not null, 120);
        var ended = table.LastResult!.EndTime;

        var list = UIUtil.CreateDialog<RoundListDialog>(RoundListDialog.Key)!;
        list.Show();
        RunUntil(() => list.RoundList?.IsLoading == false, 20);
        Assert.Contains(list.RoundList!.Content.Children, row => row.Name == "Round");
        // Exactly one entry may carry this end time, so a round cached twice fails here.
        Assert.Single(RoundListDialog.Cached, round => round.EndTime == ended);
        Assert.Contains(UserId, RoundListDialog.Cached.First(round => round.EndTime == ended).WinnerIds ?? []);
        var winner = list.RoundList.Content.Children.First(row => row.Name == "Round").Find("Winners/WinnerRow/Winner/Name")!.Get<Label>()!;
        Assert.Equal(GlobalVariable.User!.Nickname, winner.Text);
        list.Close();

        Server.StopListening();
        var again = UIUtil.CreateDialog<RoundListDialog>(RoundListDialog.Key)!;
        again.Show();
        RunUntil(() => Scenes.Root.GetAllInChildren<Label>().Exists(static label => label.Text == "Network error"), 30);
        // The failed fetch reports its error but leaves the cached rounds in place.
        Assert.Contains(RoundListDialog.Cached, round => round.EndTime == ended);
    }
}
