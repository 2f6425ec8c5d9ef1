namespace Game.Games.Holdem;

/// <summary>
/// Shrinks the pot line under the board when side pots make it wider than the felt between the lower seats' bets, so that the
/// last pots never run under a seat.
/// </summary>
public sealed class PotLineFit : Component
{
    /// <summary>The widest the line may be, in the table's units: the felt between the lower side seats' bets, less a gap on each side.</summary>
    public float MaxWidth { get; init; } = 560;

    protected override void OnLateUpdate()
    {
        var width = Node.SizeDelta.X;
        var scale = width > MaxWidth ? MaxWidth / width : 1;
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new(scale, scale, 1);
    }
}
