/*
 * Derives a prop's asset paths from its Type and Id alone, without checking that the asset exists.
 * Type "Card" with Id "7" gives the IconPath "_Base/Prop/Card/Icon/7.png". JsonIgnore keeps these
 * computed values out of the JSON.
 */
namespace Game.Common.Http;

public sealed partial class PropEntity
{
    [JsonIgnore] public string Icon => $"res://{IconPath}";
    [JsonIgnore] public string IconPath => $"{Folder}/Icon/{Id}.png";
    [JsonIgnore] public string IconPath3D => $"{Folder}/3D/{Id}.png";
    [JsonIgnore] public string IconPrefab => $"{Folder}/Prefab/{Id}";
    [JsonIgnore] public string GreeterIconPrefab => $"{Folder}/Prefab/Shop/{Id}";
    [JsonIgnore] public string TableIconPrefabUI => $"{Folder}/Prefab/UI/{Id}";
    [JsonIgnore] public string TableIconPrefab3D => $"{Folder}/Prefab/Sprite/{Id}";
    [JsonIgnore] public string EmojiConfigPath => $"{Folder}/Data/{Id}/config.json";

    private string Folder => $"_Base/Prop/{Type}";

    public string GetEmojiIcon(string emojiId) => $"{Folder}/Data/{Id}/Icon/{emojiId}.png";

    public string GetEmojiPrefab(string emojiId) => $"{Folder}/Data/{Id}/Prefab/{emojiId}";
}
