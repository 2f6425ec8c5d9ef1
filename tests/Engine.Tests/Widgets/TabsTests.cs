/*
 * Checks that a tab strip keeps one button on with its page active, whether the choice comes from
 * a click, a silent set or a property.
 */
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class TabsTests : WidgetTest
{
    [Fact]
    public void OneTabIsAlwaysOnAndOnlyItsPageShows()
    {
        var tabs = new Tabs();
        var buttons = Enumerable.Range(0, 3).Select(_ => new Toggle()).ToArray();
        var pages = Enumerable.Range(0, 3).Select(_ => new Node()).ToArray();
        tabs.Buttons.AddRange(buttons);
        tabs.Pages.AddRange(pages);
        Show(Box(0, 0, tabs).With([.. buttons.Select(button => Box(0, 0, button)), .. pages]));
        var heard = new List<int>();
        tabs.OnChanged.Add(heard.Add);

        buttons[2].OnPointerClick(new(default));
        // Clicking the tab that is already on neither turns it off nor adds a report.
        buttons[2].OnPointerClick(new(default));
        // Moves the selection from 2 to 1 unheard, so the list ends as 2, 0 without a 1.
        tabs.SetWithoutNotify(1);
        tabs.Selected = 0;

        Assert.Equal([2, 0], heard);
        Assert.Equal([true, false, false], buttons.Select(button => button.IsOn));
        Assert.Equal([true, false, false], pages.Select(page => page.Active));
    }
}
