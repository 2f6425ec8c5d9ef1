using System.Numerics;
using Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Finds the parts of the window that a frame draws differently from the frame last drawn there: the window's triangles are compared
/// in the order drawn with those of that frame, each with what it is drawn with (page, texture, view and clip), and a few rectangles
/// that hold the differing ones, where they were and where they are, are what must be drawn again. Everything outside them is drawn
/// by the same triangles in the same order as before, so the pixels kept from that frame are those a full drawing would give.
/// </summary>
internal sealed class ScreenDamage
{
    /// <summary>
    /// At most this many rectangles are drawn again, each a pass over the frame's batches that touch it: motions far apart (a light
    /// in a corner, a figure at the side) cost their own pixels rather than everything between them.
    /// </summary>
    private const int MostParts = 6;

    /// <summary>Changes this close together are drawn as one rectangle, which costs less than a pass more.</summary>
    private const int Near = 24;

    private Frame _last;
    private Frame _next;
    private bool _known;
    private readonly List<ScissorRect> _parts = new(MostParts + 1);

    /// <param name="target">The camera picture whose triangles are followed; -1 for the window.</param>
    public ScreenDamage(int target = -1) => (_last, _next) = (new Frame(target), new Frame(target));

    /// <summary>Whether batch <paramref name="batch"/> of the list last found may draw into <paramref name="part"/>.</summary>
    public bool Touches(int batch, ScissorRect part) => _last.Touches(batch, part);

    /// <summary>Forgets the frame last drawn, so that the next one is drawn whole: after a new size, a lost device or a frame drawn otherwise.</summary>
    public void Forget() => _known = false;

    /// <summary>
    /// The parts of a window (or camera picture) of <paramref name="width"/> by <paramref name="height"/> pixels that
    /// <paramref name="list"/> must draw again, and remembers the list as the frame last drawn there: the whole of it when that frame is
    /// not known, none when it would draw what is there. <paramref name="texture"/> gives
    /// what a batch's page is drawn from now, or null for a picture that may change without that, whose triangles always count as
    /// changed. <paramref name="redrawn"/> gives the parts of a camera's picture drawn again this frame, in its own pixels, or null:
    /// a triangle that shows the picture has changed only where it shows those parts.
    /// </summary>
    public IReadOnlyList<ScissorRect> Find(DrawList list, int width, int height, Func<int, (AtlasPage? Page, Texture? Texture)?> texture,
        Func<int, IReadOnlyList<ScissorRect>?>? redrawn = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        var window = new ScissorRect(0, 0, width, height);
        _next.Gather(list, texture);
        var known = _known && _last.Width == width && _last.Height == height;
        (_last, _next, _known) = (_next, _last, true);
        (_last.Width, _last.Height) = (width, height);
        _parts.Clear();
        if (!known)
        {
            _parts.Add(window);
            return _parts;
        }
        var (now, then) = (_last, _next);
        var (count, before) = (now.Count, then.Count);
        var first = 0;
        while (first < count && first < before && now.Same(first, then, first))
            first++;
        var last = 0;
        while (last < count - first && last < before - first && now.Same(count - 1 - last, then, before - 1 - last))
            last++;
        var damage = new Bounds(_parts, window);
        if (count - first - last == before - first - last)
        {
            // As many triangles between as before: those drawn alike pair by pair keep their pixels.
            for (var i = first; i < count - last; i++)
            {
                if (now.Same(i, then, i))
                    continue;
                now.Add(damage, i);
                then.Add(damage, i);
            }
        }
        else
        {
            for (var i = first; i < count - last; i++)
                now.Add(damage, i);
            for (var i = first; i < before - last; i++)
                then.Add(damage, i);
        }
        if (redrawn is not null)
        {
            // Where a camera's picture was drawn again, what shows it changed with it, though its own triangles are the same.
            for (var i = 0; i < count; i++)
            {
                if (now.Shown(i) is { } picture && picture < list.Targets.Count && redrawn(picture) is { Count: > 0 } parts)
                    now.AddShowing(damage, i, parts, list.Targets[picture]);
            }
        }
        return _parts;
    }

    /// <summary>
    /// Rectangles of pixels within the window that grow to hold what is added: one that comes near another joins it, and past
    /// <see cref="MostParts"/> the two whose joining adds least become one. They never overlap, so no pixel is drawn twice.
    /// </summary>
    private readonly struct Bounds(List<ScissorRect> parts, ScissorRect window)
    {
        public void Add(ScissorRect rect)
        {
            rect = Intersect(rect, window);
            if (rect.IsEmpty)
                return;
            for (var i = 0; i < parts.Count; i++)
            {
                if (!Close(parts[i], rect, Near))
                    continue;
                rect = Union(parts[i], rect);
                parts.RemoveAt(i);
                // The larger rectangle may now come near one passed before.
                i = -1;
            }
            parts.Add(rect);
            if (parts.Count <= MostParts)
                return;
            var (best, other, cost) = (0, 1, long.MaxValue);
            for (var i = 0; i < parts.Count; i++)
            {
                for (var j = i + 1; j < parts.Count; j++)
                {
                    var added = Area(Union(parts[i], parts[j])) - Area(parts[i]) - Area(parts[j]);
                    if (added < cost)
                        (best, other, cost) = (i, j, added);
                }
            }
            var joined = Union(parts[best], parts[other]);
            parts.RemoveAt(other);
            parts.RemoveAt(best);
            Add(joined);
        }

        private static bool Close(ScissorRect a, ScissorRect b, int gap) =>
            a.X - gap < b.X + b.Width && b.X - gap < a.X + a.Width && a.Y - gap < b.Y + b.Height && b.Y - gap < a.Y + a.Height;

        private static ScissorRect Union(ScissorRect a, ScissorRect b)
        {
            var (left, top) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
            var (right, bottom) = (Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
            return new ScissorRect(left, top, right - left, bottom - top);
        }

        private static long Area(ScissorRect a) => (long)a.Width * a.Height;
    }

    private static ScissorRect Intersect(ScissorRect a, ScissorRect b)
    {
        var (left, top) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var (right, bottom) = (Math.Min(a.X + a.Width, b.X + b.Width), Math.Min(a.Y + a.Height, b.Y + b.Height));
        return right > left && bottom > top ? new ScissorRect(left, top, right - left, bottom - top) : default;
    }

    /// <summary>What one batch of the window is drawn with.</summary>
    private readonly record struct State(int Page, AtlasPage? Atlas, Texture? Texture, bool Steady, Matrix4x4 Transform, ScissorRect Viewport, ScissorRect Scissor);

    /// <summary>One frame's window triangles with what each is drawn with; its arrays only grow, so a steady frame allocates nothing.</summary>
    private sealed class Frame(int target)
    {
        private State[] _states = new State[64];
        private int[] _stateOf = new int[2048];
        private DrawVertex[] _corners = new DrawVertex[6144];

        // For each batch of the list, where its triangles may draw; empty for batches that draw elsewhere.
        private ScissorRect[] _reach = new ScissorRect[64];

        public int Count { get; private set; }
        public int Width { get; set; }
        public int Height { get; set; }

        public void Gather(DrawList list, Func<int, (AtlasPage? Page, Texture? Texture)?> texture)
        {
            Count = 0;
            var states = 0;
            if (_reach.Length < list.BatchCount)
                _reach = new ScissorRect[Math.Max(list.BatchCount, _reach.Length * 2)];
            for (var b = 0; b < list.BatchCount; b++)
            {
                ref readonly var batch = ref list.Batches[b];
                ref readonly var view = ref list.Views[batch.View];
                _reach[b] = default;
                if (view.Target != target || batch.IndexCount == 0 || batch.Page == DrawBatch.Behind)
                    continue;
                var source = texture(batch.Page);
                if (states == _states.Length)
                    Array.Resize(ref _states, states * 2);
                _states[states] = new State(batch.Page, source?.Page, source?.Texture, source is not null, view.Transform, view.Viewport, batch.Scissor);
                var triangles = batch.IndexCount / 3;
                if (Count + triangles > _stateOf.Length)
                {
                    var size = Math.Max(_stateOf.Length * 2, Count + triangles);
                    Array.Resize(ref _stateOf, size);
                    Array.Resize(ref _corners, size * 3);
                }
                var indices = list.Indices.AsSpan(batch.FirstIndex, triangles * 3);
                for (var t = 0; t < triangles; t++)
                {
                    _stateOf[Count] = states;
                    for (var k = 0; k < 3; k++)
                        _corners[Count * 3 + k] = list.Vertices[indices[t * 3 + k]];
                    Count++;
                }
                states++;
                var clip = Intersect(batch.Scissor, view.Viewport);
                var reach = default(ScissorRect);
                for (var t = Count - triangles; t < Count && reach != clip; t++)
                    reach = Hull(reach, Reach(t));
                _reach[b] = reach;
            }
        }

        public bool Touches(int batch, ScissorRect part) => batch < _reach.Length && !Intersect(_reach[batch], part).IsEmpty;

        private static ScissorRect Hull(ScissorRect a, ScissorRect b)
        {
            if (a.IsEmpty || b.IsEmpty)
                return a.IsEmpty ? b : a;
            var (left, top) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
            var (right, bottom) = (Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
            return new ScissorRect(left, top, right - left, bottom - top);
        }

        /// <summary>Whether triangle <paramref name="i"/> draws exactly what <paramref name="other"/>'s triangle <paramref name="j"/> drew.</summary>
        public bool Same(int i, Frame other, int j)
        {
            ref readonly var mine = ref _states[_stateOf[i]];
            ref readonly var theirs = ref other._states[other._stateOf[j]];
            if (!mine.Steady || !theirs.Steady || mine != theirs)
                return false;
            for (var k = 0; k < 3; k++)
            {
                ref readonly var a = ref _corners[i * 3 + k];
                ref readonly var b = ref other._corners[j * 3 + k];
                if (a.Position != b.Position || a.Color != b.Color || a.Uv != b.Uv)
                    return false;
            }
            return true;
        }

        /// <summary>Adds the window pixels that triangle <paramref name="i"/> may touch, within its clip.</summary>
        public void Add(Bounds bounds, int i) => bounds.Add(Reach(i));

        /// <summary>The camera picture that triangle <paramref name="i"/> shows, if it shows one.</summary>
        public int? Shown(int i) => _states[_stateOf[i]].Page is < 0 and not DrawBatch.Behind and var page ? -1 - page : null;

        /// <summary>
        /// Adds the pixels where triangle <paramref name="i"/> shows <paramref name="parts"/> of a picture <paramref name="size"/>
        /// large, found by carrying their corners from the picture's places to the window's, as the triangle does; all that it may touch
        /// when it does not carry them evenly (seen in perspective, or folded flat).
        /// </summary>
        public void AddShowing(Bounds bounds, int i, IReadOnlyList<ScissorRect> parts, (int Width, int Height) size)
        {
            var reach = Reach(i);
            if (reach.IsEmpty)
                return;
            Span<Vector2> pixels = stackalloc Vector2[3];
            for (var k = 0; k < 3; k++)
            {
                if (Project(i, k, evenly: true) is not { } pixel)
                {
                    bounds.Add(reach);
                    return;
                }
                pixels[k] = pixel;
            }
            ref readonly var a = ref _corners[i * 3];
            var (du1, du2) = (_corners[i * 3 + 1].Uv - a.Uv, _corners[i * 3 + 2].Uv - a.Uv);
            var det = du1.X * du2.Y - du1.Y * du2.X;
            if (MathF.Abs(det) < 1e-9f)
            {
                bounds.Add(reach);
                return;
            }
            var (dp1, dp2) = (pixels[1] - pixels[0], pixels[2] - pixels[0]);
            for (var k = 0; k < parts.Count; k++)
            {
                var part = parts[k];
                // A texel more each way, for the filtering that blends a texel into its neighbours' pixels.
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                for (var corner = 0; corner < 4; corner++)
                {
                    var texel = new Vector2((corner & 1) == 0 ? part.X - 1 : part.X + part.Width + 1, (corner & 2) == 0 ? part.Y - 1 : part.Y + part.Height + 1);
                    var d = texel / new Vector2(size.Width, size.Height) - a.Uv;
                    var (s, t) = ((d.X * du2.Y - d.Y * du2.X) / det, (du1.X * d.Y - du1.Y * d.X) / det);
                    var pixel = pixels[0] + s * dp1 + t * dp2;
                    (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
                }
                bounds.Add(Intersect(Rounded(min, max), reach));
            }
        }

        /// <summary>
        /// Where corner <paramref name="k"/> of triangle <paramref name="i"/> lands in the window's pixels; null behind the eye, or when
        /// <paramref name="evenly"/> asks for a view without perspective and the corner's is not.
        /// </summary>
        private Vector2? Project(int i, int k, bool evenly = false)
        {
            ref readonly var state = ref _states[_stateOf[i]];
            var clipped = Vector4.Transform(new Vector4(_corners[i * 3 + k].Position, 1), state.Transform);
            if (!(clipped.W > 1e-6f) || evenly && MathF.Abs(clipped.W - 1) > 1e-4f)
                return null;
            var pixel = new Vector2(
                state.Viewport.X + (clipped.X / clipped.W + 1) * 0.5f * state.Viewport.Width,
                state.Viewport.Y + (1 - clipped.Y / clipped.W) * 0.5f * state.Viewport.Height);
            return float.IsFinite(pixel.X) && float.IsFinite(pixel.Y) ? pixel : null;
        }

        /// <summary>The whole pixels around a rectangle, a pixel more each way.</summary>
        private static ScissorRect Rounded(Vector2 min, Vector2 max)
        {
            var (left, top) = ((int)Math.Clamp(MathF.Floor(min.X) - 1, -1e8f, 1e8f), (int)Math.Clamp(MathF.Floor(min.Y) - 1, -1e8f, 1e8f));
            var (right, bottom) = ((int)Math.Clamp(MathF.Ceiling(max.X) + 1, -1e8f, 1e8f), (int)Math.Clamp(MathF.Ceiling(max.Y) + 1, -1e8f, 1e8f));
            return right > left && bottom > top ? new ScissorRect(left, top, right - left, bottom - top) : default;
        }

        /// <summary>The window pixels that triangle <paramref name="i"/> may touch, within its clip.</summary>
        private ScissorRect Reach(int i)
        {
            ref readonly var state = ref _states[_stateOf[i]];
            var clip = Intersect(state.Scissor, state.Viewport);
            if (clip.IsEmpty)
                return clip;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var k = 0; k < 3; k++)
            {
                var clipped = Vector4.Transform(new Vector4(_corners[i * 3 + k].Position, 1), state.Transform);
                // A corner behind the eye can reach anywhere in the view.
                if (!(clipped.W > 1e-6f))
                    return clip;
                var pixel = new Vector2(
                    state.Viewport.X + (clipped.X / clipped.W + 1) * 0.5f * state.Viewport.Width,
                    state.Viewport.Y + (1 - clipped.Y / clipped.W) * 0.5f * state.Viewport.Height);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
            if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
                return clip;
            // A pixel beyond the corners each way, for the sampling of the picture's edge.
            var left = (int)Math.Clamp(MathF.Floor(min.X) - 1, clip.X, clip.X + clip.Width);
            var top = (int)Math.Clamp(MathF.Floor(min.Y) - 1, clip.Y, clip.Y + clip.Height);
            var right = (int)Math.Clamp(MathF.Ceiling(max.X) + 1, clip.X, clip.X + clip.Width);
            var bottom = (int)Math.Clamp(MathF.Ceiling(max.Y) + 1, clip.Y, clip.Y + clip.Height);
            return new ScissorRect(left, top, right - left, bottom - top);
        }
    }
}
