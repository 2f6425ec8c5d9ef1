using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Player;

/// <summary>
/// Dresses the table's oval in the table prop that its sources name (the home-game host's, else the signed-in player's choice); the
/// house table, and no table at all, keep the felt of the game being played.
/// </summary>
public sealed class TablePropSkin : SkinComponent
{
    /// <summary>The felt of the game, shown for the house table.</summary>
    public Felt GameFelt
    {
        get;
        set
        {
            field = value;
            Draw(ShownId);
        }
    } = Felt.Holdem;

    /// <summary>Dresses the felt's picture with the room-host source, then the signed-in player's.</summary>
    public static TablePropSkin Dress(Node felt)
    {
        felt.Add(new RoomHostPlayerSkinSourceComponent());
        felt.Add(new LoginUserSkinSourceComponent());
        return felt.Add(new TablePropSkin());
    }

    // The felt picture has no children to clear: taking a table off shows the game's felt again.
    public override void Clear() => Draw(null);

    public override void ApplySkin(string id) => Draw(id);

    protected override void OnCreate()
    {
        PropType = PropType.Table;
        base.OnCreate();
    }

    private void Draw(string? id)
    {
        if (Get<Image>() is not { } image)
            return;
        var felt = GlobalVariable.Props.Find(prop => prop.Id == id) is { IsOwned: false } prop && PropArt.Felts.TryGetValue(prop.Id, out var chosen)
            ? chosen
            : GameFelt;
        image.Sprite = Sprite.FromSvg($"Tables/{felt.Name}", TableArt.Oval(felt, TableView.TableWidth, TableView.TableHeight), new(TableView.TableWidth, TableView.TableHeight));
    }
}
