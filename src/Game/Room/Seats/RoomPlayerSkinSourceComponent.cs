using Game.Player;

namespace Game.Room;

/// <summary>A skin source that shows the seated player's prop in use, and refreshes whenever its seat does.</summary>
public sealed class RoomPlayerSkinSourceComponent : SkinSourceComponent
{
    private PlayerView? _seat;

    protected override PropEntity? GetPropIdInternal(string propType) =>
        _seat is { Player.UserId.Length: > 0 } seat ? InUse(seat.Player.Props, propType) : null;

    // The seat is looked for once the source sits in the seat's tree, which a template builds after its parts.
    protected override void OnEnable()
    {
        if (_seat is not null || Node.GetInParents<PlayerView>() is not { } seat)
            return;
        _seat = seat;
        seat.OnRefresh.Add(Refreshed);
        Refreshed();
    }

    protected override void OnDestroy() => _seat?.OnRefresh.Remove(Refreshed);

    private void Refreshed() => (_skinComponent ??= Get<SkinComponent>())?.RefreshSkin();
}
