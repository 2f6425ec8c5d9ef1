using Engine.Text;

namespace Engine.Graphics;

// How a label is laid out and drawn. The layout is kept until something that shapes it changes.
public partial class Label
{
    private static readonly Color OutlineColor = new(0, 0, 0, 0.65f);
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private LayoutKey _drawnKey;
    private TextLayout? _drawn;
    private LayoutKey _measuredKey;
    private TextLayout? _measured;

    // The mesh handed to the modifiers beside the label, what it was built for, and each character's box and glyphs in it.
    private TextMesh? _mesh;
    private (LayoutKey Key, Rect Rect, Color Color) _meshFor;
    private bool _meshDirty = true;
    private Rect[] _boxes = [];
    private int[] _firstGlyph = [];
    private int[] _glyphCount = [];

    /// <summary>Has the mesh built again, and its modifiers run on it, before the next frame.</summary>
    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>The mesh as the modifiers left it when last drawn; null while the label has none.</summary>
    public TextMesh? Mesh => _mesh;

    internal TextLayout LayoutFor(float width, float height)
    {
        var key = Key(width, height);
        if (_drawn is null || key != _drawnKey)
            (_drawn, _drawnKey) = (TextLayout.Build(this, width, height, _drawn), key);
        return _drawn;
    }

    internal Vector2 MeasureNow(float width)
    {
        var key = Key(width, float.PositiveInfinity);
        if (_measured is null || key != _measuredKey)
            (_measured, _measuredKey) = (TextLayout.Build(this, width, float.PositiveInfinity, _measured), key);
        return _measured.Size;
    }

    internal string? LinkAtNow(Vector2 local)
    {
        var rect = Node.Rect;
        var layout = LayoutFor(rect.Width, rect.Height);
        var origin = Origin(layout, rect);
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.Link is null)
                continue;
            var line = layout.Lines[glyph.Line];
            var x = origin.X + LineShift(layout, glyph.Line, rect.Width) + glyph.Pen.X;
            var top = origin.Y - line.Top;
            if (local.X >= x && local.X < x + glyph.Advance && local.Y <= top && local.Y > top - line.Height)
                return glyph.Link;
        }
        return null;
    }

    protected internal override void Paint(Painter painter)
    {
        var rect = Node.Rect;
        if (string.IsNullOrEmpty(Text) || rect.Width <= 0)
            return;
        var layout = LayoutFor(rect.Width, rect.Height);
        var origin = Origin(layout, rect);
        var density = MathF.Max(painter.Density.Y, 0.01f);
        if (Modified(layout, origin, rect) is { } mesh)
        {
            if (Outline)
                MeshGlyphs(painter, mesh, layout, origin, rect.Width, density, outline: true);
            MeshGlyphs(painter, mesh, layout, origin, rect.Width, density, outline: false);
            return;
        }
        if (Outline)
            Glyphs(painter, layout, origin, rect.Width, density, outline: true);
        Glyphs(painter, layout, origin, rect.Width, density, outline: false);
    }

    /// <summary>
    /// The mesh after the modifiers beside the label, built again when its text, rectangle or colour changed or it was asked to be;
    /// null without modifiers.
    /// </summary>
    private TextMesh? Modified(TextLayout layout, Vector2 origin, Rect rect)
    {
        var components = Node.Components;
        var any = false;
        for (var i = 0; i < components.Count && !any; i++)
            any = components[i] is IMeshModifier && components[i].Enabled;
        if (!any)
        {
            _mesh = null;
            return null;
        }
        if (_mesh is not null && !_meshDirty && _meshFor == (_drawnKey, rect, Color))
            return _mesh;

        var mesh = _mesh ??= new TextMesh();
        Build(mesh, layout, origin, rect.Width);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier modifier && components[i].Enabled)
                modifier.ModifyMesh(mesh);
        }
        (_meshDirty, _meshFor) = (false, (_drawnKey, rect, Color));
        return mesh;
    }

    // Each character's quad is its first glyph's em box: from the pen to the next glyph, from the descent below the baseline to the
    // ascent above it. A space, or a character that draws nothing, gets a quad of no area where the pen stood.
    private void Build(TextMesh mesh, TextLayout layout, Vector2 origin, float width)
    {
        var text = layout.Text;
        (mesh.Text, mesh.Align) = (text, Align);
        mesh.Vertices.Clear();
        mesh.LineStarts.Clear();
        if (_boxes.Length < text.Length)
            (_boxes, _firstGlyph, _glyphCount) = (new Rect[text.Length], new int[text.Length], new int[text.Length]);
        Array.Fill(_boxes, new Rect(float.NaN, 0, 0, 0), 0, text.Length);
        Array.Clear(_glyphCount, 0, text.Length);

        var glyphs = layout.Glyphs;
        var line = -1;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            while (line < glyph.Line)
            {
                line++;
                mesh.LineStarts.Add(Math.Max(glyph.Char, 0));
            }
            if (glyph.Char < 0)
                continue;
            if (_glyphCount[glyph.Char]++ == 0)
                _firstGlyph[glyph.Char] = i;
            if (!float.IsNaN(_boxes[glyph.Char].X))
                continue;
            var face = Fonts.Get(glyph.Face);
            var baseline = origin.Y - glyph.Pen.Y;
            var left = origin.X + LineShift(layout, glyph.Line, width) + glyph.Pen.X;
            var below = glyph.Picture is null ? face.Descent * glyph.Size : glyph.Size * 0.2f;
            var above = glyph.Picture is null ? face.Ascent * glyph.Size : glyph.Size * 0.8f;
            _boxes[glyph.Char] = new Rect(left, baseline - below, MathF.Max(glyph.Advance, 0), below + above);
        }
        while (++line < layout.Lines.Count)
            mesh.LineStarts.Add(text.Length);

        var pen = new Vector2(origin.X, origin.Y);
        for (var c = 0; c < text.Length; c++)
        {
            var box = _boxes[c];
            var tint = _glyphCount[c] > 0 && glyphs[_firstGlyph[c]].Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
            if (float.IsNaN(box.X) || box.Width <= 0)
            {
                box = new Rect(pen, Vector2.Zero);
            }
            else
            {
                pen = new Vector2(box.XMax, box.Y);
                // A space takes room but shows nothing.
                if (char.IsWhiteSpace(text[c]))
                    box = new Rect(box.Min, Vector2.Zero);
            }
            Corner(mesh, new(box.X, box.YMax), new(0, 1), tint, c);
            Corner(mesh, new(box.XMax, box.YMax), new(1, 1), tint, c);
            Corner(mesh, new(box.XMax, box.Y), new(1, 0), tint, c);
            Corner(mesh, new(box.XMax, box.Y), new(1, 0), tint, c);
            Corner(mesh, new(box.X, box.Y), new(0, 0), tint, c);
            Corner(mesh, new(box.X, box.YMax), new(0, 1), tint, c);
        }

        static void Corner(TextMesh mesh, Vector2 at, Vector2 uv, Color color, int character) =>
            mesh.Vertices.Add(new TextVertex { Position = new(at, 0), Color = color, Uv = uv, Character = character });
    }

    // Draws each quad the modifiers left with its character's glyphs, placed in it as they sat in the character's own box.
    private void MeshGlyphs(Painter painter, TextMesh mesh, TextLayout layout, Vector2 origin, float width, float density, bool outline)
    {
        var vertices = mesh.Vertices;
        var glyphs = layout.Glyphs;
        for (var q = 0; q + 5 < vertices.Count; q += 6)
        {
            var c = vertices[q].Character;
            if (c < 0 || c >= layout.Text.Length || c >= _boxes.Length || _glyphCount[c] == 0 || float.IsNaN(_boxes[c].X))
                continue;
            var (topLeft, topRight, bottomRight, bottomLeft) = (vertices[q], vertices[q + 1], vertices[q + 2], vertices[q + 4]);
            var box = _boxes[c];
            for (var g = _firstGlyph[c]; g < _firstGlyph[c] + _glyphCount[c] && g < glyphs.Count; g++)
            {
                var glyph = glyphs[g];
                if (!GlyphQuad(painter, glyph, layout, origin, width, density, outline, out var local, out var region, out var colourImage))
                    continue;
                Vector2 Fraction(Vector2 point) => (point - box.Min) / Vector2.Max(box.Size, new Vector2(1e-6f));
                var (f0, f1) = (Fraction(local.Min), Fraction(local.Max));
                painter.LocalQuad(
                    At(f0.X, f0.Y), At(f0.X, f1.Y), At(f1.X, f1.Y), At(f1.X, f0.Y), region,
                    Tint(f0.X, f0.Y), Tint(f0.X, f1.Y), Tint(f1.X, f1.Y), Tint(f1.X, f0.Y));

                Vector3 At(float u, float v) =>
                    Vector3.Lerp(Vector3.Lerp(bottomLeft.Position, bottomRight.Position, u), Vector3.Lerp(topLeft.Position, topRight.Position, u), v);

                uint Tint(float u, float v) => painter.ColorOf(Shade(glyph, colourImage, outline,
                    Color.Lerp(Color.Lerp(bottomLeft.Color, bottomRight.Color, u), Color.Lerp(topLeft.Color, topRight.Color, u), v)));
            }
        }
    }


    /// <summary>
    /// Draws the glyphs page by page, starting with the page that the frame's last batch drew from: a text whose glyphs were drawn
    /// into two pages would otherwise start a batch at every glyph that changes page. Glyphs of one pass do not cover one another
    /// beyond their soft edges, so their order within it does not show.
    /// </summary>
    private void Glyphs(Painter painter, TextLayout layout, Vector2 origin, float width, float density, bool outline)
    {
        var glyphs = layout.Glyphs;
        var count = glyphs.Count;
        Span<int> done = stackalloc int[MaxGlyphPages];
        var (page, doneCount) = (painter.LastPage, 0);
        while (true)
        {
            var next = NoPage;
            for (var i = 0; i < count; i++)
            {
                var glyph = glyphs[i];
                if (!GlyphQuad(painter, glyph, layout, origin, width, density, outline, out var quad, out var region, out var colourImage))
                    continue;
                // Once as many pages are done as are kept track of, the rest is drawn in its own order.
                var rest = doneCount == MaxGlyphPages;
                if (rest ? done.Contains(region.Page) : region.Page != page)
                {
                    if (!rest && next == NoPage && !done[..doneCount].Contains(region.Page))
                        next = region.Page;
                    continue;
                }
                var tint = glyph.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
                painter.Rect(quad, Whole, region, painter.ColorOf(Shade(glyph, colourImage, outline, tint)));
            }
            if (next == NoPage || doneCount == MaxGlyphPages)
                return;
            (done[doneCount++], page) = (page, next);
            if (doneCount == MaxGlyphPages)
                page = NoPage;
        }
    }

    // A page number that no picture has; and how many pages one text keeps apart, past which the rest is drawn in its own order.
    private const int NoPage = int.MinValue + 1;
    private const int MaxGlyphPages = 16;

    /// <summary>Where a glyph is drawn in the node's space and from which picture; false when it draws nothing.</summary>
    private bool GlyphQuad(
        Painter painter, in PlacedGlyph glyph, TextLayout layout, Vector2 origin, float width, float density, bool outline, out Rect quad,
        out AtlasRegion region, out bool colourImage)
    {
        var pen = new Vector2(origin.X + LineShift(layout, glyph.Line, width) + glyph.Pen.X, origin.Y - glyph.Pen.Y - glyph.Offset.Y);
        (quad, region, colourImage) = (default, default, false);
        if (glyph.Picture is { } picture)
        {
            if (outline)
                return false;
            quad = new Rect(pen.X + glyph.Size * 0.05f, pen.Y - glyph.Size * 0.2f, glyph.Size, glyph.Size);
            return painter.Region(picture, quad.Size * density, out region);
        }

        var pixels = glyph.Size * density;
        var quarter = GlyphCache.Quantize(pixels);
        var stroke = outline ? GlyphCache.Quantize(MathF.Max(1.25f, pixels * 0.06f)) : 0;
        if (painter.Glyphs.Get(painter.Atlas, glyph.Face, glyph.Glyph, quarter, stroke) is not { } image)
            return false;
        // The raster may be a little larger or smaller than asked; scale it back to the glyph's size.
        var unit = pixels / (quarter / 4f) / density;
        var min = new Vector2(pen.X + image.Offset.X * unit, pen.Y - (image.Offset.Y + image.PixelSize.Y) * unit);
        (quad, region, colourImage) = (new Rect(min, image.PixelSize * unit), image.Region, image.Colour);
        return true;
    }

    /// <summary>The colour a glyph is drawn in, given the tint of its text: pictures and colour glyphs keep their own colours.</summary>
    private static Color Shade(in PlacedGlyph glyph, bool colourImage, bool outline, Color tint)
    {
        if (glyph.Picture is not null)
            return glyph.Color is null ? Color.White.WithAlpha(tint.A) : tint;
        if (colourImage)
            return Color.White.WithAlpha(tint.A);
        return outline ? OutlineColor.WithAlpha(OutlineColor.A * tint.A) : tint;
    }

    // The block's top left in the node's space, for the label's alignment.
    private Vector2 Origin(TextLayout layout, Rect rect)
    {
        var top = Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.YMax,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Y + layout.Size.Y,
            _ => rect.Center.Y + layout.Size.Y / 2,
        };
        return new Vector2(rect.X, top);
    }

    private float LineShift(TextLayout layout, int line, float width)
    {
        var free = width - layout.Lines[line].Width;
        return Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => free,
            _ => free / 2,
        };
    }

    private LayoutKey Key(float width, float height) =>
        new(Text, RichText, FontSize, MinFontSize, Weight, Font, Overflow, LineSpacing, width, height);

    private readonly record struct LayoutKey(
        string? Text, bool Rich, float Size, float MinSize, FontWeight Weight, Font? Font, TextOverflow Overflow, float LineSpacing, float Width, float Height);
}
