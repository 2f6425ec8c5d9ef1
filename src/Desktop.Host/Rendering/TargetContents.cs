using System.Runtime.InteropServices;
using Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Remembers what the window's blurred picture behind a covering frost was last drawn from: its views, its batches' textures and
/// clips, and every corner of its triangles in the order drawn. When a frame would draw exactly that again, the blurred picture
/// holds, since on a software renderer drawing and blurring a window-sized picture costs tens of milliseconds.
/// </summary>
internal sealed class TargetContents
{
    private Held _behind = new();
    private Held _scratch = new();
    private (BlurConfig? Blur, int Width, int Height) _behindBlur;

    /// <summary>
    /// Whether what the window shows behind a frosted batch that hides it all, the batches before <paramref name="hiding"/>, must be
    /// drawn and blurred again; when they are those of the last such frame, at the same size and blur, its blurred picture still
    /// holds. When it must, what it is drawn from is remembered.
    /// </summary>
    public bool BehindChanged(DrawList list, int hiding, int width, int height, Func<int, (AtlasPage? Page, Texture? Texture)?> texture)
    {
        var (next, steady) = Gather(list, -1, hiding, texture);
        var blur = (list.Batches[hiding].Blur, width, height);
        if (steady && _behind.Valid && _behindBlur == blur && _behind.SameAs(next))
            return false;
        next.Valid = steady;
        (_behind, _scratch, _behindBlur) = (next, _behind, blur);
        return true;
    }

    /// <summary>Forgets the blurred window, after a frame that blurred it some other way.</summary>
    public void ForgetBehind() => _behind.Valid = false;

    /// <summary>What the batches before <paramref name="end"/> that draw into <paramref name="target"/> are drawn from.</summary>
    private (Held Next, bool Steady) Gather(DrawList list, int target, int end, Func<int, (AtlasPage? Page, Texture? Texture)?> texture)
    {
        var next = _scratch;
        next.Clear();
        var steady = true;
        for (var i = 0; i < end; i++)
        {
            ref readonly var batch = ref list.Batches[i];
            ref readonly var view = ref list.Views[batch.View];
            // A frosted batch draws nothing into a camera's picture.
            if (view.Target != target || batch.Page == DrawBatch.Behind || batch.IndexCount == 0)
                continue;
            if (texture(batch.Page) is not { } page)
            {
                steady = false;
                continue;
            }
            next.Add(new Key(batch.Page, batch.Scissor, view.Transform, view.Viewport, batch.IndexCount), page.Page, page.Texture);
            next.Add(list.Vertices, list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount));
        }
        return (next, steady);
    }

    private readonly record struct Key(int Page, ScissorRect Scissor, System.Numerics.Matrix4x4 Transform, ScissorRect Viewport, int Indices);

    /// <summary>One picture's batches and corners; its arrays only grow, so a steady frame allocates nothing.</summary>
    private sealed class Held
    {
        private Key[] _keys = new Key[8];
        private (AtlasPage? Page, Texture? Texture)[] _sources = new (AtlasPage?, Texture?)[8];
        private DrawVertex[] _corners = new DrawVertex[1024];
        private int _keyCount;
        private int _cornerCount;

        public bool Valid { get; set; }

        public void Clear() => (_keyCount, _cornerCount, Valid) = (0, 0, false);

        public void Add(in Key key, AtlasPage? page, Texture? texture)
        {
            if (_keyCount == _keys.Length)
            {
                Array.Resize(ref _keys, _keyCount * 2);
                Array.Resize(ref _sources, _keyCount * 2);
            }
            (_keys[_keyCount], _sources[_keyCount]) = (key, (page, texture));
            _keyCount++;
        }

        public void Add(DrawVertex[] vertices, ReadOnlySpan<int> indices)
        {
            if (_cornerCount + indices.Length > _corners.Length)
                Array.Resize(ref _corners, Math.Max(_corners.Length * 2, _cornerCount + indices.Length));
            foreach (var index in indices)
                _corners[_cornerCount++] = vertices[index];
        }

        public bool SameAs(Held other)
        {
            if (_keyCount != other._keyCount || _cornerCount != other._cornerCount)
                return false;
            for (var i = 0; i < _keyCount; i++)
            {
                if (_keys[i] != other._keys[i] || _sources[i].Page != other._sources[i].Page || _sources[i].Texture != other._sources[i].Texture)
                    return false;
            }
            return MemoryMarshal.AsBytes(_corners.AsSpan(0, _cornerCount)).SequenceEqual(MemoryMarshal.AsBytes(other._corners.AsSpan(0, other._cornerCount)));
        }
    }
}
