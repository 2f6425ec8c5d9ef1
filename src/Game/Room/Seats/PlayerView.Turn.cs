using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

public partial class PlayerView
{
    private const string TurnCall = "turn";

    /// <summary>The ring round the avatar that runs down while it is this player's turn.</summary>
    public Image? TurnRing { get; set; }

    public bool IsTurn => TurnRing is { Node.Active: true };

    /// <summary>Starts the turn ring with <paramref name="seconds"/> of the turn left out of <paramref name="total"/>.</summary>
    public void StartTurn(float seconds, float total = 0)
    {
        if (TurnRing is not { } ring)
            return;
        total = Math.Max(total, seconds);
        Cancel(TurnCall);
        ring.Node.Active = true;
        var left = seconds;
        Show(left);
        Every(1f / 30, () => Show(left = Math.Max(left - 1f / 30, 0)), TurnCall);

        void Show(float remaining)
        {
            var share = total > 0 ? remaining / total : 0;
            ring.FillAmount = share;
            // Green while there is time, gold past half, red in the last quarter.
            ring.Color = share > 0.5f ? Palette.Main : share > 0.25f ? Palette.Gold : Palette.Danger;
        }
    }

    public void CloseTurn()
    {
        Cancel(TurnCall);
        TurnRing?.Node.Active = false;
    }
}
