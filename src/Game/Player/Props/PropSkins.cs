using Game.Room;

namespace Game.Player;

/// <summary>What the skin components share: a kind's default, and the skins that a home-game room's host lays on everyone's table.</summary>
public static class PropSkins
{
    /// <summary>The kind's prop that every player owns.</summary>
    public static PropEntity? Default(string kind) => GlobalVariable.Props.Find(prop => prop.Type == kind && prop.IsOwned);

    /// <summary>
    /// In a home-game room whose host is seated, the host's background, table or card back in use, else that kind's default; null
    /// in any other room, for other kinds, and outside the tables.
    /// </summary>
    public static PropEntity? HostProp(string kind)
    {
        if (kind is not (nameof(PropType.Background) or nameof(PropType.Table) or nameof(PropType.Card))
            || RoomManager.ComebackRoom is not { } room || room.Rules() is not { HomeGameModeEnabled: true } || room.GetHostPlayer() is not { } host)
            return null;
        return host.Props?.FirstOrDefault(entry => entry.Type == kind && entry.IsUse && entry.Prop is not null)?.Prop ?? Default(kind);
    }
}
