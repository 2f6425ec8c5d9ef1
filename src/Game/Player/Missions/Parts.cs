using Engine.Graphics;

namespace Game.Player.Missions;

/// <summary>
/// Finds the named parts of a row or slot built by a template, wherever its layout groups put them: the first name of a path may lie
/// at any depth, the rest follows it exactly.
/// </summary>
public static class Parts
{
    public static Node? Part(this Node root, string path)
    {
        if (root.Find(path) is { } direct)
            return direct;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var start = root.Subtree(includeInactive: true).FirstOrDefault(node => node != root && node.Name == first);
        return start is null ? null : slash < 0 ? start : start.Find(path[(slash + 1)..]);
    }

    public static void Show(this Node root, string path, bool shown) => root.Part(path)?.Active = shown;

    public static void SetText(this Node root, string path, string text)
    {
        if (root.Part(path)?.Get<Label>() is { } label)
            label.Text = text;
    }
}
