using Game.Player;

namespace Game.Room;

/// <summary>
/// A skin source on or under a seat: the seated player's prop in use of a kind (else the kind's default). The skins beside it follow
/// every refresh of the seat, so they change with whoever sits there.
/// </summary>
public sealed class RoomPlayerSkinSourceComponent : SkinSourceComponent
{
    [NotCopied]
    private PlayerView? _playerView;

    [NotCopied]
    private bool _listening;

    /// <summary>The seat, looked up on this node or above it; a template builds its parts before the seat, so it may come late.</summary>
    public PlayerView? PlayerView => _playerView ??= GetInParents<PlayerView>();

    /// <summary>Whoever sits on the seat; null while it is empty.</summary>
    public PlayerRsp? Seated => PlayerView?.Player is { UserId.Length: > 0 } player ? player : null;

    /// <summary>Asks the skins on this node to work out their prop again.</summary>
    public void RefreshSkin()
    {
        (_skinComponent ??= Get<SkinComponent>())?.RefreshSkin();
        Get<BasePropSkinComponent>()?.Refresh();
    }

    protected override PropEntity? GetPropIdInternal(string propType) => Seated is { } player ? InUse(player.Props, propType) : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerView = GetInParents<PlayerView>();
    }

    protected override void OnEnable()
    {
        if (_listening || PlayerView is not { } seat)
            return;
        seat.OnRefresh.Add(RefreshSkin);
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        _playerView?.OnRefresh.Remove(RefreshSkin);
        _listening = false;
    }
}
