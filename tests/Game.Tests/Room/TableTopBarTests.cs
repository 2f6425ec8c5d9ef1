using Game.Room;
using Game.Theme;

namespace Game.Tests.Room;

public sealed class TableTopBarTests : StageTest
{
    [Fact]
    public void A_games_own_buttons_take_places_of_their_own_and_the_menu_stays_at_the_right_end()
    {
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        // One game adds its button beside the refresh button, another through the table.
        table.RefreshBtn!.Node.Parent!.AddChild(Ui.IconButton(Icon.History, null).Named("RoundListBtn").Node);
        table.AddTopBarButton(Ui.IconButton(Icon.Copy, null).Named("Other").Node);
        Tick(2);

        var buttons = table.TopBarButtons!.Children.Where(child => child.Active).ToList();
        Assert.Equal("SettingBtn", buttons[^1].Name);
        Assert.Superset(new HashSet<string> { "RoundListBtn", "Other", "RefreshBtn" }, buttons.Select(button => button.Name).ToHashSet());
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].WorldRect.Overlaps(buttons[j].WorldRect), $"{buttons[i].Name} covers {buttons[j].Name}");
        }
        Assert.True(buttons[^1].WorldRect.Max.X <= Scenes.Root.WorldRect.Max.X);
    }
}
