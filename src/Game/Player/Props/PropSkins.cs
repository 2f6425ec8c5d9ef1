using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Player;

/// <summary>Which skin prop shows where the signed-in player sits: the host's in a home-game room, else a trial, the one in use or the default.</summary>
public static class PropSkins
{
    /// <summary>The id of the prop of that kind to show now; empty when the catalogue has none.</summary>
    public static string ChosenId(PropType type)
    {
        if (GlobalVariable.IsInRoom && HostSkin(type) is { Length: > 0 } host)
            return host;
        var kind = type.ToString();
        var chosen = GlobalVariable.TempProps.Find(prop => prop.Type == kind)
            ?? (GlobalVariable.User is null ? null : GlobalVariable.UserProps.FirstOrDefault(entry => entry.IsUse && entry.Prop?.Type == kind)?.Prop)
            ?? Default(type);
        return chosen?.Id ?? "";
    }

    /// <summary>The kind's prop that every player owns.</summary>
    public static PropEntity? Default(PropType type) => Default(type.ToString());

    public static PropEntity? Default(string kind) => GlobalVariable.Props.Find(prop => prop.Type == kind && prop.IsOwned);

    public static PropEntity? HostProp(string kind)
    {
        if (kind is not (nameof(PropType.Background) or nameof(PropType.Table) or nameof(PropType.Card))
            || RoomManager.ComebackRoom is not { } room || room.Rules() is not { HomeGameModeEnabled: true } || room.GetHostPlayer() is not { } host)
            return null;
        return host.Props?.FirstOrDefault(entry => entry.Type == kind && entry.IsUse && entry.Prop is not null)?.Prop ?? Default(kind);
    }

    /// <summary>In a home-game room, the host's table, card back or background in use, else that kind's default; null elsewhere.</summary>
    public static string? HostSkin(PropType type)
    {
        if (RoomManager.ComebackRoom is not { } room || room.Rules() is not { HomeGameModeEnabled: true } || room.GetHostPlayer() is not { } host
            || type is not (PropType.Background or PropType.Table or PropType.Card))
            return null;
        var kind = type.ToString();
        return host.Props?.FirstOrDefault(entry => entry.Type == kind && entry.IsUse && entry.Prop is not null)?.PropId ?? Default(type)?.Id;
    }

    /// <summary>The card back to deal with: the chosen card-back prop's picture, or null to keep the house back.</summary>
    public static Sprite? CardBack() =>
        GlobalVariable.Props.Find(prop => prop.Id == ChosenId(PropType.Card)) is { } prop ? Sprites.Find(prop.IconPath) : null;

    /// <summary>Makes every card back of the tables follow the chosen card-back prop.</summary>
    public static void Install() => ArtSprites.ChosenBack ??= CardBack;
}
