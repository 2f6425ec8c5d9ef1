using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class ItemsChatAdapterView
{
    private static readonly Vector2 CellSize = new(160, 180);
    private const float IconSize = 96;
    private const int Columns = 5;

    /// <summary>Five cells and their gaps, about the width of the phrase page beside it.</summary>
    private const float PageWidth = ChatDialog.PageWidth;

    /// <summary>The tab's page: the last-used row over the grid of items, and the target list over both while it shows.</summary>
    public static ItemsChatAdapterView Create()
    {
        var cell = Cell();
        var grid = Ui.Grid(CellSize, Space.M, cell).Named("Items");
        grid.Get<GridLayout>()!.Columns = Columns;
        var view = grid.Add(new ItemsChatAdapterView { ItemView = cell, UseCoroutine = false });

        var lastUsed = Ui.Row(Space.M).Named("Items");
        view.LastUsedRoot = Ui.Column(Space.S, Ui.Hint("Last used"), lastUsed).Named("LastUsed");
        view.ContentRoot = Ui.Column(Space.L, view.LastUsedRoot, Ui.ScrollView(grid).Node.Grow()).Named("Content");
        view.ContentRoot.FillParent();
        view.SendList = SendItemChoosePlayerList.Create();
        view.SendList.Node.FillParent();
        new Node("ItemsPage").With(view.ContentRoot, view.SendList.Node).MinSize(PageWidth, ChatDialog.PageHeight);
        return view;
    }

    private static Node Cell()
    {
        var icon = Ui.Picture((Sprite?)null, size: IconSize).Named("Icon");
        var name = Ui.Text("", TextStyle.Caption, TextAlign.Center).Named("Name");
        var button = Ui.Button("", null, ButtonKind.Plain).Named("Button");
        button.Node.DestroyChildren();
        // The face takes the whole cell rather than the button's padded row, so that a name such as "Tomato" is not cut short.
        var face = Ui.Column(Space.S, icon.Node, name.Node).Named("Face").Crosswise(Align.Center).Justified(Justify.Center);
        face.FillParent();
        face.Add(new LayoutItem { Ignore = true });
        button.Node.With(face);
        var collect = Ui.IconImage(Icon.Star, 36, Palette.Gold).Named("Collect");
        collect.Node.AnchorMin = collect.Node.AnchorMax = collect.Node.Pivot = new(1, 1);
        collect.Node.AnchoredPosition = new(-Space.S, -Space.S);
        var root = new Node("Item") { SizeDelta = CellSize }.With(button.Node.FillParent(), collect.Node);
        return root;
    }
}
