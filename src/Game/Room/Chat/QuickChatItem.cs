/*
 * Fills one slot of the quick-chat bar and decides what a tap on it does. SetItem shows the phrase
 * or picture for an id and replaces the button's handler, or turns to ShowEmpty when there is no
 * id. Icon, Text and Empty are optional, so phrase slots and picture slots share this code.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>One slot of the quick-chat bar: a phrase, an emoticon or an item to send with one tap, or an empty slot to fill.</summary>
public sealed class QuickChatItem : Component
{
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Starts as a non-null placeholder so that a first SetItem with null gets past the equality
    /// check and draws the empty slot.
    /// </summary>
    [NotCopied]
    private string? _id = "id";

    private Button? _btn;

    public Image? Icon { get; set; }
    public Label? Text { get; set; }
    public Node? Empty { get; set; }

    public void SetItem(ChatManager.ChatType type, string? id, Action<string>? clickEvent)
    {
        // Only the id is compared, so a repeated id keeps the handler set earlier, even if
        // clickEvent differs.
        if (id == _id)
            return;
        _id = id;
        var button = _btn ??= Get<Button>();
        if (string.IsNullOrEmpty(id))
        {
            ShowEmpty(type, button);
            return;
        }

        Empty?.Active = false;
        switch (type)
        {
            case ChatManager.ChatType.Instant:
                Text?.Text = new ChatTextConfig { Id = id }.LocalizedName.Translate();
                button?.OnClick.Set(() => ChatManager.Instance.SendInstantChatText(id));
                break;
            case ChatManager.ChatType.Item:
                Icon?.Sprite = Sprites.Find(GlobalVariable.Props.Find(prop => prop.Id == id)?.IconPath);
                button?.OnClick.Set(() => clickEvent?.Invoke(id));
                break;
            // The id joins pack and emoticon with a colon: "6011:3" gives packId "6011" and
            // emojiId "3".
            case ChatManager.ChatType.Emoji when ChatContent.Split(id, ':') is var (packId, emojiId):
                Icon?.Sprite = Sprites.Find(GlobalVariable.Props.Find(prop => prop.Id == packId)?.GetEmojiIcon(emojiId));
                button?.OnClick.Set(() => ChatManager.Instance.SendEmoticon(packId, emojiId, null, null));
                break;
        }
        Icon?.Node.Active = type != ChatManager.ChatType.Instant;
        Text?.Node.Active = type == ChatManager.ChatType.Instant;
    }

    /// <summary>
    /// Dims only the picture; a slot without an Icon is left as it is.
    /// </summary>
    public void SetDark() => Icon?.Color = Dimmed;

    public void SetLight() => Icon?.Color = Color.White;

    /// <summary>An empty slot opens the chat on its kind's tab, so that the player can fill the bar.</summary>
    private void ShowEmpty(ChatManager.ChatType type, Button? button)
    {
        Text?.Text = "";
        Icon?.Node.Active = false;
        Empty?.Active = true;
        // OpenChat is read at the tap, so it may be assigned after the slot is filled.
        button?.OnClick.Set(() => QuickChatMenu.OpenChat?.Invoke(type));
    }
}
