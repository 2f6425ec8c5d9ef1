namespace Engine.Graphics;

/// <summary>
/// The named sorting layers of the stage, bottom first. A layer's id is its place in the list, so that graphics sort by the id they
/// carry; there is always the layer "Default", id 0, and the program may name more above it.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static IReadOnlyList<string> Names => Stage.Current.Service<Table>().Names;

    /// <summary>The id of the bottom layer.</summary>
    public static int First => 0;

    /// <summary>Names the layers above "Default", bottom first; ids already in use keep their places.</summary>
    public static void Define(params ReadOnlySpan<string> names)
    {
        var table = Stage.Current.Service<Table>().Names;
        foreach (var name in names)
        {
            if (!table.Contains(name))
                table.Add(name);
        }
    }

    public static bool IsValid(int id) => id >= 0 && id < Names.Count;

    /// <summary>The id of a layer by its name; -1 when there is no such layer.</summary>
    public static int IdOf(string name) => Stage.Current.Service<Table>().Names.IndexOf(name);

    private sealed class Table
    {
        public List<string> Names { get; } = [Default];
    }
}
