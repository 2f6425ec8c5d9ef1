using Engine.Graphics;

namespace Engine.Text;

/// <summary>One shaped glyph, or a picture standing in for a character that no font draws.</summary>
internal struct PlacedGlyph
{
    public int Face;
    public ushort Glyph;
    public Sprite? Picture;
    public float Size;

    /// <summary>The pen on the baseline, from the block's top left, y down.</summary>
    public Vector2 Pen;

    public Vector2 Offset;
    public float Advance;
    public Color? Color;
    public string? Link;
    public int Line;

    /// <summary>The character of <see cref="TextLayout.Text"/> it draws, the first of its cluster; -1 for the "…" of a cut line.</summary>
    public int Char;
}

/// <summary>A line of the block: where it starts and how it sits.</summary>
internal readonly record struct TextLine(float Top, float Height, float Width);

/// <summary>
/// Text shaped and broken into lines for one width: wrapping at spaces and between ideographs, cutting with "…", or shrinking until
/// it fits. Measures in reference pixels, y down from the top left of the block.
/// </summary>
internal sealed class TextLayout
{
    private const char Ellipsis = '\u2026';

    private static readonly Dictionary<int, string> Pictograms = new() { [0x1F465] = "Icons/Friends" };

    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>The text shown, without the tags of rich text.</summary>
    public string Text { get; private set; } = "";
    public Vector2 Size { get; private set; }

    /// <summary>The size the label's own text came out at, after any shrinking.</summary>
    public float FontSize { get; private set; }

    // Scratch for shaping, kept per thread so that laying a text out again reuses it.
    [ThreadStatic]
    private static List<Shaped>? _scratch;
    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? _buffer;
    [ThreadStatic]
    private static Dictionary<(Face Face, char Character, float Size), (ushort Glyph, float Advance)>? _alone;

    /// <summary>Lays the label's text out, into <paramref name="reuse"/> when given, so that a label whose text changes keeps its lists.</summary>
    public static TextLayout Build(Label label, float width, float height, TextLayout? reuse = null)
    {
        var style = new TextStyle(null, SafeSize(label.FontSize), label.Weight, null) { Font = label.Font };
        var (text, runs) = RichText.Parse(label.Text ?? "", label.RichText, style);
        var wrap = label.Overflow is TextOverflow.Wrap or TextOverflow.Shrink && float.IsFinite(width) && width > 0;
        var layout = reuse ?? new TextLayout();
        layout.Text = text;
        layout.Run(text, runs, 1, label, wrap, width);
        if (label.Overflow == TextOverflow.Shrink && float.IsFinite(height) && height > 0)
        {
            var (low, high) = (Math.Clamp(SafeSize(label.MinFontSize) / SafeSize(label.FontSize), 0.01f, 1), 1f);
            if (layout.Size.Y > height || (wrap && layout.Size.X > width + 0.5f))
            {
                // The largest size that fits, found by halving.
                for (var step = 0; step < 7; step++)
                {
                    var middle = (low + high) / 2;
                    layout.Run(text, runs, middle, label, wrap, width);
                    if (layout.Size.Y > height || (wrap && layout.Size.X > width + 0.5f))
                        high = middle;
                    else
                        low = middle;
                }
                layout.Run(text, runs, low, label, wrap, width);
            }
        }
        else if (label.Overflow == TextOverflow.Ellipsis && float.IsFinite(width) && width > 0)
        {
            layout.Cut(width);
        }
        return layout;
    }

    /// <summary>A size that text can be set in, whatever a caller put in the label.</summary>
    private static float SafeSize(float size) => float.IsFinite(size) ? Math.Clamp(size, 1, 1000) : 30;

    private void Run(string text, List<StyledRun> runs, float scale, Label label, bool wrap, float width)
    {
        Glyphs.Clear();
        Lines.Clear();
        FontSize = SafeSize(label.FontSize) * scale;
        var shaped = Shape(text, runs, scale);
        var gap = (float.IsFinite(label.LineSpacing) ? label.LineSpacing : 0) * SafeSize(label.FontSize) * scale;
        var top = 0f;
        var baseFace = Fonts.Get(Fonts.PrimaryFor(label.Weight, label.Font));
        var emptyHeight = (baseFace.Ascent + baseFace.Descent) * SafeSize(label.FontSize) * scale;

        var i = 0;
        while (true)
        {
            // Take glyphs up to a line break, or to the last chance to break before the width runs out.
            var end = i;
            var x = 0f;
            var lastBreak = -1;
            var lastWordBreak = -1;
            var hard = false;
            while (end < shaped.Count)
            {
                var glyph = shaped[end];
                if (glyph.NewLine)
                {
                    hard = true;
                    break;
                }
                if (wrap && x + glyph.Item.Advance > width + 0.5f && !glyph.Space && end > i)
                {
                    // A break at a space or before an opening mark keeps a word whole; one between two ideographs is the fallback.
                    end = lastWordBreak > i ? lastWordBreak : lastBreak >= 0 ? lastBreak : end;
                    break;
                }
                x += glyph.Item.Advance;
                end++;
                if (glyph.Break != LineBreak.None)
                    lastBreak = end;
                if (glyph.Break == LineBreak.Word)
                    lastWordBreak = end;
            }

            // Spaces at the end of a wrapped line take no room.
            var visibleEnd = end;
            while (!hard && visibleEnd > i && shaped[visibleEnd - 1].Space && end < shaped.Count)
                visibleEnd--;

            var (ascent, descent) = (0f, 0f);
            for (var k = i; k < visibleEnd; k++)
            {
                var face = shaped[k].Item.Picture is null ? Fonts.Get(shaped[k].Item.Face) : baseFace;
                ascent = MathF.Max(ascent, face.Ascent * shaped[k].Item.Size);
                descent = MathF.Max(descent, face.Descent * shaped[k].Item.Size);
            }
            var height = visibleEnd > i ? ascent + descent : emptyHeight;
            if (visibleEnd == i)
                ascent = baseFace.Ascent * SafeSize(label.FontSize) * scale;

            var pen = 0f;
            for (var k = i; k < visibleEnd; k++)
            {
                var item = shaped[k].Item;
                item.Pen = new Vector2(pen, top + ascent);
                item.Line = Lines.Count;
                pen += item.Advance;
                Glyphs.Add(item);
            }
            Lines.Add(new TextLine(top, height, pen));
            top += height + gap;

            if (hard)
            {
                i = end + 1;
                continue;
            }
            // The spaces the line was broken at go with the break.
            i = end;
            while (i < shaped.Count && shaped[i].Space)
                i++;
            if (i >= shaped.Count)
                break;
        }

        var widest = 0f;
        foreach (var line in Lines)
            widest = MathF.Max(widest, line.Width);
        Size = new Vector2(widest, Lines.Count == 0 ? 0 : top - gap);
    }

    // Each line too wide loses glyphs from its end until "…" fits after them.
    private void Cut(float width)
    {
        var widest = 0f;
        for (var line = 0; line < Lines.Count; line++)
        {
            if (Lines[line].Width <= width + 0.5f)
            {
                widest = MathF.Max(widest, Lines[line].Width);
                continue;
            }

            var last = Glyphs.Count - 1;
            while (last >= 0 && Glyphs[last].Line != line)
                last--;
            if (last < 0)
                continue;
            var model = Glyphs[last];
            var dots = ShapeOne(Ellipsis, model);
            var keep = last;
            while (keep >= 0 && Glyphs[keep].Line == line && Glyphs[keep].Pen.X + Glyphs[keep].Advance + dots.Advance > width)
                keep--;
            var first = 0;
            while (Glyphs[first].Line != line)
                first++;
            Glyphs.RemoveRange(keep + 1, last - keep);
            while (keep >= first && keep >= 0 && Glyphs[keep].Line == line && Glyphs[keep].Picture is null && IsSpaceGlyph(Glyphs[keep]))
                Glyphs.RemoveAt(keep--);
            var pen = keep >= first && keep >= 0 && Glyphs[keep].Line == line ? Glyphs[keep].Pen.X + Glyphs[keep].Advance : 0;
            dots.Pen = new Vector2(pen, model.Pen.Y);
            dots.Line = line;
            Glyphs.Insert(keep + 1, dots);
            Lines[line] = Lines[line] with { Width = pen + dots.Advance };
            widest = MathF.Max(widest, pen + dots.Advance);
        }
        Size = Size with { X = widest };
    }

    private static bool IsSpaceGlyph(PlacedGlyph glyph) => glyph.Glyph == Fonts.Get(glyph.Face).GlyphOf(' ');

    /// <summary>The character alone, in the style of <paramref name="like"/>. Each face and size is shaped once, so that a label cut
    /// again as its text changes makes nothing new.</summary>
    private static PlacedGlyph ShapeOne(char character, PlacedGlyph like)
    {
        var face = Fonts.Get(Fonts.For(character, FontWeight.Regular) is >= 0 and var f ? f : like.Face);
        var known = _alone ??= [];
        if (!known.TryGetValue((face, character, like.Size), out var shaped))
        {
            using var probe = new SkiaSharp.SKFont(face.Typeface, like.Size);
            var result = face.Shaper.Shape(character.ToString(), probe);
            shaped = (result.Codepoints.Length > 0 ? (ushort)result.Codepoints[0] : (ushort)0, result.Width);
            known[(face, character, like.Size)] = shaped;
        }
        return like with
        {
            Face = face.Index,
            Picture = null,
            Char = -1,
            Glyph = shaped.Glyph,
            Advance = shaped.Advance,
            Offset = default,
        };
    }

    /// <summary>Whether a line may end after a glyph: not at all, between two ideographs, or between words.</summary>
    private enum LineBreak : byte
    {
        None,
        Ideograph,
        Word,
    }

    private readonly record struct Shaped(PlacedGlyph Item, bool Space, LineBreak Break, bool NewLine);

    private static List<Shaped> Shape(string text, List<StyledRun> runs, float scale)
    {
        var shaped = _scratch ??= new List<Shaped>(64);
        shaped.Clear();
        foreach (var run in runs)
        {
            var style = run.Style;
            var size = style.Size * scale;
            var start = run.Start;
            var end = run.Start + run.Length;
            var i = start;
            while (i < end)
            {
                var code = CodeAt(text, i, out var length);
                if (code == '\n')
                {
                    shaped.Add(new Shaped(default, false, LineBreak.Word, true));
                    i += length;
                    continue;
                }
                if (code == '\r')
                {
                    i += length;
                    continue;
                }

                var face = Fonts.For(code, style.Weight, style.Font);
                // Our pictograms win over any font's glyph, a colour emoji font's included, so that they match the rest of the interface.
                if (face < 0 || Pictograms.ContainsKey(code))
                {
                    var picture = Pictograms.TryGetValue(code, out var key) && Stage.CurrentOrNull is not null ? Sprites.Find(key) : null;
                    if (picture is not null)
                    {
                        shaped.Add(new Shaped(new PlacedGlyph
                        {
                            Picture = picture,
                            Char = i,
                            Size = size,
                            Advance = size * 1.1f,
                            Color = style.Color,
                            Link = style.Link,
                            Face = Fonts.PrimaryFor(style.Weight, style.Font),
                        }, false, LineBreak.Word, false));
                        i += length;
                        continue;
                    }
                    face = Fonts.PrimaryFor(style.Weight, style.Font);
                }

                // Gather the characters that the same face draws, and shape them together.
                var pieceStart = i;
                while (i < end)
                {
                    var next = CodeAt(text, i, out var step);
                    if (next is '\n' or '\r' || (i > pieceStart && Fonts.For(next, style.Weight, style.Font) != face) || Pictograms.ContainsKey(next))
                        break;
                    i += step;
                }
                if (i == pieceStart)
                {
                    i += length;
                    continue;
                }
                AddShaped(shaped, text.AsSpan(pieceStart, i - pieceStart), pieceStart, i < text.Length ? text[i] : ' ', Fonts.Get(face), size, style);
            }
        }
        return shaped;
    }

    private static void AddShaped(List<Shaped> shaped, ReadOnlySpan<char> piece, int start, char after, Face face, float size, TextStyle style)
    {
        // Fed as UTF-16, so that clusters count characters of the piece.
        var buffer = _buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(piece);
        buffer.GuessSegmentProperties();
        face.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var unit = size / Face.ShapingUnits;
        // Each glyph runs from its own drawn place to the next one's, the last to where the pen ends.
        var pen = Vector2.Zero;
        for (var g = 0; g < infos.Length; g++)
        {
            var at = new Vector2(pen.X + positions[g].XOffset * unit, pen.Y - positions[g].YOffset * unit);
            pen += new Vector2(positions[g].XAdvance * unit, positions[g].YAdvance * unit);
            var next = g + 1 < infos.Length ? pen.X + positions[g + 1].XOffset * unit : pen.X;
            var cluster = (int)infos[g].Cluster;
            var character = cluster < piece.Length ? piece[cluster] : ' ';
            var following = cluster + 1 < piece.Length ? piece[cluster + 1] : after;
            var space = char.IsWhiteSpace(character) && !IsNoBreak(character);
            var breakAfter = BreakAfter(character, following);
            shaped.Add(new Shaped(new PlacedGlyph
            {
                Face = face.Index,
                Glyph = (ushort)infos[g].Codepoint,
                Size = size,
                Offset = new Vector2(0, at.Y),
                Advance = next - at.X,
                Color = style.Color,
                Link = style.Link,
                Char = start + cluster,
            }, space, breakAfter, false));
        }
    }

    /// <summary>The code point at a place in a text; a lone half of a pair reads as the replacement character.</summary>
    private static int CodeAt(string text, int index, out int length)
    {
        if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(text[index], text[index + 1]);
        }
        length = 1;
        return char.IsSurrogate(text[index]) ? 0xFFFD : text[index];
    }

    /// <summary>Where a line may end between two characters. A no-break space or word joiner holds its neighbours together,
    /// a closing mark stays with what it closes and an opening mark with what it opens.</summary>
    private static LineBreak BreakAfter(char character, char following)
    {
        if (IsNoBreak(character) || IsNoBreak(following) || IsClosing(following) || IsOpening(character))
            return LineBreak.None;
        if (char.IsWhiteSpace(character) || character == '-')
            return LineBreak.Word;
        if (IsOpening(following) && (IsIdeograph(character) || IsIdeograph(following)))
            return LineBreak.Word;
        return IsIdeograph(character) || IsIdeograph(following) ? LineBreak.Ideograph : LineBreak.None;
    }

    // No-break space, narrow no-break space, word joiner and zero-width no-break space.
    private static bool IsNoBreak(char c) => c is '\u00A0' or '\u202F' or '\u2060' or '\uFEFF';

    // Marks that never end a line: the break goes before them.
    private static bool IsOpening(char c) => "（「『【《〈〔［｛(".Contains(c);

    // Marks that never begin a line: the break goes before the character they close.
    private static bool IsClosing(char c) => "，。、；：！？）」』】》〉…,.;:!?)]}%".Contains(c);

    private static bool IsIdeograph(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' or >= '\u3000' and <= '\u303F';
}
