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
        if (Outline)
            Glyphs(painter, layout, origin, rect.Width, density, outline: true);
        Glyphs(painter, layout, origin, rect.Width, density, outline: false);
    }

    private void Glyphs(Painter painter, TextLayout layout, Vector2 origin, float width, float density, bool outline)
    {
        var glyphs = layout.Glyphs;
        var count = glyphs.Count;
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            var pen = new Vector2(origin.X + LineShift(layout, glyph.Line, width) + glyph.Pen.X, origin.Y - glyph.Pen.Y - glyph.Offset.Y);
            var tint = glyph.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color;
            if (glyph.Picture is { } picture)
            {
                if (outline)
                    continue;
                var box = new Rect(pen.X + glyph.Size * 0.05f, pen.Y - glyph.Size * 0.2f, glyph.Size, glyph.Size);
                if (painter.Region(picture, box.Size * density, out var region))
                    painter.Rect(box, Whole, region, painter.ColorOf(glyph.Color is null ? Color.White.WithAlpha(Color.A) : tint));
                continue;
            }

            var pixels = glyph.Size * density;
            var quarter = GlyphCache.Quantize(pixels);
            var stroke = outline ? GlyphCache.Quantize(MathF.Max(1.25f, pixels * 0.06f)) : 0;
            if (painter.Glyphs.Get(painter.Atlas, glyph.Face, glyph.Glyph, quarter, stroke) is not { } image)
                continue;
            // The raster may be a little larger or smaller than asked; scale it back to the glyph's size.
            var unit = pixels / (quarter / 4f) / density;
            var min = new Vector2(pen.X + image.Offset.X * unit, pen.Y - (image.Offset.Y + image.PixelSize.Y) * unit);
            var quad = new Rect(min, image.PixelSize * unit);
            var colour = image.Colour ? Color.White.WithAlpha(tint.A) : outline ? OutlineColor.WithAlpha(OutlineColor.A * tint.A) : tint;
            painter.Rect(quad, Whole, image.Region, painter.ColorOf(colour));
        }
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
