/*
 * Adds computed properties to wallet and prop records by searching the lists in GlobalVariable for
 * the matching type, id or level. The lookups run again on each access and give null when nothing
 * matches, so callers must allow for that. Only the emoticon sets, which are read from a file, are
 * cached.
 */
using System.Runtime.CompilerServices;

namespace Game.Net;

/// <summary>What a record refers to in the client's configuration and assets.</summary>
public static class RecordLookups
{
    /// <summary>
    /// Keyed by the prop object itself, not its id; an entry does not keep its prop alive.
    /// </summary>
    private static readonly ConditionalWeakTable<PropEntity, EmojiSet> EmojiSets = [];

    extension(WalletEntity wallet)
    {
        public WalletBankConfig? BankConfig => GlobalVariable.WalletConfig.Find(config => config.Type == wallet.Type)?.BankConfig;
        public WalletBankLevelConfig? CurrentLevelConfig => wallet.BankConfig?.Levels?.Find(level => level.Level == wallet.Level);
    }

    extension(UserPropEntity held)
    {
        public PropEntity? Prop => GlobalVariable.Props.Find(prop => prop.Id == held.PropId);

        /// <summary>Empty when the catalogue lacks the prop.</summary>
        public string Id => held.Prop?.Id ?? "";
    }

    extension(PropEntity prop)
    {
        public PropCategoryEntity? Category => GlobalVariable.PropCategories.Find(category => category.Id == prop.Pc_Id);

        /// <summary>Null unless the prop is a set of emoticons.</summary>
        public List<string>? EmojiIds => prop.Type == nameof(PropType.Emoji) ? EmojiSets.GetValue(prop, ReadEmojiSet).Ids : null;

        public List<string>? EmojiIcons => prop.EmojiIds?.ConvertAll(prop.GetEmojiIcon);
    }

    private static EmojiSet ReadEmojiSet(PropEntity prop)
    {
        var path = AssetKey.FindFile(prop.EmojiConfigPath);
        // A missing file or a null result becomes an empty set, which is cached as well, so the
        // file is not looked for again for that same prop object.
        return (path is null ? null : JsonUtil.FromJson<EmojiSet>(File.ReadAllText(path))) ?? new();
    }

    private sealed class EmojiSet
    {
        public List<string> Ids { get; set; } = [];
    }
}
