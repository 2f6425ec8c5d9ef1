using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Teenpatti;

/// <summary>The end of a private Teen Patti room: its last round closes with the standings.</summary>
public sealed class TeenpattiStandingsTests : PracticeTableTest
{
    private readonly FakeTimeProvider _clock;

    public TeenpattiStandingsTests() : this(new FakeTimeProvider(DateTimeOffset.UtcNow))
    {
    }

    private TeenpattiStandingsTests(FakeTimeProvider clock) : base(clock, seed: 3) => _clock = clock;

    [Fact]
    public void The_round_that_ends_the_room_s_time_shows_the_standings_of_everyone_who_played()
    {
        var table = SeatInPrivateTeenPattiRoom();
        var room = RoomManager.ComebackRoom!;
        var script = Script;
        script.Robots = RobotStyle.Folding;
        script.AddRobots(UserId, 2);
        RunUntil(() =>
        {
            if (table.PrepareBtn is { Node.Active: true, Interactable: true } ready)
                ready.Click();
            return table.StartGameBtn is { Node.Active: true, Interactable: true };
        }, 30);
        table.StartGameBtn!.Click();
        RunUntil(() => table.PileGroup is not null, 30);

        // The room's time runs out during its first round, which is then its last.
        _clock.Advance(TimeSpan.FromSeconds(room.TotalDuration + 1));
        RunUntil(() => table.LastResult is not null, 120);
        Assert.False(table.LastResult!.HasNextRound);
        RunUntil(() => Dialog.Top is TeenpattiGameResultDialog, 30);
        var standings = (TeenpattiGameResultDialog)Dialog.Top!;
        Assert.Equal(room.RoomCode, standings.RoomCodeText!.Text);
        Assert.Equal(3, standings.PlayerListRoot!.Children.Count(static row => row.Active));
        Assert.NotNull(standings.OnExit);

        // Closed at its corner, the standings leave the finished room too: the table behind them deals no more.
        var left = false;
        standings.OnExit = () => left = true;
        standings.Node.Find("Frame/Close")!.Get<Engine.Widgets.Button>()!.Click();
        Assert.True(left);
        Assert.Empty(Logged(LogLevel.Error));
    }
}
