using Engine.Graphics;
using Game.Room;

namespace Game.Player;

/// <summary>
/// The head frame of a seat: the seated player's frame in use, else the default, and nothing on an empty seat. The seat's skin source
/// beside it names the player and refreshes it whenever the seat does.
/// </summary>
public sealed class PlayerHeadPropSkin : BasePropSkinComponent
{
    [NotCopied]
    private RoomPlayerSkinSourceComponent? _source;

    public PlayerHeadPropSkin() => PropType = PropType.HeadFrame;

    private RoomPlayerSkinSourceComponent Source => _source ??= Node.GetOrAdd<RoomPlayerSkinSourceComponent>();

    /// <summary>
    /// The frame the seated player wears, or none when he wears none of his props as a frame; a player without props (and an empty
    /// seat) shows the default frame.
    /// </summary>
    protected override string GetProp()
    {
        var kind = PropType.ToString();
        if (Source.PlayerView?.Player.Props is { Count: > 0 } props)
        {
            var worn = props.FirstOrDefault(prop => prop.IsUse && prop.Prop?.Type == kind);
            return worn is null ? "" : GlobalVariable.Props.Find(prop => prop.Id == worn.PropId)?.Id ?? "";
        }
        return PropSkins.Default(kind)?.Id ?? "";
    }

    // An empty seat takes the frame away; "0" alone would leave the last one in place.
    protected override void UpdateProp(string id)
    {
        if (id.Length == 0)
            Root?.DestroyChildren();
        base.UpdateProp(id);
    }

    // A frame lies over the avatar, which takes the clicks.
    protected override void SetupProp(Node propObj)
    {
        base.SetupProp(propObj);
        foreach (var image in propObj.GetAllInChildren<Image>(includeInactive: true))
            image.RaycastTarget = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = Source;
    }
}
