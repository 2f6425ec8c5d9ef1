using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>The lines of the table's list dialogs.</summary>
internal static class DialogRows
{
    /// <summary>A raised line at least <paramref name="width"/> wide and a row's height, its parts side by side.</summary>
    public static Node Raised(string name, float width, params Node[] parts)
    {
        var row = Ui.Row(Space.M, parts).Named(name);
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        row.Add(new LayoutItem { MinSize = new(width, Ui.RowHeight) });
        Ui.Surfaced(row, Surface.Raised);
        return row;
    }
}
