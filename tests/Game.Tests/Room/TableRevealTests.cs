using Engine.Graphics;
using Game.Room;

namespace Game.Tests.Room;

public sealed class TableRevealTests : StageTest
{
    private bool _drawing = true;

    private TableView NewTable()
    {
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        table.Node.Get<TableReveal>()!.PicturesPending = () => _drawing;
        return table;
    }

    private static float Alpha(TableView table) => table.Node.Get<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_new_table_stays_transparent_while_its_pictures_are_drawn_and_fades_in_once_they_are()
    {
        var table = NewTable();
        Tick(10);
        Assert.True(table.Node.Get<TableReveal>()!.IsHiding);
        Assert.Equal(0, Alpha(table));

        _drawing = false;
        Tick(10);
        Assert.False(table.Node.Get<TableReveal>()!.IsHiding);
        Assert.Equal(1, Alpha(table));
    }

    [Fact]
    public void A_table_whose_pictures_take_too_long_is_shown_anyway()
    {
        var table = NewTable();
        Tick((int)(TableReveal.MaxHiddenSeconds * 30) + 10);
        Assert.Equal(1, Alpha(table));
    }
}
