using Engine.Animation;

namespace Game.Games.Holdem;

/// <summary>Turns its node slowly about its middle, once round in <see cref="Seconds"/>, for as long as it lives.</summary>
public sealed class TurningRays : Component
{
    public float Seconds { get; init; } = 8;

    protected override void OnStart() => Node.RotateBy(new Vector3(0, 0, -360), Seconds).Eased(Ease.Linear).Loop();
}
