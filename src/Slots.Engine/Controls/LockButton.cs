using Engine.Widgets;

namespace Game.Slots;

/// <summary>A button that answers only from a player level on.</summary>
public class LockButton : Component
{
    public int level;

    protected override void OnStart() => Get<Button>()?.Interactable = (SlotPlayer.Instance?.Level ?? 0) >= level;
}
