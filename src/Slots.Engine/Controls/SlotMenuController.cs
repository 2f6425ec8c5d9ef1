using Engine.Widgets;

namespace Game.Slots;

/// <summary>The machine's menu: its buttons follow the panel's activity, and its lobby button asks the host to leave.</summary>
public class SlotMenuController : Component
{
    public SlotController? slot;
    public List<Button> ignoreButtons = [];

    [NotCopied]
    private List<Button> buttons = [];

    public bool ControlActivity { get; private set; }

    public static string GetMoneyName(long count) => count < 2 ? "coin" : "coins";

    public void SetControlActivity(bool activity)
    {
        ControlActivity = activity;
        foreach (var button in buttons)
        {
            if (button is { IsAlive: true } && !ignoreButtons.Contains(button))
                button.Interactable = activity;
        }
    }

    public void Lobby_Click() => slot?.ExitEvent?.Invoke();

    public void Quit() => App.Quit();

    protected override void OnCreate() => buttons = GetAllInChildren<Button>(includeInactive: true);
}
