using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Player.Ranks;

namespace Game.Room;

/// <summary>A bubble slot whose content is a made object.</summary>
public abstract class ObjectMessage : ICopiedWithNode
{
    public Node? Root { get; set; }
    public Node? Content { get; set; }
}

/// <summary>The seat's emoticon slot; its content is the emoticon playing.</summary>
public sealed class EmoticonMessage : ObjectMessage;

/// <summary>The seat's title slot; its content is the title badge shown.</summary>
public sealed class CustomMessage : ObjectMessage;

public partial class PlayerView
{
    public const string TitlePrefix = "Common/Ranks/Prefabs/";

    private const float EmoticonSeconds = 5;
    private const float TitleSeconds = 2;
    private const float TitleBadgeSize = 110;
    private const float TitleWreathScale = 1.7f;
    private const float TitlePopSeconds = 0.25f;

    private Routine? emoticonAnim;
    private Routine? customAnim;

    public EmoticonMessage EmoticonMessageContainer { get; set; } = new();
    public CustomMessage CustomMessageContainer { get; set; } = new();

    /// <summary>Plays an emoticon: "pack:emoticon" names both, a bare number n the (n+1)th of the first held pack.</summary>
    public void ShowEmoticonMessage(string? text)
    {
        if (EmoticonMessageContainer.Root is not { } root)
            return;
        HideEmoticonMessage();
        if (EmoticonKey(text) is not { } key || Templates.Instantiate(key, root) is not { } shown)
            return;
        EmoticonMessageContainer.Content = shown;
        emoticonAnim = Run(ShowObjectFor(EmoticonMessageContainer, EmoticonSeconds, () => emoticonAnim = null));
    }

    /// <summary>
    /// The template of an emoticon that a chat message names: "pack:emoticon" names both, a bare number n the (n+1)th of the first
    /// held pack; none for an unknown pack or a name that is not plain.
    /// </summary>
    public static string? EmoticonKey(string? text)
    {
        PropEntity? prop;
        string emojiId;
        if (ChatContent.Split(text, ':') is var (propId, id))
        {
            prop = GlobalVariable.Props.Find(candidate => candidate.Id == propId);
            emojiId = id;
        }
        else if (int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            prop = GlobalVariable.Props.Find(static candidate => candidate.Type == nameof(PropType.Emoji) && candidate.IsOwned);
            emojiId = $"{number + 1}";
        }
        else
        {
            return null;
        }
        // The id comes from another player and becomes part of an asset key.
        return prop is not null && ChatContent.IsPlainName(emojiId) ? prop.GetEmojiPrefab(emojiId) : null;
    }

    public void HideEmoticonMessage()
    {
        emoticonAnim?.Stop();
        emoticonAnim = null;
        DropObject(EmoticonMessageContainer);
    }

    /// <summary>Shows a title badge by the title's name; ignored while another badge shows.</summary>
    public void ShowLeaderboardTitleMessage(string? text, Action? onSuccess)
    {
        if (MedalView is null || CustomMessageContainer.Root is not { } root || customAnim is { IsDone: false } || !ChatContent.IsPlainName(text))
            return;
        if (TitleBadge(text!, root) is not { } badge)
            return;
        CustomMessageContainer.Content = badge;
        customAnim = Run(ShowObjectFor(CustomMessageContainer, TitleSeconds, () => customAnim = null));
        onSuccess?.Invoke();
    }

    /// <summary>
    /// The badge of a title: its medal, with the podium's wreath over it for the top places. The wreath is drawn for the podium's
    /// larger medal, so it is brought down to the badge's size. A title without a medal shows nothing.
    /// </summary>
    private static Node? TitleBadge(string title, Node parent)
    {
        if (Sprites.Find(MedalArt.Prefix + title + ".png") is not { } medal)
            return null;
        var badge = new Node(title) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(TitleBadgeSize) };
        parent.AddChild(badge);
        badge.Add(new Image { Sprite = medal, PreserveAspect = true, RaycastTarget = false });
        if (Templates.Instantiate(TitlePrefix + title, badge) is { } wreath)
            wreath.LocalScale = new(TitleBadgeSize * TitleWreathScale / MedalDecorations.Size);
        badge.LocalScale = new(0.6f);
        badge.ScaleTo(1, TitlePopSeconds).Eased(Ease.OutBack);
        return badge;
    }

    /// <summary>Removes the title badge.</summary>
    public void HideMessage() => DropObject(CustomMessageContainer);

    public void HideCustomChat()
    {
        customAnim?.Stop();
        customAnim = null;
        HideMessage();
    }

    private static void DropObject(ObjectMessage slot)
    {
        slot.Content?.Destroy();
        slot.Content = null;
        slot.Root?.Active = false;
    }

    private IEnumerator ShowObjectFor(ObjectMessage slot, float seconds, Action done)
    {
        OtherContent?.BringToFront();
        slot.Root!.Active = true;
        if (slot == EmoticonMessageContainer)
            Audio.Play(BubbleSound);
        yield return Wait.Seconds(seconds);
        DropObject(slot);
        done();
    }
}
