using Engine.Graphics;
using Engine.Widgets;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;

namespace Game.Tests.Teenpatti;

/// <summary>Leaving a matchmade Teen Patti table from its menu, at any moment of the round, as a player taps it.</summary>
public sealed class TeenpattiLeaveTests : PracticeTableTest
{
    private const float ProbeEverySeconds = 0.7f;
    private const float PlayedSeconds = 75;

    public TeenpattiLeaveTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Fact]
    public void The_leave_row_asks_before_leaving_at_every_moment_of_a_round_and_the_answer_reaches_the_lobby()
    {
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.Menu is not null, 30);

        var seen = new HashSet<string>();
        for (var played = 0f; played < PlayedSeconds; played += ProbeEverySeconds)
        {
            var moment = $"at {played:0.0} s, {RoomManager.Room?.Status}";
            // A question of the round's own (a side show asked of the player) is answered first; it has its own countdown.
            if (CoveringDialog(table.MenuBtn!.Node) is { } question)
            {
                seen.Add(question.Node.Name);
                Settle(static () => false, ProbeEverySeconds);
                continue;
            }
            Tap(table.MenuBtn!.Node, moment);
            Tap(table.Menu!.Find("Btns/Group/ExitBtn")!, moment);
            Assert.True(Settle(static () => Dialog.Top is AlertDialog { IsShown: true }, 1), $"Leave did nothing {moment}; top: {Dialog.Top?.Node.Name}");
            var ask = (AlertDialog)Dialog.Top!;
            Tap(ask!.NoBtn!.Node, moment);
            seen.Add($"{RoomManager.Room?.Status}");
            Assert.True(Settle(() => Dialog.Top != ask || !ask.IsShown, 1), $"Cancel kept the question up {moment}");
            Settle(static () => false, ProbeEverySeconds);
        }
        Assert.Contains($"{RoomStatus.Playing}", seen);

        Tap(table.MenuBtn!.Node, "at the end");
        Tap(table.Menu!.Find("Btns/Group/ExitBtn")!, "at the end");
        Assert.True(Settle(static () => Dialog.Top is AlertDialog { IsShown: true }, 1));
        Tap(((AlertDialog)Dialog.Top!).YesBtn!.Node, "at the end");
        RunUntil(() => Scenes.IsLoading || Scenes.Current?.EndsWith("Lobby", StringComparison.Ordinal) == true, 5);
    }

    private static Dialog? CoveringDialog(Node target) =>
        HitTest.Top(HitTest.ToPixel(target, target.Rect.Center))?.GetInParents<Dialog>() is { IsShown: true } dialog && !target.IsWithin(dialog.Node)
            ? dialog
            : null;

    /// <summary>Clicks the middle of <paramref name="target"/> as the pointer would, after checking nothing covers it.</summary>
    private void Tap(Node target, string moment)
    {
        Settle(static () => false, 0.3f);
        var pixel = HitTest.ToPixel(target, target.Rect.Center);
        var top = HitTest.Top(pixel);
        Assert.True(top is not null && top.IsWithin(target), $"{target.Path} is covered by {top?.Path ?? "nothing"} {moment}");
        Stage.Service<InputFeed>().Click(pixel);
        Settle(static () => false, 0.1f);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of game time pass; gives whether it held.</summary>
    private bool Settle(Func<bool> done, float seconds)
    {
        var left = seconds;
        RunUntil(() => done() || (left -= 1f / 30) < 0, seconds + 1);
        return done();
    }
}
