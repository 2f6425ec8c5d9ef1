using Engine.Widgets;

namespace Game.Room;

/// <summary>What the chat's emoticon and item tabs do alike with their grid's template and their row of the ones used last.</summary>
internal static class ChatGrid
{
    /// <summary>Hides the cell template and parks it beside the grid, where it takes no place of its own.</summary>
    public static void ParkTemplate(Node? template, Node parent)
    {
        if (template is null)
            return;
        template.Active = false;
        template.SetParent(parent);
    }

    /// <summary>
    /// Rebuilds the last-used row from <paramref name="ids"/>, oldest first, so the newest stands first; the row shows only when
    /// it holds something. <paramref name="cell"/> makes one cell under the row, or none for an id it no longer knows.
    /// </summary>
    public static void FillLastUsed(List<Node> cells, Node? root, IReadOnlyList<string>? ids, Func<string, Node, Node?> cell)
    {
        foreach (var old in cells)
            old.Destroy();
        cells.Clear();
        if (root is null)
            return;
        root.Active = ids is { Count: > 0 };
        if (ids is null)
            return;
        var row = root.Find("Items") ?? root;
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (cell(ids[i], row) is not { } made)
                continue;
            made.LocalScale = Vector3.One;
            cells.Add(made);
        }
        Layout.Rebuild(root);
    }
}
