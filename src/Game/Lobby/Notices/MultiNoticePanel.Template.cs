/*
 * Builds the notice board's nodes in code and hands the panel those its own logic works on: the
 * tab column, its toggle group, the template tab, the picture and the title. Build has to come
 * before OnStart, which copies the template into TabRoot.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class MultiNoticePanel
{
    private const float TabWidth = 320;

    [Template(Key)]
    internal static Node Build(MultiNoticePanel panel)
    {
        var tabs = Ui.Column(Space.M).Named("Tabs").MinSize(TabWidth, 0);
        panel.TabRoot = tabs;
        panel.Tabs = tabs.Add(new ToggleGroup());
        panel.TabItemTemplate = Tab();
        tabs.AddChild(panel.TabItemTemplate.Node);
        var (picture, title, _) = NoticeLook.Parts();
        (panel.NoticeImage, panel.NoticeTitle) = (picture, title);
        var window = Ui.Window("Notices", panel.Close, Ui.Row(Space.L, tabs, Ui.Column(Space.M, title.Node, picture.Node)));
        panel.DestroyOnClose = true;
        return window;
    }

    private static Toggle Tab()
    {
        var node = new Node("Tab") { SizeDelta = new(TabWidth, Ui.ControlHeight) };
        node.MinSize(TabWidth, Ui.ControlHeight);
        var face = Ui.Surfaced(node, Surface.Plain);
        var on = new Node("On").Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        on.Node.FillParent();
        // The highlight is sized by FillParent, so it is kept out of any layout.
        on.Node.Add(new LayoutItem { Ignore = true });
        // OnStart finds this label by the name "Text" to write the notice's name.
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Text");
        text.Node.FillParent(Space.M);
        node.With(on.Node, text.Node);
        return node.Add(new Toggle { Target = face, OnMark = on.Node });
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        // Set before the dialog is created, because OnStart reads the list once; two notices give
        // two tabs.
        GlobalVariable.Notices = [LobbySamples.Notice, LobbySamples.Offer];
        var panel = UIUtil.CreateDialog<MultiNoticePanel>(Key)!;
        panel.Show();
        return panel.Node;
    }
}
