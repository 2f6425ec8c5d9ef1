namespace Engine.Graphics;

// How an image becomes triangles: simple, sliced, tiled or filled, in the node's rectangle.
public partial class Image
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    protected internal override void Paint(Painter painter)
    {
        var rect = Node.Rect;
        if (rect.IsEmpty)
            return;
        var color = painter.ColorOf(Color);
        if (color == 0)
            return;

        if (ActiveSprite is not { } sprite)
        {
            var white = painter.White;
            if (Type == ImageType.Filled)
                Fill(painter, rect, white, color);
            else
                painter.Rect(rect, Whole, white, color);
            return;
        }

        switch (Type)
        {
            case ImageType.Sliced when sprite.Border != default:
                Slice(painter, sprite, rect, color);
                break;
            case ImageType.Tiled:
                Tile(painter, sprite, rect, color);
                break;
            default:
                if (PreserveAspect)
                    rect = Fit(rect, sprite.Size);
                if (!painter.Region(sprite, rect.Size * painter.Density, out var region))
                    return;
                if (Type == ImageType.Filled)
                    Fill(painter, rect, region, color);
                else if (UvOffset != default)
                    Shifted(painter, rect, region, color);
                else
                    painter.Rect(rect, Whole, region, color);
                break;
        }
    }

    private static Rect Fit(Rect rect, Vector2 natural)
    {
        if (natural.X <= 0 || natural.Y <= 0)
            return rect;
        var scale = MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
        var size = natural * scale;
        return new(rect.Center - size / 2, size);
    }

    // The border keeps its size; when the rectangle is smaller than both borders together, they shrink in proportion.
    private static void Slice(Painter painter, Sprite sprite, Rect rect, uint color)
    {
        if (!painter.Region(sprite, sprite.Size * painter.Density, out var region))
            return;
        var border = sprite.Border;
        var size = Vector2.Max(sprite.Size, Vector2.One);
        var fitX = MathF.Min(1, rect.Width / MathF.Max(border.Left + border.Right, 0.001f));
        var fitY = MathF.Min(1, rect.Height / MathF.Max(border.Top + border.Bottom, 0.001f));
        Span<float> xs = [rect.X, rect.X + border.Left * fitX, rect.XMax - border.Right * fitX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Bottom * fitY, rect.YMax - border.Top * fitY, rect.YMax];
        // A border wider than the picture is cut at its middle, so that the slices never run backwards.
        var (left, right) = (Math.Clamp(border.Left / size.X, 0, 1), Math.Clamp(1 - border.Right / size.X, 0, 1));
        var (bottom, top) = (Math.Clamp(border.Bottom / size.Y, 0, 1), Math.Clamp(1 - border.Top / size.Y, 0, 1));
        if (left > right)
            left = right = (left + right) / 2;
        if (bottom > top)
            bottom = top = (bottom + top) / 2;
        Span<float> us = [0, left, right, 1];
        Span<float> vs = [0, bottom, top, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var local = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var part = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                if (local.Width > 0 && local.Height > 0)
                    painter.Rect(local, part, region, color);
            }
        }
    }

    // Tiles of natural size from the bottom left; those cut by the far edges show only what fits.
    private void Tile(Painter painter, Sprite sprite, Rect rect, uint color)
    {
        var tile = Vector2.Max(sprite.Size, new Vector2(1));
        var columns = (int)MathF.Ceiling(rect.Width / tile.X);
        var rows = (int)MathF.Ceiling(rect.Height / tile.Y);
        if (columns * rows > 4096 || !painter.Region(sprite, tile * painter.Density, out var region))
            return;
        var shift = new Vector2(Wrap(UvOffset.X), Wrap(UvOffset.Y)) * tile;
        // The offset slides the pattern the same way as on a simple image: a quarter shows the tile from its quarter on.
        var origin = rect.Min - shift;
        for (var row = -1; row <= rows; row++)
        {
            for (var column = -1; column <= columns; column++)
            {
                var min = origin + new Vector2(column, row) * tile;
                var cell = new Rect(min, tile).Intersect(rect);
                if (cell.IsEmpty)
                    continue;
                var part = new Rect((cell.Min - min) / tile, cell.Size / tile);
                painter.Rect(cell, part, region, color);
            }
        }
    }

    // The picture moved by a fraction of itself, wrapping round: up to four pieces. It moves in whole pixels of the window, so that a
    // slow drift leaves most frames as they were, with nothing to draw again.
    private void Shifted(Painter painter, Rect rect, in AtlasRegion region, uint color)
    {
        var pixels = Vector2.Abs(rect.Size * painter.Density);
        var shift = new Vector2(Snap(Wrap(UvOffset.X), pixels.X), Snap(Wrap(UvOffset.Y), pixels.Y));
        Span<float> xs = [0, 1 - shift.X, 1];
        Span<float> ys = [0, 1 - shift.Y, 1];
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                var (x0, x1, y0, y1) = (xs[column], xs[column + 1], ys[row], ys[row + 1]);
                if (x1 <= x0 || y1 <= y0)
                    continue;
                var local = new Rect(rect.X + x0 * rect.Width, rect.Y + y0 * rect.Height, (x1 - x0) * rect.Width, (y1 - y0) * rect.Height);
                var u = column == 0 ? shift.X : 0;
                var v = row == 0 ? shift.Y : 0;
                painter.Rect(local, new Rect(u, v, x1 - x0, y1 - y0), region, color);
            }
        }
    }

    private static float Wrap(float value) => float.IsFinite(value) ? value - MathF.Floor(value) : 0;

    private static float Snap(float fraction, float pixels) => pixels >= 1 ? MathF.Round(fraction * pixels) / pixels % 1 : fraction;

    private void Fill(Painter painter, Rect rect, in AtlasRegion region, uint color)
    {
        // The edge of the fill moves in whole pixels (along the rim, for a sweep), so that a bar or a ring that fills slowly over
        // seconds changes the screen only when its edge has moved one.
        var pixels = Vector2.Abs(rect.Size * painter.Density);
        // A sweep takes a multiple of eight steps, so that its quarters and halves stay exact.
        var steps = FillMethod switch
        {
            FillMethod.Horizontal => MathF.Ceiling(pixels.X),
            FillMethod.Vertical => MathF.Ceiling(pixels.Y),
            _ => MathF.Ceiling(MathF.PI * MathF.Max(pixels.X, pixels.Y) / 8) * 8,
        };
        var amount = steps >= 1 ? MathF.Round(FillAmount * steps) / steps : FillAmount;
        if (amount <= 0)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * amount;
                var x = FillReversed ? rect.XMax - width : rect.X;
                painter.Rect(new Rect(x, rect.Y, width, rect.Height), new Rect((x - rect.X) / rect.Width, 0, amount, 1), region, color);
                break;
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                var y = FillReversed ? rect.YMax - height : rect.Y;
                painter.Rect(new Rect(rect.X, y, rect.Width, height), new Rect(0, (y - rect.Y) / rect.Height, 1, amount), region, color);
                break;
            default:
                Radial(painter, rect, region, color, amount, FillReversed);
                break;
        }
    }

    // A sweep from twelve o'clock, clockwise unless reversed, as a fan of triangles from the centre to the rectangle's edge.
    private static void Radial(Painter painter, Rect rect, in AtlasRegion region, uint color, float amount, bool reversed)
    {
        if (amount >= 1)
        {
            painter.Rect(rect, Whole, region, color);
            return;
        }

        var centre = rect.Center;
        var half = rect.Size / 2;
        var sweep = amount * MathF.Tau;
        var previous = Edge(0, half);
        // The edge points at the corners and the middles of the sides split the sweep into pieces that are straight on the rectangle.
        Span<float> stops = [MathF.Atan2(half.X, half.Y), MathF.PI / 2, MathF.PI - MathF.Atan2(half.X, half.Y), MathF.PI,
            MathF.PI + MathF.Atan2(half.X, half.Y), MathF.PI * 1.5f, MathF.Tau - MathF.Atan2(half.X, half.Y), MathF.Tau];
        foreach (var stop in stops)
        {
            var angle = MathF.Min(stop, sweep);
            var next = Edge(angle, half);
            var (a, b) = reversed ? (new Vector2(-next.X, next.Y), new Vector2(-previous.X, previous.Y)) : (previous, next);
            painter.Triangle(centre, centre + a, centre + b, new(0.5f), Fraction(a, half), Fraction(b, half), region, color);
            if (stop >= sweep)
                break;
            previous = next;
        }
    }

    // The point on the rectangle's edge in a direction measured clockwise from straight up.
    private static Vector2 Edge(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var scale = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return direction * scale;
    }

    private static Vector2 Fraction(Vector2 offset, Vector2 half) => new Vector2(0.5f) + offset / (2 * half);
}
