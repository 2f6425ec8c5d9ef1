/*
 * Lets the player pick an avatar from a scrolling grid and sends the choice to the server. Build
 * makes one template tile inside the grid and hands it to an AvatarAdapterView, which copies it
 * for each avatar and remembers the pick. Submit passes that pick to ProfileEdit.Post, which adds
 * the user id, reports the outcome and, on success, replaces GlobalVariable.User and raises
 * PlayerRefresh.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Card;
using Game.Theme;

namespace Game.Player.Editing;

/// <summary>Picks a new avatar for the player.</summary>
public sealed class EditAvatarPanel : Dialog
{
    private const float Cell = 130;
    /// <summary>
    /// Thirty portraits at eight a row fill three rows and six cells of a fourth. Two
    /// linked-account pictures still fit in the four visible rows; a third starts a fifth row,
    /// reached by scrolling.
    /// </summary>
    private const int Columns = 8;

    /// <summary>Rows shown at once: all thirty built-in portraits fit, and the view ends between rows, never through one.</summary>
    private const int Rows = 4;

    /// <summary>The scroll bar's lane beside the grid.</summary>
    private const float BarRoom = 8 + Space.M;

    public AvatarAdapterView AvatarAdapterView { get; set; } = null!;

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (AvatarAdapterView.Selected is not { } avatar)
        {
            UIUtil.ShowTip("Please select an avatar".Translate());
            return;
        }
        ProfileEdit.Post(new JsonObject { ["avatar"] = avatar });
    }

    [Template(PlayerPanel.EditAvatarKey)]
    internal static Node Build(EditAvatarPanel panel)
    {
        var grid = Ui.Grid(new(Cell, Cell), Space.M).Named("Avatars");
        grid.Get<GridLayout>()!.Columns = Columns;
        grid.Add(new ToggleGroup());
        var item = new Node("Item") { SizeDelta = new(Cell, Cell) };
        var face = Ui.Surfaced(item, Surface.Sunken);
        var picture = Ui.Picture((Sprite?)null, size: Cell - Space.L).Named("Image");
        picture.RaycastTarget = false;
        picture.Node.AnchorMin = picture.Node.AnchorMax = new(0.5f);
        var mark = Ui.Picture("Theme/GoldRing").Named("Selected");
        mark.RaycastTarget = false;
        mark.Node.FillParent();
        item.With(picture.Node, mark.Node);
        var toggle = item.Add(new Toggle { Target = face, OnMark = mark.Node, Group = grid.Get<ToggleGroup>() });
        toggle.SetWithoutNotify(false);
        mark.Node.Active = false;
        grid.AddChild(item);
        var scroll = Ui.ScrollView(grid);
        scroll.Node.FillParent();
        grid.Add(new SizeFitter { FitHeight = true });
        // The width is 8 cells, 7 gaps and the bar's lane: 1040 + 7 × Space.M + BarRoom. The
        // height is 4 cells and 3 gaps: 520 + 3 × Space.M.
        var list = new Node("AvatarList").With(scroll.Node).MinSize(Columns * Cell + (Columns - 1) * Space.M + BarRoom, Rows * Cell + (Rows - 1) * Space.M);
        // ItemView is set before the component is added, so OnCreate finds the template it has to
        // hide.
        panel.AvatarAdapterView = grid.Add(new AvatarAdapterView { ItemView = item, UseCoroutine = false });
        var ok = Ui.Button("Save", panel.Submit, ButtonKind.Main).Named("SubmitBtn");
        panel.DestroyOnClose = true;
        return Ui.Window("Avatar", panel.Close, list, Ui.Row(ok.Node).Justified(Justify.Center));
    }

    [Sample(PlayerPanel.EditAvatarKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<EditAvatarPanel>(PlayerPanel.EditAvatarKey)!;
        panel.Show();
        return panel.Node;
    }
}
