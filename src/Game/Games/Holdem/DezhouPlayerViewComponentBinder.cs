using Game.Room;

namespace Game.Games.Holdem;

/// <summary>
/// Ties the hold'em seat's own part to the shared seat view: the all-in badge under the portrait belongs to the seat's player and goes
/// when the seat is emptied. The seat template wires the shared members itself, so binding leaves them as they are.
/// </summary>
public sealed class DezhouPlayerViewComponentBinder : PlayerViewComponentBinder
{
    public override void Bind(PlayerView target)
    {
        base.Bind(target);
        AllInMark(target)?.Active = false;
    }

    public override void OnReset(PlayerView target)
    {
        base.OnReset(target);
        AllInMark(target)?.Active = false;
    }

    private static Node? AllInMark(PlayerView seat) => seat.Content?.Find(NinePlayerViewGroup.AllInMarkName);
}
