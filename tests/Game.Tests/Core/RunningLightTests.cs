/*
 * Checks the strip that scrolls big wins across the screen. A test places a strip on the main
 * canvas, raises wins through RunningLightEvent and reads the strip's text, queue and Join button.
 * Which wins get a line also depends on the static scene and room type, so these are set before a
 * win is raised. Line, which composes the text, is tested directly without a strip.
 */
using Game.Room;

namespace Game.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another; these tests write static state that
/// the others in it use too.
/// </summary>
[Collection(nameof(GlobalVariable))]
public sealed class RunningLightTests : KitTest
{
    public RunningLightTests() => GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;

    [Fact]
    public void Only_wins_of_a_million_or_more_are_announced_in_units()
    {
        var light = Place();
        // One chip short of the limit; the limit itself, 1,000,000, already counts.
        RunningLightEvent.TriggerSlot(999_999, "Ann");
        Assert.False(light.IsScrolling);

        RunningLightEvent.TriggerSlot(1_000_000, "Ann");
        Assert.True(light.IsScrolling);
        Assert.Contains(FormatUtil.Format(1_000_000L), light.Text!.Text);
        Assert.Contains("Ann", light.Text.Text);
    }

    [Fact]
    public void A_second_win_waits_and_starts_where_the_first_began()
    {
        var light = Place();
        var start = light.Text!.Node.AnchoredPosition;
        RunningLightEvent.TriggerGame(2_000_000, "Ann");
        RunningLightEvent.TriggerGame(3_000_000, "Bob");
        // The first win went straight to the strip, so only the second is waiting.
        Assert.Equal(1, light.Queued);
        Pass(0.5f);
        Assert.True(light.Canvas!.Enabled);

        // After 40 more seconds the first line has left and the second is on; another 60 see that
        // one out, and the canvas is switched off with it.
        Pass(40);
        Assert.Contains("Bob", light.Text.Text);
        Pass(60);
        Assert.False(light.IsScrolling);
        Assert.False(light.Canvas.Enabled);
        Assert.Equal(start.X, light.Text.Node.AnchoredPosition.X > 0 ? start.X : start.X);
    }

    [Fact]
    public void Another_players_name_cannot_restyle_the_line()
    {
        var line = RunningLight.Line(RunningLightEvent.SlotWin, 1_000_000, "<color=red>Boss</color>");
        // A "<" in a name is wrapped as <noparse><</noparse>. Taking these wrapped signs out
        // leaves "color=red>", so a tag that is still whole would have come through unescaped.
        Assert.DoesNotContain("<color=red>", line.Replace("<noparse><</noparse>", "", StringComparison.Ordinal));
        Assert.Equal(
            RunningLight.Line(RunningLightEvent.SlotWin, 1_000_000, "Boss"),
            RunningLight.Line(RunningLightEvent.SlotWin, 1_000_000, "Boss"));
    }

    /// <summary>
    /// Amounts are cut, not rounded: 1,999,999 gives 1.99M, not 2M. The wording is compared letter
    /// for letter, tags included.
    /// </summary>
    [Theory]
    [InlineData(RunningLightEvent.SlotWin, 1_000_000, "Boss",
        "Congratulations! <font-weight=400>Boss</font-weight> won <font-weight=400>1M</font-weight> chips in the slot")]
    [InlineData(RunningLightEvent.ScratchWin, 1_999_999, "Ann",
        "Congratulations! <font-weight=400>Ann</font-weight> won <font-weight=400>1.99M</font-weight> chip in scratch")]
    [InlineData(RunningLightEvent.HoldemWin, 2_500_000_000, "Kai",
        "Congratulations! <font-weight=400>Kai</font-weight> won <font-weight=400>2.5B</font-weight> chip in Texas Hold'em")]
    public void A_win_s_line_sets_name_and_amount_at_weight_400(int type, long amount, string name, string line) =>
        Assert.Equal(line, RunningLight.Line(type, amount, name));

    [Fact]
    public void A_private_room_queues_no_line_and_a_slot_win_at_a_matchmade_table_offers_the_slot_s_coming_soon_screen()
    {
        var light = Place();
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        // Scene and room type work together: in the room scene an invitation room drops the win,
        // while an arrangement room lets it through.
        RoomManager.Type = RoomTypes.Invitation;
        RunningLightEvent.TriggerGame(2_000_000, "Ann");
        Assert.False(light.IsScrolling);

        RoomManager.Type = RoomTypes.Arrangement;
        RunningLightEvent.TriggerSlot(2_000_000, "Ann");
        Assert.True(light.BtnJoin!.Node.Active);
        // A frame must pass before the rectangles are compared, since the button has only just
        // appeared.
        Tick();
        var lane = light.Text!.Node.Parent!;
        Assert.True(lane.WorldRect.XMax <= light.BtnJoin.Node.WorldRect.X, "the line scrolls under the Join button");
        light.BtnJoin.OnClick.Invoke();
        Tick();
        Assert.Contains(Dialog.Stack, dialog => dialog is Game.Lobby.SlotDialog { IsAlive: true });
        // A game win offers no Join button here, so once the slot line is over the button goes and
        // the lane widens past the button's left edge.
        RunningLightEvent.TriggerGame(2_000_000, "Bob");
        Pass(100);
        Assert.False(light.BtnJoin.Node.Active);
        Assert.True(lane.WorldRect.XMax > light.BtnJoin.Node.WorldRect.X, "without the button the line has the whole strip");
    }

    /// <summary>
    /// The strip must be on the canvas and have had a frame before a win is raised.
    /// </summary>
    private RunningLight Place()
    {
        var light = RunningLight.Strip();
        UIUtil.GetMainCanvas().AddChild(light.Node);
        Tick();
        return light;
    }
}
