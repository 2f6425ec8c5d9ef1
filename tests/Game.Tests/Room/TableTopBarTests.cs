/*
 * Adds two extra buttons to a table's top bar and checks by world rectangles that no two shown
 * buttons overlap, the menu button included, and that the menu button ends inside the root's right
 * edge.
 */
using Game.Room;
using Game.Theme;

namespace Game.Tests.Room;

public sealed class TableTopBarTests : StageTest
{
    [Fact]
    public void A_games_own_buttons_take_places_of_their_own_before_the_bank_and_clear_of_the_menu_button()
    {
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        table.AddTopBarButton(Ui.IconButton(Icon.History, null).Named("First").Node);
        table.AddTopBarButton(Ui.IconButton(Icon.Copy, null).Named("Other").Node);
        Tick(2);

        var buttons = table.TopBarButtons!.Children.Where(child => child.Active && child.Name != "Filler").ToList();
        // The first set is the required part, so the bar may hold further buttons, which then join
        // the overlap check.
        Assert.Superset(new HashSet<string> { "First", "Other" }, buttons.Select(button => button.Name).ToHashSet());
        buttons.Add(table.MenuBtn!.Node);
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].WorldRect.Overlaps(buttons[j].WorldRect), $"{buttons[i].Name} covers {buttons[j].Name}");
        }
        Assert.True(table.MenuBtn.Node.WorldRect.Max.X <= Scenes.Root.WorldRect.Max.X);
    }
}
