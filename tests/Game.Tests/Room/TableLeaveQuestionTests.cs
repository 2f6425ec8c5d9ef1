using Game.Room;

namespace Game.Tests.Room;

/// <summary>
/// The question "Are you sure to leave the table?" at all three tables, asked at every moment of the rounds that robots keep going:
/// whatever the round does meanwhile (its end, the settlement, the next deal, a rebuild of the screen), the question stays up and in
/// reach until the player answers it, and a yes leaves.
/// </summary>
public sealed class TableLeaveQuestionTests : PracticeTableTest
{
    private const float ProbeEverySeconds = 1.3f;
    private const float LeftOpenSeconds = 4;
    private const float PlayedSeconds = 90;

    public static TheoryData<string, string> Tables => new()
    {
        { "101", RoomManager.DezhouGameRuleId },
        { "301", RoomManager.ZhajinhuaGameRuleId },
        { "501", RoomManager.BlackjackGameRuleId },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_leave_question_stays_up_through_the_round_s_events_until_it_is_answered(string gameId, string ruleId)
    {
        RoomManager.Game = new GameEntity { Id = gameId, RuleId = ruleId };
        Script.RobotCount = 3;
        var table = RoomManager.Load()!;
        RunUntil(() => Find(table, "ExitBtn") is { Active: true } && RoomManager.Room?.Players?.Exists(player => player.UserId == UserId) == true, 30);
        var (menuBtn, leave) = (Find(table, "MenuBtn")!, Find(table, "ExitBtn")!);

        var statuses = new HashSet<RoomStatus?>();
        var asked = 0;
        for (var played = 0f; played < PlayedSeconds; played += ProbeEverySeconds)
        {
            var moment = $"asked at {played:0.0} s ({RoomManager.Room?.Status})";
            // A panel of the round's own that takes the taps while it shows (a side show's offer) is waited out.
            if (!Tap(menuBtn, moment) || !Tap(leave, moment))
            {
                CloseMenu(table);
                Settle(static () => false, ProbeEverySeconds);
                continue;
            }
            Assert.True(Settle(static () => Question() is not null, 1), $"Leave asked nothing, {moment}; top: {Dialog.Top?.Node.Name}");
            var ask = Question()!;
            asked++;
            for (var open = 0f; open < LeftOpenSeconds; open += 1f / 30)
            {
                statuses.Add(RoomManager.Room?.Status);
                Step();
                Assert.True(ask is { IsAlive: true, IsShown: true }, $"the question went away by itself {open:0.0} s after it was {moment}");
                Assert.Same(ask, Question());
            }
            Assert.True(Settle(() => Above(ask) == 0, 10), $"the question stayed under {Dialog.Top?.Node.Name}, {moment}");
            Assert.True(Tap(ask.NoBtn!.Node, moment), $"the question's cancel was not there to press, {moment}");
            Assert.True(Settle(() => !ask.IsAlive || !ask.IsShown, 1), $"cancel kept the question up, {moment}");
            Assert.NotNull(RoomManager.Room);
        }
        Assert.True(asked > 10, $"only {asked} questions were asked");
        Assert.Contains(RoomStatus.Playing, statuses);

        // The yes leaves the table.
        var tapped = false;
        for (var tries = 0; tries < 20 && !tapped; tries++)
        {
            tapped = Tap(menuBtn, "at the end") && Tap(leave, "at the end");
            if (!tapped)
                CloseMenu(table);
        }
        Assert.True(tapped);
        Assert.True(Settle(static () => Question() is not null, 1));
        var last = Question()!;
        Settle(static () => false, 2);
        Assert.True(Settle(() => Above(last) == 0, 10));
        Assert.True(Tap(last.YesBtn!.Node, "at the end"));
        RunUntil(() => Scenes.IsLoading || Scenes.Current?.EndsWith("Lobby", StringComparison.Ordinal) == true, 5);
    }

    private static Node? Find(Component table, string name) =>
        table.Node.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

    private static void CloseMenu(Component table)
    {
        if (table.Node.Subtree(includeInactive: true).FirstOrDefault(static node => node.Name == "Menu") is { Active: true } menu)
            menu.Active = false;
    }

    private static AlertDialog? Question() =>
        Dialog.Stack.OfType<AlertDialog>().LastOrDefault(static dialog => dialog is { IsAlive: true, IsShown: true });

    /// <summary>How many shown dialogs lie above <paramref name="dialog"/> on the stack.</summary>
    private static int Above(Dialog dialog) =>
        Dialog.Stack.SkipWhile(shown => shown != dialog).Skip(1).Count(static shown => shown is { IsAlive: true, IsShown: true });
}
