using Engine.Widgets;

namespace Varnel;

/// <summary>The lobby's menu: its buttons on or off together, and a fresh start for the player.</summary>
public class LobbyMenuController : Component
{
    [NotCopied]
    public List<Button> buttons = [];

    public void SetControlActivity(bool activity)
    {
        foreach (var button in buttons)
            button.Interactable = activity;
    }

    public void ResetPlayer() => SlotPlayer.Instance?.SetDefaultData();

    protected override void OnStart() => buttons = GetAllInChildren<Button>(includeInactive: true);
}
