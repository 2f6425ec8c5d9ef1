/*
 * Checks that two toggles in one group hand the on state over in a fixed order and that silent or
 * repeated changes are not reported.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class ToggleTests : WidgetTest
{
    [Fact]
    public void AGroupReportsOffBeforeOnAndKeepsOneOn()
    {
        var group = new ToggleGroup();
        var (left, right) = (new Toggle { Group = group, IsOn = true }, new Toggle { Group = group });
        Show(Box(0, 0, group).With(Box(0, 0, left), Box(0, 0, right)));
        var heard = new List<string>();
        left.OnValueChanged.Add(on => heard.Add($"left {on}"));
        right.OnValueChanged.Add(on => heard.Add($"right {on}"));

        right.OnPointerClick(new(default));
        // The group keeps its only lit toggle on, so this click changes nothing.
        right.OnPointerClick(new(default));
        right.IsOn = true;
        // Still switches the right toggle off through the group, but neither listener hears it.
        left.SetWithoutNotify(true);

        Assert.Equal(["left False", "right True"], heard);
        Assert.Equal((true, false), (left.IsOn, right.IsOn));
    }
}
