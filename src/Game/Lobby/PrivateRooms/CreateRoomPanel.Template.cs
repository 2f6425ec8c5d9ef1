/*
 * Builds the node tree of the panel that lists ready-made tables, and stores in the panel the
 * parts its other half drives. Build wires up the close and help actions itself, while the clicks
 * of the two Custom buttons are added in the panel's OnStart. ScrollingColumn supplies the list's
 * viewport, and Sample opens the panel for hold'em.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class CreateRoomPanel
{
    private const float ListWidth = 1400;
    private const float ListHeight = 560;

    [Template(Key)]
    internal static Node Build(CreateRoomPanel panel)
    {
        var list = ScrollingColumn("Offers", ListWidth, ListHeight, out var content);
        var empty = Ui.Hint("No tables yet", TextAlign.Center).Node;
        // The adapter sits on the viewport but gets the inner content node as the place for its
        // rows.
        panel.CreateRoomAdapterView = list.Add(new CreateRoomAdapterView { Content = content, EmptyView = empty });

        panel.ScoreBtn = Ui.Button("Custom: Points", null, ButtonKind.Second, Icon.Edit);
        panel.ChipsBtn = Ui.Button("Custom: Chips", null, ButtonKind.Gold, Icon.Edit);
        // Both help buttons are built; Show leaves active only the one that matches the game.
        panel.DezhouHelpBtn = Ui.IconButton(Icon.Help, LobbyManager.OpenHelpPanel).Named("DezhouHelp").Node;
        panel.TeenpattiHelpBtn = Ui.IconButton(Icon.Help, LobbyManager.OpenHelpPanel).Named("TeenpattiHelp").Node;
        var actions = Ui.Row(Space.L, panel.DezhouHelpBtn, panel.TeenpattiHelpBtn, Ui.Filler(), panel.ScoreBtn.Node, panel.ChipsBtn.Node);

        var window = Ui.Window("Hold'em Room", panel.Close, list, empty, actions);
        // Found by path, so renaming the window's nodes leaves this null, and Show then skips the
        // title without an error.
        panel.TitleText = window.Find("Frame/Title")?.Get<Engine.Graphics.Label>();
        panel.DestroyOnClose = true;
        return window;
    }

    /// <summary>A clipped, vertically scrolling column of a fixed size.</summary>
    internal static Node ScrollingColumn(string name, float width, float height, out Node content)
    {
        var viewport = new Node(name) { SizeDelta = new(width, height) };
        viewport.MinSize(width, height);
        viewport.Add(new Engine.Graphics.RectMask());
        // The wheel scrolls anywhere over the list, gaps between rows included.
        viewport.Add(new Engine.Graphics.Image { Sprite = Surface.Solid, Color = Color.Clear });
        content = Ui.Column(Space.M).Named("Content");
        // Anchored and pivoted at the top edge, the content grows downwards as FitHeight follows
        // its rows, and the first row stays at the top.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        content.Add(new SizeFitter { FitHeight = true });
        viewport.AddChild(content);
        viewport.Add(new ScrollView { Content = content });
        return viewport;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<CreateRoomPanel>(Key)!;
        panel.Show(HoldemRuleId);
        return panel.Node;
    }
}
