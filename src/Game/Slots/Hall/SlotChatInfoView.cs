/*
 * Shows and times four kinds of chat bubble, each with its own container and its own running
 * routine, so different kinds can be up together. A Show method clears what is left of its kind,
 * fills the bubble and runs ShowFor, which reveals the root, waits and calls the matching Hide
 * method. Text and voice bubbles are only switched off when hidden, while emoticon and custom
 * contents are destroyed through Drop. A container without a root makes its Show method do
 * nothing.
 */
using System.Collections;
using Game.Room;

namespace Game.Slots;

/// <summary>The chat bubbles on a friend's row beside a machine: a text, an emoticon, a voice sign or a custom badge, one of a kind at a time.</summary>
public sealed class SlotChatInfoView : Component
{
    private const float TextSeconds = 3;
    private const float VoiceSeconds = 3;
    private const float EmoticonSeconds = 5;
    private const float CustomSeconds = 2;
    private const string BubbleSound = "ShowChatContainer";

    private Routine? textChatAnim;
    private Routine? emoticonAnim;
    private Routine? customAnim;
    private Routine? voiceAnim;

    public Node? OtherContent { get; set; }
    public TextMessage TextMessageContainer { get; set; } = new();
    public EmoticonMessage EmoticonMessageContainer { get; set; } = new();
    public CustomMessage CustomMessageContainer { get; set; } = new();
    public VoiceChatContainer VoiceChat { get; set; } = new();

    public void ShowTextMessage(string? text)
    {
        if (TextMessageContainer.Root is not { } root)
            return;
        // Ends the timer of an earlier text first. Without this, a text shown at second 0 and
        // another at second 2 would both vanish at second 3, instead of the second one staying
        // until 5.
        HideTextMessage();
        TextMessageContainer.Content?.Text = text ?? "";
        Audio.Play(BubbleSound);
        textChatAnim = Run(ShowFor(root, TextSeconds, HideTextMessage));
    }

    public void HideTextMessage()
    {
        Stop(ref textChatAnim);
        TextMessageContainer.Root?.Active = false;
    }

    public void ShowVoiceMessage()
    {
        if (VoiceChat.Root is not { } root)
            return;
        HideVoiceMessage();
        voiceAnim = Run(ShowFor(root, VoiceSeconds, HideVoiceMessage));
    }

    public void HideVoiceMessage()
    {
        Stop(ref voiceAnim);
        VoiceChat.Root?.Active = false;
    }

    /// <summary>Plays the emoticon that a message names, as the seats do; a name that is no known emoticon shows nothing.</summary>
    public void ShowEmoticonMessage(string? name)
    {
        if (EmoticonMessageContainer.Root is not { } root)
            return;
        // Comes before the name is checked, so an unknown name still takes away the emoticon that
        // was showing.
        HideEmoticonMessage();
        if (PlayerView.EmoticonKey(name) is not { } key || Templates.Find(key) is null || Templates.Instantiate(key, root) is not { } shown)
            return;
        EmoticonMessageContainer.Content = shown;
        Audio.Play(BubbleSound);
        emoticonAnim = Run(ShowFor(root, EmoticonSeconds, HideEmoticonMessage));
    }

    public void HideEmoticonMessage()
    {
        Stop(ref emoticonAnim);
        Drop(EmoticonMessageContainer);
    }

    /// <summary>Shows what the custom bubble holds for a while.</summary>
    public void ShowCustomMessage()
    {
        if (CustomMessageContainer.Root is not { } root)
            return;
        // Stops only the timer instead of calling HideCustomChat, because that would destroy the
        // content that is about to be shown.
        Stop(ref customAnim);
        customAnim = Run(ShowFor(root, CustomSeconds, HideCustomChat));
    }

    public void HideMessage() => Drop(CustomMessageContainer);

    /// <summary>
    /// Also ends the timer, which HideMessage alone leaves as it is.
    /// </summary>
    public void HideCustomChat()
    {
        Stop(ref customAnim);
        HideMessage();
    }

    public void HideAllChat()
    {
        HideCustomChat();
        HideTextMessage();
        HideVoiceMessage();
        HideEmoticonMessage();
    }

    /// <summary>
    /// The hide callback stops the very routine that calls it; as that call is the last step,
    /// nothing is cut short.
    /// </summary>
    private IEnumerator ShowFor(Node root, float seconds, Action hide)
    {
        OtherContent?.BringToFront();
        root.Active = true;
        yield return Wait.Seconds(seconds);
        hide();
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared as well; calling it with no routine
    /// running is harmless.
    /// </summary>
    private static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>
    /// Clears the reference after destroying the node, so a second call finds nothing to destroy.
    /// </summary>
    private static void Drop(ObjectMessage slot)
    {
        slot.Content?.Destroy();
        slot.Content = null;
        slot.Root?.Active = false;
    }
}
