/*
 * Builds the notice dialog from the parts that NoticeLook supplies and keeps the picture, title
 * and count-down on the panel, where Show later finds them to fill.
 */
using Game.Theme;

namespace Game.Lobby;

public sealed partial class NoticePanel
{
    [Template(Key)]
    internal static Node Build(NoticePanel panel)
    {
        var (picture, title, countDown) = NoticeLook.Parts();
        (panel.Image, panel.TitleText, panel.CountDown) = (picture, title, countDown);
        var window = Ui.Window("Notice", panel.Close, title.Node, picture.Node, countDown.Node);
        // If the window has no "Frame/Close" node, CloseBtn stays null and NoticeView.Fill skips
        // it.
        panel.CloseBtn = window.Find("Frame/Close")?.Get<Engine.Widgets.Button>();
        panel.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var panel = UIUtil.CreateDialog<NoticePanel>(Key)!;
        panel.Show(LobbySamples.Notice, "sample");
        return panel.Node;
    }
}
