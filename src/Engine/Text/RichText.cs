/*
 * Turns a label's source string into plain text and a list of style runs, whose offsets index the
 * returned text and not the source. Parse resolves escapes, then walks the source once. Split
 * takes each tag apart and Apply, with ReadColor and ReadSize, changes the current style when it
 * accepts the tag; Flush closes a run in the style that held until then. Each kind of property has
 * its own stack of earlier values, so tags of different kinds may overlap.
 */
using System.Globalization;
using System.Text;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>How a stretch of text looks; null members take the label's own.</summary>
internal readonly record struct TextStyle(Color? Color, float Size, FontWeight Weight, string? Link)
{
    /// <summary>The label's own font, which every run of it keeps.</summary>
    public Font? Font { get; init; }
}

/// <summary>A stretch of the plain text and its style.</summary>
internal readonly record struct StyledRun(int Start, int Length, TextStyle Style);

/// <summary>
/// Reads the markup of labels: &lt;color=red&gt; or &lt;color=#RRGGBB&gt; or &lt;#RRGGBB&gt;, &lt;size=N&gt;, &lt;b&gt;,
/// &lt;font-weight=N&gt;, &lt;link=id&gt; and &lt;noparse&gt;, each closed by its &lt;/...&gt;. A tag that cannot be read is kept as
/// text. The escapes \uXXXX and \UXXXXXXXX written out in a text become the character.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Keys match in any case. A name not found here makes ReadColor return null, and the tag then
    /// shows as text.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 255, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 235, 4),
        ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["gold"] = Color.FromBytes(255, 215, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["pink"] = Color.FromBytes(255, 192, 203),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128),
    };

    /// <summary>
    /// Has no initialiser, because one on a thread-static field runs for a single thread only;
    /// Parse creates the list on a thread's first use.
    /// </summary>
    [ThreadStatic]
    private static List<StyledRun>? _runs;

    /// <summary>The plain text and its runs. The list is this thread's own, and good until its next call.</summary>
    public static (string Text, List<StyledRun> Runs) Parse(string source, bool rich, TextStyle style)
    {
        // Done before the search for tags, and for plain labels too, so run offsets count
        // characters after replacement. A '<' written as an escape is therefore read as markup
        // when rich is set.
        source = Unescape(source);
        var runs = _runs ??= [];
        runs.Clear();
        if (!rich || !source.Contains('<'))
        {
            // Text without a tag is one run, as the loop below would find it.
            if (!rich || source.Length > 0)
                runs.Add(new(0, source.Length, style));
            return (source, runs);
        }

        var text = new StringBuilder(source.Length);
        var colors = new Stack<Color?>();
        var sizes = new Stack<float>();
        var weights = new Stack<FontWeight>();
        var links = new Stack<string?>();
        var current = style;
        var start = 0;
        var i = 0;

        // Ends the open run in the current style. Two tags side by side leave nothing between them
        // and so add no run.
        void Flush()
        {
            if (text.Length > start)
                runs.Add(new(start, text.Length - start, current));
            start = text.Length;
        }

        while (i < source.Length)
        {
            // The nearest '>' ends a tag, and a '<' with none after it is plain text. In "a < b
            // <b>c" the first '<' yields the tag " b <b", which Apply refuses, so the second '<'
            // still gets its turn.
            if (source[i] != '<' || source.IndexOf('>', i + 1) is var end && end < 0)
            {
                text.Append(source[i++]);
                continue;
            }

            var tag = source.AsSpan(i + 1, end - i - 1);
            if (tag.Equals("noparse", StringComparison.OrdinalIgnoreCase))
            {
                // Copied without a Flush, since the style does not change: the text before, inside
                // and after stays in one run. With no closing tag, everything to the end of the
                // source is taken literally.
                var close = source.IndexOf("</noparse>", end + 1, StringComparison.OrdinalIgnoreCase);
                var stop = close < 0 ? source.Length : close;
                text.Append(source, end + 1, stop - end - 1);
                i = close < 0 ? source.Length : close + "</noparse>".Length;
                continue;
            }

            // Must come before Apply, which changes current: the text gathered so far belongs to
            // the old style.
            Flush();
            if (Apply(tag, ref current, style, colors, sizes, weights, links))
            {
                i = end + 1;
                start = text.Length;
            }
            else
            {
                // Only the '<' is added here; the loop then reads the rest of the refused tag as
                // ordinary characters. They begin a new run in an unchanged style, as the last one
                // is already closed.
                text.Append('<');
                i++;
            }
        }

        Flush();
        return (text.ToString(), runs);
    }

    /// <summary>
    /// Returns false, with style and stacks untouched, for a tag it does not accept. An opening tag
    /// pushes the old value of its one property and the closing tag pops it: open b, open
    /// color=red, close b, and the text is still red but no longer bold.
    /// </summary>
    private static bool Apply(
        ReadOnlySpan<char> tag, ref TextStyle current, TextStyle label,
        Stack<Color?> colors, Stack<float> sizes, Stack<FontWeight> weights, Stack<string?> links)
    {
        var (name, value) = Split(tag);
        switch (name)
        {
            case "color" when value is not null && ReadColor(value) is { } color:
                colors.Push(current.Color);
                current = current with { Color = color };
                return true;
            case "#" when value is not null && Color.TryParse(value, out var hex):
                colors.Push(current.Color);
                current = current with { Color = hex };
                return true;
            case "/color":
                // A closing tag with nothing to close falls back to the label's value. A popped
                // null is a real entry and means the label's own colour.
                current = current with { Color = colors.TryPop(out var before) ? before : label.Color };
                return true;
            case "size" when value is not null && ReadSize(value, current.Size) is { } size:
                sizes.Push(current.Size);
                current = current with { Size = size };
                return true;
            case "/size":
                current = current with { Size = sizes.TryPop(out var was) ? was : label.Size };
                return true;
            case "b":
                weights.Push(current.Weight);
                current = current with { Weight = FontWeight.Bold };
                return true;
            case "font-weight" when value is not null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var w):
                weights.Push(current.Weight);
                // Rounds down to a weight in this list: 650 gives SemiBold and 900 ExtraBold,
                // while anything below 600 gives Regular.
                current = current with { Weight = w >= 800 ? FontWeight.ExtraBold : w >= 700 ? FontWeight.Bold : w >= 600 ? FontWeight.SemiBold : FontWeight.Regular };
                return true;
            // Both kinds of weight tag share one stack, so either closing tag ends whichever was
            // opened last.
            case "/b" or "/font-weight":
                current = current with { Weight = weights.TryPop(out var old) ? old : label.Weight };
                return true;
            case "link" when value is not null:
                links.Push(current.Link);
                current = current with { Link = value };
                return true;
            case "/link":
                current = current with { Link = links.TryPop(out var link) ? link : null };
                return true;
            case "style" when value is not null:
            case "/style":
                // Named styles carry nothing these fonts do not already do.
                return true;
            default:
                return false;
        }
    }

    private static (string Name, string? Value) Split(ReadOnlySpan<char> tag)
    {
        // The short colour form is all value, '#' included: "#FF0000" gives ("#", "#FF0000"). A
        // lone '#' falls through with a null value, which Apply refuses.
        if (tag.Length > 1 && tag[0] == '#')
            return ("#", tag.ToString());
        var equals = tag.IndexOf('=');
        if (equals < 0)
            return (tag.Trim().ToString().ToLowerInvariant(), null);
        // An empty value becomes null, so the guards in Apply refuse a tag such as "color=".
        // Values keep their case, unlike names, which are lowered to match the switch.
        var value = tag[(equals + 1)..].Trim().Trim('"').Trim('\'');
        return (tag[..equals].Trim().ToString().ToLowerInvariant(), value.Length == 0 ? null : value.ToString());
    }

    private static Color? ReadColor(string value) =>
        value.StartsWith('#') ? Color.TryParse(value, out var hex) ? hex : null : Names.TryGetValue(value, out var named) ? named : null;

    private static float? ReadSize(string value, float current)
    {
        var percent = value.EndsWith('%');
        var number = value.TrimEnd('%').TrimEnd('x', 'p');
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0)
            return null;
        // A percentage scales the size in force, not the label's: 50% inside 50% of 40 gives 10.
        return Math.Clamp(percent ? current * size / 100 : size, 1, 1000);
    }

    /// <summary>Turns the six- and ten-character escapes into the characters they stand for.</summary>
    public static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is 'u' or 'U')
            {
                var digits = text[i + 1] == 'U' ? 8 : 4;
                // ConvertFromUtf32 throws on surrogates and beyond 0x10FFFF, so those stay as
                // written. Eight digits can overflow into a negative int, which the lower bound
                // rejects.
                if (i + 2 + digits <= text.Length
                    && int.TryParse(text.AsSpan(i + 2, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
                    && code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                {
                    result.Append(char.ConvertFromUtf32(code));
                    // Skips all but one character of the escape; the loop's own i++ takes the
                    // last.
                    i += 1 + digits;
                    continue;
                }
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }
}
