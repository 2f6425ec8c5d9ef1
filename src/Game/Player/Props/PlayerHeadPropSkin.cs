using Engine.Graphics;
using Game.Room;

namespace Game.Player;

/// <summary>The head frame of a seat: the seated player's frame in use, the default while the seat holds no props, and nothing on an empty seat.</summary>
public sealed class PlayerHeadPropSkin : BasePropSkinComponent
{
    [NotCopied]
    private PlayerView? _seat;

    public PlayerHeadPropSkin() => PropType = PropType.HeadFrame;

    protected override string GetProp()
    {
        if (_seat?.Player is not { UserId.Length: > 0 } player)
            return "";
        var kind = PropType.ToString();
        return (player.Props?.FirstOrDefault(entry => entry.IsUse && entry.Prop?.Type == kind)?.Prop ?? PropSkins.Default(kind))?.Id ?? "";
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

    // The seat is looked for once the frame sits in the seat's tree, which a template builds after its parts.
    protected override void OnEnable()
    {
        if (_seat is null && Node.GetInParents<PlayerView>() is { } seat)
        {
            _seat = seat;
            seat.OnRefresh.Add(Refresh);
        }
        base.OnEnable();
    }

    protected override void OnDestroy() => _seat?.OnRefresh.Remove(Refresh);
}
