using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Three prepared questions and a free text for customer service; sending opens the support page with the chosen text.</summary>
public sealed partial class ServiceSelectDialog : Dialog
{
    public const string Key = PurchaseFailedDialog.ServiceKey;

    public static readonly string[] QuestionKeys =
        ["I bought chips, but didn't receive them.", "Can't open the payment page.", "How do I get free chips?"];

    public List<Toggle> Questions { get; } = [];
    public Toggle? EtcToggle { get; set; }
    public TextInput? EtcInputField { get; set; }

    public string Message
    {
        get
        {
            if (EtcToggle is { IsOn: true })
                return EtcInputField?.Text ?? "";
            var index = Questions.FindIndex(toggle => toggle.IsOn);
            return index < 0 ? "" : QuestionKeys[index].Translate();
        }
    }

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        GlobalVariable.ShowSupportDialog(Message);
    }

    public void RefreshScene() => ResUtil.LoadScene(GlobalVariable.LobbyScene);
}
