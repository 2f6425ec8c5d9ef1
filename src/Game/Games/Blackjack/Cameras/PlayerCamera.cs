namespace Game.Games.Blackjack;

/// <summary>
/// One seat's three views of the table: at rest before the round, waiting while others act, and while the seat acts. The views are
/// poses of the table's camera, which the group blends to. All three stand where the camera rests: the flat seats, stakes and panels
/// are laid out over the felt as the resting camera shows it, and a view drawn nearer grew the table under them from phase to phase
/// and cut the side chairs at the window's edges.
/// </summary>
public sealed class PlayerCamera : Component
{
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
            Aim(world.RestEye, world.RestAim);
        }
        if (view is not null)
            Group?.Blend(view);
    }

    /// <summary>Sets the three views from the camera's resting pose.</summary>
    public void Aim(Vector3 eye, Vector3 aim)
    {
        foreach (var view in new[] { InitCamera, WaitCamera, OperCamera })
            Place(view, eye, aim);
    }

    private static void Place(Node? view, Vector3 eye, Vector3 aim)
    {
        if (view is null)
            return;
        view.Position = eye;
        view.LookAt(aim);
    }
}
