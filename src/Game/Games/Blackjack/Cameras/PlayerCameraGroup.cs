using Engine.Animation;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>The seats' cameras, and the rig that blends the table's camera to the view brought up last.</summary>
public sealed class PlayerCameraGroup : Component
{
    private const float BlendSeconds = 1;

    private Sequence? _blend;

    public List<PlayerCamera> Cameras { get; } = [];

    /// <summary>The table's camera, which the rig moves.</summary>
    public Camera? Camera3D { get; set; }

    public BlackjackWorld? World { get; set; }

    /// <summary>The view the rig shows or is blending to.</summary>
    public Node? Live { get; private set; }

    protected override void OnCreate()
    {
        foreach (var camera in Cameras)
            camera.Node.Active = false;
    }

    public PlayerCamera? GetCamera(int position) => Cameras.Find(camera => camera.Position == position);

    public void RemoveCamera(int position) => Cameras.RemoveAll(camera => camera.Position == position);

    /// <summary>Gives every seat its cameras, the views of the resting pose until a seat's point is known; the old ones go.</summary>
    public void Bind(IEnumerable<PlayerView> seats)
    {
        foreach (var old in Cameras)
        {
            old.Target?.Destroy();
            old.Node.Destroy();
        }
        Cameras.Clear();
        Live = null;
        foreach (var seat in seats)
        {
            var node = Node.AddChild(new Node($"PlayerCamera{seat.Position}") { Active = false });
            var camera = node.Add(new PlayerCamera
            {
                Position = seat.Position,
                Group = this,
                Seat = seat.Node,
                InitCamera = node.AddChild(new Node("InitCamera")),
                WaitCamera = node.AddChild(new Node("WaitCamera")),
                OperCamera = node.AddChild(new Node("OperCamera")),
            });
            if (World is not null)
                camera.Aim(World.RestEye, World.RestAim);
            Cameras.Add(camera);
        }
    }

    /// <summary>Moves the table's camera to a view, easing out; a view already live stays as it is.</summary>
    public void Blend(Node view)
    {
        if (Camera3D?.Node is not { } eye || view == Live)
            return;
        Live = view;
        _blend?.Kill();
        _blend = new Sequence(eye)
            .Append(eye.MoveTo(view.Position, BlendSeconds).Eased(Ease.OutSine))
            .Join(eye.RotateTo(Angles.ToEuler(view.Rotation), BlendSeconds).Eased(Ease.OutSine));
    }
}
