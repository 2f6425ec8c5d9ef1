/*
 * Checks that a freshly built table stays transparent until its pictures are ready, and no longer
 * than a set limit. NewTable hands the table's reveal a probe that reads the shared _drawing flag.
 * The tests then flip that flag, or AwaitingRoom, between ticks and read the outcome from IsHiding
 * and the canvas group's alpha.
 */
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
    public void A_table_waiting_for_its_room_stays_hidden_though_nothing_is_drawn_and_then_waits_for_the_room_s_pictures()
    {
        var table = NewTable();
        var reveal = table.Node.Get<TableReveal>()!;
        reveal.AwaitingRoom = true;
        _drawing = false;
        Tick(10);
        Assert.True(reveal.IsHiding);

        // The record lays out the seats, whose pictures the painter takes up a frame later.
        reveal.AwaitingRoom = false;
        // For this one tick neither the room nor a picture is pending, and the table must still
        // not begin to show.
        Tick(1);
        _drawing = true;
        Tick(10);
        Assert.True(reveal.IsHiding);

        _drawing = false;
        Tick(10);
        Assert.Equal(1, Alpha(table));
    }

    [Fact]
    public void A_table_whose_pictures_take_too_long_is_shown_anyway()
    {
        var table = NewTable();
        // The flag stays true throughout, so only the time limit can bring the table up.
        Tick((int)(TableReveal.MaxHiddenSeconds * 30) + 10);
        Assert.Equal(1, Alpha(table));
    }
}
