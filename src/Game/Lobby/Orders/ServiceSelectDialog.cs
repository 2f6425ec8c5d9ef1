/*
 * Lets the player pick a prepared question or write one, and passes the text to customer service.
 * OnCreate translates the questions and copies the template for each, so it depends on
 * ItemTemplate and ItemGroup being set by then. Questions and reasons run in the same order, which
 * is how Message gets from the ticked toggle to its text, and Submit sends that text on.
 */
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>Three prepared questions and a free text for customer service; sending opens the support page with the chosen text.</summary>
public sealed partial class ServiceSelectDialog : Dialog
{
    public const string Key = PurchaseFailedDialog.ServiceKey;

    public static readonly string[] QuestionKeys =
        ["I bought chips, but didn't receive them.", "Can't open the payment page.", "How do I get free chips?"];

    public ToggleGroup? ItemGroup { get; set; }

    /// <summary>A question's toggle, with the texts "Content/Label" and "Content/Desc".</summary>
    public Toggle? ItemTemplate { get; set; }

    public List<Toggle> Questions { get; } = [];
    public Toggle? EtcToggle { get; set; }
    public TextInput? EtcInputField { get; set; }

    public string Message
    {
        get
        {
            // When "Something else" is ticked its text is used as it is, even if empty.
            if (EtcToggle is { IsOn: true })
                return EtcInputField?.Text ?? "";
            // FindIndex gives -1 when no question is ticked, and the message is then empty.
            var index = Questions.FindIndex(toggle => toggle.IsOn);
            return index < 0 ? "" : reasons[index];
        }
    }

#pragma warning disable IDE1006 // The field keeps the name the order dialogs use.
    /// <summary>The prepared questions in the player's language.</summary>
    public string[] reasons { get; private set; } = [];
#pragma warning restore IDE1006

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        GlobalVariable.ShowSupportDialog(Message);
    }

    public void RefreshScene() => ResUtil.LoadScene(GlobalVariable.LobbyScene);

    protected override void OnCreate()
    {
        base.OnCreate();
        reasons = [.. QuestionKeys.Select(key => key.Translate())];
        // Without the template or the group no question is listed, yet reasons is already filled
        // and the free text still works.
        if (ItemTemplate is null || ItemGroup is null)
            return;
        for (var i = 0; i < reasons.Length; i++)
        {
            var item = ItemTemplate.Node.Copy(ItemGroup.Node);
            item.Active = true;
            // Puts the copies in question order ahead of the nodes already in the list.
            item.SiblingIndex = i;
            item.Find("Content/Label")?.Get<Engine.Graphics.Label>()?.Text = reasons[i];
            if (i == 0 && item.Find("Content/Desc") is { } desc)
            {
                desc.Get<Engine.Graphics.Label>()?.Text = "(Please log in again first)".Translate();
                desc.Active = true;
                // Only the first question carries the note, so only its row grows to make room.
                item.SizeDelta = item.SizeDelta with { Y = item.SizeDelta.Y + Space.XL };
            }
            var toggle = item.Get<Toggle>()!;
            // The template's toggle has no group, so each copy joins it here, next to the
            // "Something else" checkbox.
            toggle.Group = ItemGroup;
            // Questions[i] must stay the toggle of reasons[i], or Message would return the wrong
            // text.
            Questions.Add(toggle);
        }
    }
}
