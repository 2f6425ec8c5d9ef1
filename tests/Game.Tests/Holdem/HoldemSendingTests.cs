/*
 * Plays the player's own bets at a practice table against one passive robot and checks the effects
 * around them: vibration, the piggy bank's event, flying chips, the action's label and its sounds.
 * Each test waits until the action bar is up and the turn is the player's, then calls the table
 * handler's action directly instead of clicking. The motor and the mixer are shared by all tests,
 * so hooks on them are set before the action and taken back in a finally block.
 */
using Engine.Sound;
using Game.Games.Holdem;
using Game.Room;
using Game.Tests.Room;
using PracticeServer.Rooms;

namespace Game.Tests.Holdem;

/// <summary>What the own bets do beyond the message: a shake of the device for the big ones, and the piggy bank's icon fed.</summary>
public sealed class HoldemSendingTests : PracticeTableTest
{
    [Theory]
    [InlineData("fold", 0, 0)]
    [InlineData("call", 0, 1)]
    [InlineData("raise", 1, 1)]
    [InlineData("all in", 1, 1)]
    public void A_bet_feeds_the_piggy_bank_and_a_raise_or_all_in_shakes_the_device(string action, int shakes, int fed)
    {
        Script.RobotCount = 1;
        Script.Robots = RobotStyle.Passive;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true && table.PlayerGroup!.MainPlayer!.IsTurn, 60);
        var (pulses, feeds) = (0, 0);
        // The old values are kept for the finally block. Vibration is switched on so that a
        // player's stored preference cannot keep the pulses from the counting motor.
        var (motor, vibrate) = (VibrateUtil.Motor, PrefsUtil.IsVibrate);
        (VibrateUtil.Motor, PrefsUtil.IsVibrate) = (_ => pulses++, true);
        EventBus.Subscribe<BankEvent>(e => feeds += e.EventType == BankEventTypes.PlayIconAddAnimation ? 1 : 0);
        try
        {
            // Half the player's chips keeps the raise short of an all in, which the default arm
            // covers.
            Action act = action switch
            {
                "fold" => table.Discard,
                "call" => table.Call,
                "raise" => () => table.Raise(table.PlayerGroup!.MainPlayer!.PlayerScore / 2),
                _ => table.AllIn,
            };
            act();
        }
        finally
        {
            (VibrateUtil.Motor, PrefsUtil.IsVibrate) = (motor, vibrate);
        }

        // No frame runs between the action and this check, so the pulse and the bank event have to
        // come from within the call itself, not from the server's answer.
        Assert.Equal((shakes, fed), (pulses, feeds));
        RunUntil(() => !table.PlayerGroup!.MainPlayer!.IsTurn, 10);
    }

    [Fact]
    public void A_call_s_chips_go_out_before_its_label_and_the_pot_follow()
    {
        Script.RobotCount = 1;
        Script.Robots = RobotStyle.Passive;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true && table.PlayerGroup!.MainPlayer!.IsTurn, 60);
        var pile = table.PileOf(UserId)!;
        var label = pile.MarkOf(Protocol.Holdem.ActionTypes.Call)!;
        var animations = table.Animations!.Node;
        bool Flying() => animations.Subtree().Any(node => node.Get<Chip>() is not null);

        table.Call();
        int? chipsAt = null, labelAt = null;
        // Ends at the first frame that shows the label, or after 120 frames; chipsAt keeps the
        // earliest frame with a chip under the animation node.
        for (var frame = 0; frame < 120 && labelAt is null; frame++)
        {
            Step();
            if (chipsAt is null && Flying())
                chipsAt = frame;
            if (label.ActiveInScene)
                labelAt = frame;
        }

        Assert.NotNull(chipsAt);
        // Strictly later: the same frame for both fails, and so does a label never seen, since
        // null > chipsAt is false.
        Assert.True(labelAt > chipsAt, $"the label showed at frame {labelAt}, the chips left at {chipsAt}");
    }

    [Theory]
    // An own raise or all in is heard as its chips; the raise panel's and the all-in slider's own sounds are the bar's alone.
    [InlineData("raise")]
    [InlineData("all in")]
    public void An_own_raise_or_all_in_sounds_its_chips_only(string action)
    {
        Script.RobotCount = 1;
        Script.Robots = RobotStyle.Passive;
        var table = (DezhouPokerRoomHandler)RoomManager.Load()!;
        RunUntil(() => table.MainPile?.IsShown == true && table.PlayerGroup!.MainPlayer!.IsTurn, 60);
        var heard = new List<string>();
        // Both events fill one list, so a sound is noted whichever of them the mixer raises for
        // it.
        Audio.Mixer.Played += heard.Add;
        Audio.Mixer.Missed += heard.Add;
        try
        {
            if (action == "raise")
                table.Raise(table.PlayerGroup!.MainPlayer!.PlayerScore / 2);
            else
                table.AllIn();
            // Listening goes on until the action's label shows, so a sound that comes only with
            // the server's answer is still caught.
            RunUntil(() => table.PileOf(UserId)!.MarkOf(action == "raise" ? Protocol.Holdem.ActionTypes.Raise : Protocol.Holdem.ActionTypes.AllIn)!.ActiveInScene, 10);
        }
        finally
        {
            // This removes the handler added above although heard.Add makes a new delegate,
            // because delegates with the same target and method are equal.
            Audio.Mixer.Played -= heard.Add;
            Audio.Mixer.Missed -= heard.Add;
        }

        Assert.Contains("Bet", heard);
        Assert.DoesNotContain("DezhouShowRaise", heard);
        Assert.DoesNotContain("DezhouAllIn", heard);
    }
}
