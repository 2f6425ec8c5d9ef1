namespace Game.Games.Blackjack;

/// <summary>
/// One seat's three views of the table: at rest before the round, waiting while others act, and close while the seat acts. The
/// views are poses of the table's camera, which the group blends to.
/// </summary>
public sealed class PlayerCamera : Component
{
    /// <summary>How far the acting view leans towards its seat, as shares of the way from the resting eye and aim.</summary>
    private const float OperEyeLean = 0.06f;

    private const float OperAimLean = 0.12f;
    private const float OperDolly = 0.05f;
    private const float WaitDolly = 0.02f;

    public int Position { get; set; }

    /// <summary>The point of the table above the seat, which the seat's flat view follows.</summary>
    public Node? Target { get; set; }

    public Node? InitCamera { get; set; }
    public Node? WaitCamera { get; set; }
    public Node? OperCamera { get; set; }

    public PlayerCameraGroup? Group { get; set; }

    /// <summary>The seat's flat view, under which the seat's point is pinned the first time a view is shown.</summary>
    public Node? Seat { get; set; }

    public void ShowInit() => Show(InitCamera);

    public void ShowWait() => Show(WaitCamera);

    public void ShowOper() => Show(OperCamera);

    private void Show(Node? view)
    {
        Node.Active = true;
        if (Target is null && Group?.World is { } world && Seat is { IsAlive: true } seat && world.PinAtRest(seat) is { } target)
        {
            Target = target;
            Aim(world.RestEye, world.RestAim, target.Position);
        }
        if (view is not null)
            Group?.Blend(view);
    }

    /// <summary>Sets the three views from the camera's resting pose and the seat's point on the table.</summary>
    public void Aim(Vector3 eye, Vector3 aim, Vector3 seat)
    {
        Place(InitCamera, eye, aim);
        Place(WaitCamera, Vector3.Lerp(eye, aim, WaitDolly), aim);
        var lean = new Vector3(seat.X - eye.X, 0, seat.Z - eye.Z);
        var closer = Vector3.Lerp(eye, aim, OperDolly) + lean * OperEyeLean;
        Place(OperCamera, closer, Vector3.Lerp(aim, seat with { Y = aim.Y }, OperAimLean));
    }

    private static void Place(Node? view, Vector3 eye, Vector3 aim)
    {
        if (view is null)
            return;
        view.Position = eye;
        view.LookAt(aim);
    }
}
