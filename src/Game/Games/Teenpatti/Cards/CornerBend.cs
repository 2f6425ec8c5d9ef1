using Engine.Graphics;

namespace Game.Games.TeenPatti;

/// <summary>
/// A fold that lifts one far corner of a card towards the camera: a fold across the card's far end worn together with one along its
/// side, so that the corner where both lift rises most. The side fold bends a card's right part; for the left corner the card is
/// turned over about its long axis first, which puts that part on the left and turns the lift the other way.
/// </summary>
public sealed class CornerBend(bool left)
{
    private readonly Bend _across = new() { At = 0.5f, Width = 0.5f };
    private readonly Bend _side = new() { At = 0.4f, Width = 0.6f, Upright = true };

    public bool Left { get; } = left;

    /// <summary>Degrees the corner lifts towards the camera; 0 lies flat.</summary>
    public float Angle
    {
        get;
        set
        {
            field = value;
            _across.Angle = _side.Angle = Left ? -value : value;
        }
    }

    /// <summary>Makes <paramref name="mesh"/> wear this fold alone, turned for its corner.</summary>
    public void Deform(CardMesh mesh)
    {
        mesh.ClearBends();
        mesh.AddBend(_across);
        mesh.AddBend(_side);
        mesh.Node.LocalEuler = new(0, Left ? 180 : 0, 0);
    }
}
