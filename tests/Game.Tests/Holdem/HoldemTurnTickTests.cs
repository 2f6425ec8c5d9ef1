using Engine.Sound;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using Microsoft.Extensions.Time.Testing;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>An own turn let run out: the table ticks through its last seconds and the server folds the hand.</summary>
public sealed class HoldemTurnTickTests() : PracticeTableTest(new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)))
{
    [Fact]
    public void A_turn_left_alone_ticks_about_once_a_second_in_its_last_five_seconds_and_the_server_folds_it()
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true && table.PlayerGroup!.MainPlayer!.IsTurn, 60);
        var ring = table.PlayerGroup!.MainPlayer!.Timer!;
        var ticks = new List<float>();
        void Heard(string name)
        {
            if (name == "Dezhou_CountDown")
                ticks.Add(ring.LeftTime);
        }
        Audio.Mixer.Played += Heard;
        Audio.Mixer.Missed += Heard;
        try
        {
            RunUntil(() => table.PileOf(UserId)?.IsGiveup == true, 60);
        }
        finally
        {
            Audio.Mixer.Played -= Heard;
            Audio.Mixer.Missed -= Heard;
        }

        Assert.InRange(ticks.Count, 4, 6);
        Assert.All(ticks, left => Assert.InRange(left, 0, 5));
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.True(pair.First - pair.Second >= 0.99f, $"ticks at {string.Join(", ", ticks)} s left"));
        Assert.False(table.MainPile!.IsShown);
    }
}
