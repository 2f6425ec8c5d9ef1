using Engine;
using Engine.Graphics;
using Game.Core;
using Game.Theme;

namespace Platform;

/// <summary>
/// A window of the computer's own, drawn over everything and kept across scenes, in which a stand-in asks what a phone's service
/// would have asked. Its fine print says that it is a stand-in.
/// </summary>
internal static class StandInWindow
{
    private const int SortingOrder = 5000;

    public static Node Show(string title, string notice, params Node?[] content)
    {
        var holder = new Node("StandInWindow").FillParent();
        holder.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        var fineprint = Ui.Paragraph(notice.Translate(), TextStyle.Caption).Named("Notice");
        holder.AddChild(Ui.Window(title, onClose: null, [.. content, fineprint.Node]));
        holder.SetParent(Stage.Current.Kept);
        return holder;
    }
}
