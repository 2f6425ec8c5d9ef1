/*
 * Plays one own turn to its time-out against the practice server, on the fake clock handed to the
 * base class. Hooks on the vibration motor and the sound mixer note the ring's time left at each
 * shake and tick, and the assertions then work on those two lists. The hooks must be in place
 * before the first RunUntil, or the shake at the turn's start would be lost.
 */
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
    public void A_turn_left_alone_shakes_at_its_start_and_at_five_seconds_left_ticks_about_once_a_second_and_the_server_folds_it()
    {
        var script = Script;
        script.RobotCount = 1;
        script.Robots = RobotStyle.Passive;
        var pulses = new List<float>();
        var ticks = new List<float>();
        // The motor and the vibration setting are static, so their values are kept here and put
        // back in the finally block, even when a wait or an assertion fails.
        var (motor, vibrate) = (VibrateUtil.Motor, PrefsUtil.IsVibrate);
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        float Left() => table.PlayerGroup!.MainPlayer!.Timer!.LeftTime;
        void Heard(string name)
        {
            if (name == "Dezhou_CountDown")
                ticks.Add(Left());
        }
        VibrateUtil.Motor = preset =>
        {
            Assert.Equal(HapticPreset.MediumImpact, preset);
            pulses.Add(Left());
        };
        PrefsUtil.IsVibrate = true;
        // Listening to both events counts a tick whichever of the two the mixer raises for it.
        Audio.Mixer.Played += Heard;
        Audio.Mixer.Missed += Heard;
        try
        {
            RunUntil(() => table.MainPile?.IsShown == true && table.PlayerGroup!.MainPlayer!.IsTurn, 60);
            RunUntil(() => table.PileOf(UserId)?.IsGiveup == true, 60);
        }
        finally
        {
            Audio.Mixer.Played -= Heard;
            Audio.Mixer.Missed -= Heard;
            (VibrateUtil.Motor, PrefsUtil.IsVibrate) = (motor, vibrate);
        }

        Assert.InRange(ticks.Count, 4, 6);
        Assert.All(ticks, left => Assert.InRange(left, 0, 5));
        // Zipping the list with itself shifted by one pairs neighbours: 4.9, 3.9, 2.9 gives (4.9,
        // 3.9) and (3.9, 2.9), each 1.0 apart. The bound of 0.99 leaves room for rounding.
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.True(pair.First - pair.Second >= 0.99f, $"ticks at {string.Join(", ", ticks)} s left"));
        Assert.False(table.MainPile!.IsShown);
        // The device shakes as the own turn starts and once more as its last seconds begin to tick.
        Assert.Equal(2, pulses.Count);
        Assert.True(pulses[0] > 5, $"the turn's first shake came at {pulses[0]} s left");
        Assert.Equal(ticks[0], pulses[1], 0.01f);
    }
}
