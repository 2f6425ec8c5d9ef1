namespace Game.Room;

/// <summary>A game's hook on each seat: it wires the game's own seat widgets and clears them when the seat empties.</summary>
public class PlayerViewComponentBinder : Component
{
    public virtual void Bind(PlayerView target) { }

    public virtual void OnReset(PlayerView target) { }
}
