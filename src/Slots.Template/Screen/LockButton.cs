using Engine.Widgets;

namespace Varnel;

/// <summary>Opens its button only from a player level on, as the scene starts.</summary>
public class LockButton : Component
{
    public int level;

    protected override void OnStart()
    {
        if (Get<Button>() is { } button)
            button.Interactable = SlotPlayer.Instance is { } player && player.Level >= level;
    }
}
