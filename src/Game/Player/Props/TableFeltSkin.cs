using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Player;

/// <summary>Dresses the table's oval in the chosen table prop; the house table keeps the felt of the game being played.</summary>
public sealed class TableFeltSkin : BasePropSkinComponent
{
    public TableFeltSkin() => PropType = PropType.Table;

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

    protected override string GetProp() => PropSkins.ChosenId(PropType.Table);

    protected override void UpdateProp(string id) => Draw(id);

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
