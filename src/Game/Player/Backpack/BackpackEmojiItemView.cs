using Engine.Graphics;

namespace Game.Player;

/// <summary>One emoticon of a pack; pressing it shows the emoticon large in a tooltip.</summary>
public sealed class BackpackEmojiItemView : Component
{
    public const string PreviewKey = "Lobby/Props/EmojiPreviewTooltip";

    public string? PropId { get; private set; }
    public string? EmojiId { get; private set; }
    public string? EmojiPrefabPath { get; private set; }

    /// <summary>Where the preview appears.</summary>
    public Node? Tooltip { get; set; }

    public void Setup(PropEntity prop, string emojiId)
    {
        (PropId, EmojiId, EmojiPrefabPath) = (prop.Id, emojiId, prop.GetEmojiPrefab(emojiId));
        Node.Find("Content/Icon")?.Get<Image>()?.Sprite = ResUtil.LoadOtherAsset<Sprite>(prop.GetEmojiIcon(emojiId), Node);
    }

    public void OnShowPreview()
    {
        if (Tooltip is not { } tooltip || EmojiPrefabPath is null)
            return;
        FillPreview(tooltip, EmojiPrefabPath);
        // The list clips whatever lies outside it, so the preview leaves it for the panel while it shows, at the same place.
        tooltip.SetParent(Node);
        if (Node.GetInParents<Dialog>() is { } panel)
            tooltip.SetParent(panel.Node, keepWorld: true);
        tooltip.Active = true;
    }

    /// <summary>Puts an emoticon's moving picture in a preview tooltip, in place of what the tooltip showed.</summary>
    public static void FillPreview(Node tooltip, string prefab)
    {
        tooltip.DestroyChildren();
        if (ResUtil.Instantiate(PreviewKey, tooltip)?.Find("Content/Icon") is { } icon)
        {
            icon.DestroyChildren();
            ResUtil.Instantiate(prefab, icon);
        }
    }

    public void HidePreview()
    {
        if (Tooltip is not { } tooltip)
            return;
        tooltip.Active = false;
        tooltip.SetParent(Node);
    }
}
