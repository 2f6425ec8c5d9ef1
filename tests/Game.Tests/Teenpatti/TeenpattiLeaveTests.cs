/*
 * Taps through the table's menu to the leave question again and again while rounds play on a
 * practice server, and checks that the question appears, can be answered and leads to the lobby.
 * One test opens and cancels it at regular intervals; the other opens it once and leaves it up.
 * Both end by pressing Yes. Tap and Settle return whether they succeeded, which lets a test treat
 * a blocked tap as a normal moment of the round, while RunUntil is used for what has to happen.
 */
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;

namespace Game.Tests.Teenpatti;

/// <summary>Leaving a matchmade Teen Patti table from its menu, at any moment of the round, as a player taps it.</summary>
public sealed class TeenpattiLeaveTests : PracticeTableTest
{
    /// <summary>
    /// The step between probes. At 0.7 s over 75 s a loop makes about 108 passes.
    /// </summary>
    private const float ProbeEverySeconds = 0.7f;
    private const float PlayedSeconds = 75;

    public TeenpattiLeaveTests() => RoomManager.Game = new GameEntity { Id = "301", RuleId = RoomManager.ZhajinhuaGameRuleId };

    [Theory]
    [InlineData("301")]
    [InlineData("402")]
    public void The_leave_row_asks_before_leaving_at_every_moment_of_a_round_and_the_answer_reaches_the_lobby(string gameId)
    {
        // Replaces the game set by the constructor, and must come before Load so that the room
        // opens for this id.
        RoomManager.Game = new GameEntity { Id = gameId, RuleId = RoomManager.ZhajinhuaGameRuleId };
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.Menu is not null, 30);

        var seen = new HashSet<string>();
        // Counts just the fixed wait of each pass. The time spent in taps and other waits is not
        // added, so the table has played longer than the time named in a failure message.
        for (var played = 0f; played < PlayedSeconds; played += ProbeEverySeconds)
        {
            var moment = $"at {played:0.0} s, {RoomManager.Room?.Status}";
            // A panel of the round's own (a side show and its result) takes the taps while it shows; the probe waits for it.
            if (!Tap(table.MenuBtn!.Node, moment) || !Tap(table.Menu!.Find("Btns/Group/ExitBtn")!, moment))
            {
                // Records what covered the menu, then closes a menu that the first tap may have
                // opened, so the next pass starts with it shut.
                seen.Add(Dialog.Top?.Node.Name ?? "");
                table.CloseMenu();
                // The condition is never met, so this simply lets the table play on for the given
                // time.
                Settle(static () => false, ProbeEverySeconds);
                continue;
            }
            Assert.True(Settle(static () => Question() is not null, 1), $"Leave did nothing {moment}; top: {Dialog.Top?.Node.Name}");
            var ask = Question()!;
            // The question may open beneath another dialog; Cancel is tapped once it has come to
            // the top.
            Assert.True(Settle(() => Dialog.Top == ask, 10), $"The question stayed under {Dialog.Top?.Node.Name} {moment}");
            Assert.True(Tap(ask.NoBtn!.Node, moment));
            seen.Add($"{RoomManager.Room?.Status}");
            Assert.True(Settle(() => Dialog.Top != ask || !ask.IsShown, 1), $"Cancel kept the question up {moment}");
            Settle(static () => false, ProbeEverySeconds);
        }
        // At least one full ask-and-cancel must have happened during play, otherwise the probes
        // proved nothing about a running round.
        Assert.Contains($"{RoomStatus.Playing}", seen);

        Assert.True(Settle(() => Dialog.Top is null or { IsShown: false }, 10));
        Assert.True(Tap(table.MenuBtn!.Node, "at the end") && Tap(table.Menu!.Find("Btns/Group/ExitBtn")!, "at the end"));
        Assert.True(Settle(static () => Question() is not null, 1));
        Assert.True(Tap(Question()!.YesBtn!.Node, "at the end"));
        RunUntil(() => Scenes.IsLoading || Scenes.Current?.EndsWith("Lobby", StringComparison.Ordinal) == true, 5);
    }

    [Fact]
    public void A_leave_question_left_open_through_the_round_can_still_be_answered_whenever_nothing_is_over_it()
    {
        var table = (TeenpattiRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.InSeat && table.Menu is not null, 30);
        RunUntil(() => RoomManager.Room?.Status == RoomStatus.Playing, 30);
        Assert.True(Tap(table.MenuBtn!.Node, "at the start") && Tap(table.Menu!.Find("Btns/Group/ExitBtn")!, "at the start"));
        Assert.True(Settle(static () => Question() is not null, 1));
        var ask = Question()!;

        var covers = new HashSet<string>();
        for (var played = 0f; played < PlayedSeconds; played += ProbeEverySeconds)
        {
            Settle(static () => false, ProbeEverySeconds);
            Assert.True(ask.IsAlive && ask.IsShown, $"the question went away by itself at {played:0.0} s");
            // The stack runs from bottom to top, so what follows the question lies over it. Dead
            // and hidden dialogs do not count as covers.
            var above = Dialog.Stack.SkipWhile(dialog => dialog != ask).Skip(1).Where(static dialog => dialog is { IsAlive: true, IsShown: true }).ToList();
            covers.UnionWith(above.Select(static dialog => dialog.Node.Name));
            // While something covers the question its button need not be reachable, so the hit
            // test is left to a later pass.
            if (above.Count > 0)
                continue;
            Settle(static () => false, 0.3f);
            var pixel = HitTest.ToPixel(ask.YesBtn!.Node, ask.YesBtn.Node.Rect.Center);
            var top = HitTest.Top(pixel);
            Assert.True(top is not null && top.IsWithin(ask.YesBtn.Node),
                $"at {played:0.0} s, after {string.Join(", ", covers)}, the question's OK is not there to press: {top?.Path ?? "nothing"} is");
        }
        Assert.True(Tap(ask.YesBtn!.Node, "at the end"));
        RunUntil(() => Scenes.IsLoading || Scenes.Current?.EndsWith("Lobby", StringComparison.Ordinal) == true, 5);
    }

    /// <summary>
    /// Gives the uppermost question that is alive and shown, or null. Closed ones can still be on
    /// the stack, so taking the last entry unchecked could return a question that was already
    /// answered.
    /// </summary>
    private static AlertDialog? Question() =>
        Dialog.Stack.OfType<AlertDialog>().LastOrDefault(static dialog => dialog is { IsAlive: true, IsShown: true });
}
