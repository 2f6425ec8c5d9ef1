using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Card;
using Game.Theme;

namespace Game.Player.Editing;

/// <summary>Picks a new avatar for the player.</summary>
public sealed class EditAvatarPanel : Dialog
{
    private const float Cell = 150;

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
    private static Node Build(EditAvatarPanel panel)
    {
        var grid = Ui.Grid(new(Cell, Cell), Space.M).Named("Avatars");
        grid.Get<GridLayout>()!.Columns = 6;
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
        var scroll = Lobby.CreateRoomPanel.ScrollingColumn("AvatarList", 6 * Cell + 5 * Space.M, 2.6f * Cell + 2 * Space.M, out var content);
        content.AddChild(grid);
        grid.Add(new SizeFitter { FitHeight = true });
        panel.AvatarAdapterView = grid.Add(new AvatarAdapterView { ItemView = item, UseCoroutine = false });
        var ok = Ui.Button("Save", panel.Submit, ButtonKind.Main).Named("SubmitBtn");
        panel.DestroyOnClose = true;
        return Ui.Window("Avatar", panel.Close, scroll, Ui.Row(ok.Node).Justified(Justify.Center));
    }

    [Sample("EditAvatarPanel")]
    private static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<EditAvatarPanel>(PlayerPanel.EditAvatarKey)!;
        panel.Show();
        return panel.Node;
    }
}
