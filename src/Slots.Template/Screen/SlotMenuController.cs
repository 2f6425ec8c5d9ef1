using Engine.Widgets;

namespace Varnel;

/// <summary>The machine screen's menu: its buttons on or off with the spin, the way back to the lobby, and quitting.</summary>
public class SlotMenuController : Component
{
    public Component? slot;
    public List<Button> ignoreButtons = [];

    [NotCopied]
    public List<Button> buttons = [];

    public bool ControlActivity { get; set; }

    public void SetControlActivity(bool activity)
    {
        ControlActivity = activity;
        foreach (var button in buttons)
        {
            if (!ignoreButtons.Contains(button))
                button.Interactable = activity;
        }
    }

    public void Lobby_Click() => SceneLoader.Instance?.LoadScene(0);

    public void Quit() => App.Quit();

    public string GetMoneyName(int count) => count < 2 ? "coin" : "coins";

    protected override void OnStart() => buttons = GetAllInChildren<Button>(includeInactive: true);
}
