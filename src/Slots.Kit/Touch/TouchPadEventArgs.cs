using Engine.Graphics;
using Engine.Physics;

namespace Slots.Kit;

/// <summary>What a touch pad knows of one press: what it first hit, what lies under the pointer now, and how the pointer moved.</summary>
public class TouchPadEventArgs
{
    public TouchPadMessageTarget? firstSelected;
    public Collider2D[] hits = [];
    public Vector2 touchDeltaPosRaw;
    public Vector2 priorityAxe;
    public Vector2 lastDragDir;
    public Vector3 wPos;
    public Vector2 touchPos;

    public Vector2 PriorAxe => priorityAxe;
    public Vector2 DragDirection => touchDeltaPosRaw;
    public Vector2 LastDragDirection => lastDragDir;
    public Vector3 WorldPos => wPos;

    /// <summary>The world point under a window pixel: the main camera's at depth 0, or the flat interface's without one.</summary>
    public static Vector3 WorldPoint(Vector2 pixel) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(new(pixel, 0)) : new(Engine.Graphics.Screen.PixelToWorld(pixel), 0);

    public Node? GetIconDrag() => firstSelected?.GetDataIcon();

    public static Vector2 GetPriorityOneDirAbs(Vector2 dir) => Math.Abs(dir.X) > Math.Abs(dir.Y) ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>
    /// Finds the colliders under <paramref name="position"/>. Only the nearest counts with <paramref name="onlyTopCollider"/>, and
    /// then not one that lies behind the interface under the pointer: farther than it from the camera, or anywhere under a window
    /// of the flat interface, which is drawn over all that the camera shows.
    /// </summary>
    public void SetTouch(Vector2 position, Vector2 deltaPosition, TouchPhase phase, bool onlyTopCollider)
    {
        var camera = Camera.Main;
        var camZ = camera?.Node.Position.Z ?? -float.MaxValue;
        touchPos = position;
        wPos = WorldPoint(position);
        var point = new Vector2(wPos.X, wPos.Y);
        var under = Physics2D.OverlapPoint(point);
        var limit = float.MaxValue;
        // A button's own picture is no cover for it.
        if (HitTest.Top(position) is { } ui && !under.Exists(c => ui.IsWithin(c.Node)))
            limit = SeenThrough(ui) == camera && camera is not null ? ui.Position.Z - camZ : float.NegativeInfinity;
        if (onlyTopCollider)
        {
            var top = under.Find(c => !c.Contains(point, out var z) || z - camZ <= limit);
            hits = top is null ? [] : [top];
        }
        else
            hits = [.. under];
        touchDeltaPosRaw = deltaPosition;
        if (phase == TouchPhase.Moved)
        {
            priorityAxe = Math.Abs(deltaPosition.X) > Math.Abs(deltaPosition.Y) ? Vector2.UnitX : Vector2.UnitY;
            lastDragDir = deltaPosition;
        }
    }

    private static Camera? SeenThrough(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { WorldCamera: { } camera })
                return camera;
        }
        return null;
    }

    /// <summary>The standalone machine's form for a finger: over any part of the interface it hits nothing and changes nothing else.</summary>
    public void SetTouch(Touch touch, bool onlyTopCollider)
    {
        if (HitTest.Top(touch.position) is not null)
        {
            hits = [];
            return;
        }
        SetTouch(touch.position, touch.deltaPosition, touch.phase, onlyTopCollider);
    }
}
