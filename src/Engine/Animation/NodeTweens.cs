/*
 * Builds tweens for a node's position, scale, size and rotation, and for a graphic's colour and
 * alpha. Each factory gives the tween a getter for its start value, a setter for its steps and the
 * object it belongs to. Single-axis versions share OneAxis, and jumps get their arc from Hopping
 * in place of a plain interpolation. Relative motions animate only the difference and add it to a
 * start value that they capture themselves.
 */
namespace Engine.Animation;

/// <summary>
/// OneAxis casts these to the component indices 0, 1 and 2, so their order must stay.
/// </summary>
public enum Axis { X, Y, Z }

/// <summary>The everyday tweens of nodes, colours and fades.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween<Vector3> MoveTo(Vector3 world, float duration) =>
            Tween.Value(() => node.Position, v => node.Position = v, world, duration, node);

        public Tween<float> MoveTo(Axis axis, float world, float duration) =>
            OneAxis(node, () => node.Position, v => node.Position = v, axis, world, duration);

        public Tween<Vector3> MoveLocalTo(Vector3 local, float duration) =>
            Tween.Value(() => node.LocalPosition, v => node.LocalPosition = v, local, duration, node);

        public Tween<float> MoveLocalTo(Axis axis, float local, float duration) =>
            OneAxis(node, () => node.LocalPosition, v => node.LocalPosition = v, axis, local, duration);

        public Tween<Vector2> MoveAnchoredTo(Vector2 position, float duration) =>
            Tween.Value(() => node.AnchoredPosition, v => node.AnchoredPosition = v, position, duration, node);

        // The anchored position has two components; the third is padded with 0 for OneAxis and
        // dropped on writing, so only X and Y move the node.
        public Tween<float> MoveAnchoredTo(Axis axis, float position, float duration) =>
            OneAxis(node, () => new(node.AnchoredPosition, 0), v => node.AnchoredPosition = v.AsVector2(), axis, position, duration);

        /// <summary>Moves by <paramref name="offset"/> in the parent's space from wherever the node is when the tween begins.</summary>
        public Tween<Vector3> MoveBy(Vector3 offset, float duration)
        {
            var start = Vector3.Zero;
            return Tween.Value(Begin, moved => node.LocalPosition = start + moved, offset, duration, node);

            // Serves as the tween's getter: it notes the node's place and returns zero, so the
            // tween runs from zero to the offset. From x = 10 with an offset of 4, the setter
            // writes 12 halfway.
            Vector3 Begin()
            {
                start = node.LocalPosition;
                return Vector3.Zero;
            }
        }

        /// <summary>Moves to a world position in hops that rise along the world's y.</summary>
        public Tween<Vector3> JumpTo(Vector3 world, float height, int hops, float duration) =>
            new(node, () => node.Position, v => node.Position = v, world, duration, Hopping(height, hops));

        // The hops rise along the parent's y here, since the arc is added to a local position.
        public Tween<Vector3> JumpLocalTo(Vector3 local, float height, int hops, float duration) =>
            new(node, () => node.LocalPosition, v => node.LocalPosition = v, local, duration, Hopping(height, hops));

        public Tween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            Tween.Value(() => node.LocalScale, v => node.LocalScale = v, scale, duration, node);

        public Tween<Vector3> ScaleTo(float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

        public Tween<float> ScaleTo(Axis axis, float scale, float duration) =>
            OneAxis(node, () => node.LocalScale, v => node.LocalScale = v, axis, scale, duration);

        public Tween<Vector2> ResizeTo(Vector2 sizeDelta, float duration) =>
            Tween.Value(() => node.SizeDelta, v => node.SizeDelta = v, sizeDelta, duration, node);

        /// <summary>Turns to world Euler angles by the shorter way.</summary>
        public Tween<Quaternion> RotateTo(Vector3 euler, float duration) =>
            new(node, () => node.Rotation, q => node.Rotation = q, Angles.ToRotation(euler), duration, Quaternion.Slerp);

        /// <summary>Turns each local angle by the shorter way, or with <paramref name="fullTurns"/> by the plain difference.</summary>
        public Tween<Vector3> RotateLocalTo(Vector3 euler, float duration, bool fullTurns = false) =>
            new(node, () => node.LocalEuler, v => node.LocalEuler = v, euler, duration, fullTurns ? Vector3.Lerp : ShorterWay);

        /// <summary>Adds a turn about the node's own axes, which may exceed 360 degrees.</summary>
        public Tween<Vector3> RotateBy(Vector3 euler, float duration)
        {
            var start = Quaternion.Identity;
            // The angles are interpolated as numbers, not as quaternions, so 720 degrees gives two
            // whole turns. The turn stands on the right of the product to act about the node's own
            // axes; swapped, it would act about the parent's.
            return Tween.Value(Begin, turn => node.LocalRotation = start * Angles.ToRotation(turn), euler, duration, node);

            Vector3 Begin()
            {
                start = node.LocalRotation;
                return Vector3.Zero;
            }
        }

        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }

    /// <summary>
    /// Writes the whole colour, alpha included, so a FadeTo running on the same target would
    /// compete with it.
    /// </summary>
    public static Tween<Color> TintTo(this ITinted target, Color color, float duration) =>
        Tween.Value(() => target.Color, c => target.Color = c, color, duration, target);

    /// <summary>
    /// Takes the colour afresh at each step and replaces only its alpha, so changes made to red,
    /// green and blue meanwhile survive.
    /// </summary>
    public static Tween<float> FadeTo(this ITinted target, float alpha, float duration) =>
        Tween.Value(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, duration, target);

    public static Tween<float> FadeTo(this IFaded target, float alpha, float duration) =>
        Tween.Value(() => target.Alpha, a => target.Alpha = a, alpha, duration, target);

    /// <summary>
    /// Reads the vector again at each write and replaces one component, so tweens on different axes
    /// of one property can run together.
    /// </summary>
    private static Tween<float> OneAxis(Node node, Func<Vector3> get, Action<Vector3> set, Axis axis, float to, float duration) =>
        Tween.Value(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), to, duration, node);

    /// <summary>
    /// Ends at the start plus the difference, which may lie outside the usual range: from 350 to 10
    /// degrees it climbs to 370.
    /// </summary>
    private static Vector3 ShorterWay(Vector3 from, Vector3 to, float t) => from + Angles.Delta(from, to) * t;

    private static Func<Vector3, Vector3, float, Vector3> Hopping(float height, int hops) => (from, to, t) =>
    {
        // The share of the current hop that has passed; fewer than one hop counts as one. With 2
        // hops, t = 0.25 gives 0.5, where the parabola below peaks at exactly the height. At t = 1
        // it wraps to 0, so the node lands on its target.
        var hop = t * Math.Max(hops, 1) % 1;
        return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
    };
}
