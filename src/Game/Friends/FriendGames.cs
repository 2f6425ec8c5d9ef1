using Engine.Graphics;
using Game.Theme;

namespace Game.Friends;

/// <summary>How friend rows and invitations name a game or machine, and its icon.</summary>
public static class FriendGames
{
    public static readonly Dictionary<string, string> GameTitles = new() { ["80"] = "HOLD'EM", ["120"] = "BLACKJACK", ["70"] = "TEENPATTI" };

    public static readonly Dictionary<string, string> SlotTitles = new()
    {
        ["slot1"] = "EGYPT",
        ["slot2"] = "CHUNJIE",
        ["slot3"] = "ODYSSEY",
        ["slot4"] = "HALLOWEEN",
    };

    /// <summary>The game's title, " - " and "PRIVATE" or the matchmade game's name; null when the rule id has no title.</summary>
    public static string RoomTitle(string? gameId, RoomTypes roomType, string? realGameId, bool keepUntitled = true)
    {
        var title = gameId is not null && GameTitles.TryGetValue(gameId, out var known) ? known.Translate() : "";
        if (title.Length == 0 && !keepUntitled)
            return "";
        return roomType switch
        {
            RoomTypes.Invitation => title + " - " + "PRIVATE".Translate(),
            RoomTypes.Arrangement => title + string.Concat(GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? [])
                .Where(game => game.Id == realGameId).Select(game => " - " + (game.Name ?? "").Translate())),
            _ => title,
        };
    }

    public static string SlotTitle(string? slotId) =>
        "SLOTS".Translate() + (slotId is not null && SlotTitles.TryGetValue(slotId, out var machine) ? " - " + machine.Translate() : "");

    /// <summary>
    /// The icon of a game by its rule id. The id comes from other players, so only a plain id that names a shipped picture is looked
    /// up; anything else counts as missing and gets the card family's icon.
    /// </summary>
    public static Sprite? GameIcon(string? gameId)
    {
        var key = $"Common/Game/Icon/{gameId}.png";
        var safe = !string.IsNullOrEmpty(gameId) && gameId.All(char.IsAsciiLetterOrDigit) && AssetKey.IsSafe(key);
        return (safe ? Sprites.Find(key) : null) ?? Ui.IconSprite(Icon.Cards);
    }

    public static Sprite? SlotIcon() => Sprites.Find("Common/Game/Icon/slot.png") ?? Ui.IconSprite(Icon.Slots);
}
