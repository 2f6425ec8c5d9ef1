/*
 * Lays out labels in boxes of known size and checks line breaks, measured sizes, ellipsis,
 * shrinking, rich text tags and links, without painting a frame. The Text helper makes the label,
 * and the tests then ask it for LayoutFor, Measure or PreferredWidth. The tables Breaks and Markup
 * feed the two theories.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Widgets;
using Engine.Text;

namespace Engine.Tests.Graphics;

public sealed class TextLayoutTests : WidgetTest
{
    private const string Sentence = "Cards are dealt face down; each player may look, call, raise or fold.";

    /// <summary>
    /// The box gives the label its node and size, but LayoutFor takes its own width and height, so
    /// a test passes the same numbers to both. The font size of 30 is what the shrinking and
    /// growing tests start from.
    /// </summary>
    private static Label Text(string text, float width = 400, float height = 200, TextOverflow overflow = TextOverflow.Wrap)
    {
        var label = new Label { Text = text, Overflow = overflow, FontSize = 30 };
        Box(width, height, label);
        return label;
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidthAndMeasuresTheSameAsItDraws()
    {
        var label = Text(Sentence);
        var layout = label.LayoutFor(400, 200);
        Assert.True(layout.Lines.Count >= 2);
        // The lower bound refuses an empty line; above the width, half a unit of slack is allowed.
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 1, 400.5f));
        Assert.Equal(layout.Size, label.Measure(400));

        // Unwrapped, it is one line as wide as the wrapped lines together, less the spaces broken at.
        var single = label.Measure(float.PositiveInfinity);
        Assert.True(single.X > 400 && single.Y < layout.Size.Y);
    }

    [Fact]
    public void IdeographsBreakAnywhereButLatinWordsStayWhole()
    {
        var label = Text("牌局开始后，每位玩家可以看牌、跟注、加注或弃牌。", width: 160);
        var layout = label.LayoutFor(160, 200);
        Assert.True(layout.Lines.Count >= 3);
        // Closing marks stay at the end of the line before.
        var starts = Enumerable.Range(1, layout.Lines.Count - 1).Select(line => layout.Glyphs.First(g => g.Line == line)).ToArray();
        Assert.All(starts, glyph => Assert.NotEqual(Fonts.Get(glyph.Face).GlyphOf('，'), glyph.Glyph));
        Assert.All(starts, glyph => Assert.NotEqual(Fonts.Get(glyph.Face).GlyphOf('、'), glyph.Glyph));

        var words = Text("player player player", width: 150).LayoutFor(150, 200);
        Assert.Equal(3, words.Lines.Count);
        // The first line ends at a space and the last does not, so equal widths show that a space
        // broken at adds nothing to its line.
        Assert.Equal(words.Lines[0].Width, words.Lines[2].Width, 0.01f);
    }

    // Each case: the text, the text whose width the box gets, and the lines expected, split by '|' (spaces at a break go with it).
    public static TheoryData<string, string, string> Breaks => new()
    {
        // A break between words keeps a Chinese word whole, and a no-break space holds an amount to its currency.
        { "+ 1 钻石 + 5K 筹码", "+ 1 钻石 + 5K 筹", "+ 1 钻石 + 5K|筹码" },
        { "+\u00A01 钻石 +\u00A05K\u00A0筹码", "+ 1 钻石 + 5K 筹", "+\u00A01 钻石|+\u00A05K\u00A0筹码" },
        { "Win 50\u00A0000 now", "Win 50 0", "Win|50\u00A0000|now" },
        { "Win 50\u202F000 now", "Win 50 0", "Win|50\u202F000|now" },
        { "一二三\u2060四", "一二三", "一二|三\u2060四" },
        // An opening mark goes to the next line with what it opens.
        { "玩家张三（贵宾）加入", "玩家张三（贵", "玩家张三|（贵宾）加入" },
        // Where there is no space, ideographs break anywhere, and Latin words wrap at spaces as before.
        { "每位玩家可以看牌", "每位玩", "每位玩|家可以|看牌" },
        { "player player player", "player pl", "player|player|player" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void LinesBreakWhereAReaderExpects(string text, string fits, string lines)
    {
        // One unit is added so that the sample itself surely fits. With "玩家张三（贵" the opening mark
        // has room on the first line, and must still go to the second.
        var width = Text(fits, overflow: TextOverflow.Overflow).Measure(float.PositiveInfinity).X + 1;
        var layout = Text(text, width: width).LayoutFor(width, 400);
        var expected = lines.Split('|');
        Assert.Equal(expected.Length, layout.Lines.Count);
        // Only glyph counts are compared, which needs one glyph for each character on a line:
        // "Win|50 000|now" gives 3, 6 and 3, the no-break space counted and the spaces at the
        // breaks not.
        Assert.Equal(expected.Select(line => line.Length), Enumerable.Range(0, expected.Length).Select(line => layout.Glyphs.Count(g => g.Line == line)));
    }

    [Fact]
    public void MeasureFollowsAChangeAtOnce()
    {
        var label = Text("Ten", overflow: TextOverflow.Overflow);
        var before = label.PreferredWidth;
        label.Text = "Ten thousand";
        Assert.True(label.PreferredWidth > before * 2);
        // The longer text is already more than twice as wide, and going from 30 to 60 doubles
        // that, hence more than four times.
        label.FontSize = 60;
        Assert.True(label.PreferredWidth > before * 4);
    }

    [Fact]
    public void AnEllipsisCutsWhatDoesNotFitAndLeavesWhatDoes()
    {
        var cut = Text(Sentence, width: 300, overflow: TextOverflow.Ellipsis).LayoutFor(300, 200);
        Assert.Single(cut.Lines);
        // The lower bound fails a cut made too early, the upper one an ellipsis that sticks out of
        // the box.
        Assert.InRange(cut.Size.X, 250, 300);
        // The last glyph is the ellipsis, and it must start where the glyph before it ends: pen
        // plus advance.
        var dots = cut.Glyphs[^1];
        Assert.Equal(cut.Glyphs[^2].Pen.X + cut.Glyphs[^2].Advance, dots.Pen.X, 0.01f);

        var whole = Text("Fold", width: 300, overflow: TextOverflow.Ellipsis);
        Assert.Equal(4, whole.LayoutFor(300, 200).Glyphs.Count);
    }

    [Fact]
    public void ShrinkingFindsTheLargestSizeThatFits()
    {
        var label = Text(Sentence + " " + Sentence, width: 400, height: 120, overflow: TextOverflow.Shrink);
        label.MinFontSize = 10;
        var layout = label.LayoutFor(400, 120);
        // A text under 80 high would have shrunk further than it had to, and a size of at most 29
        // shows that it did shrink from 30.
        Assert.InRange(layout.Size.Y, 80, 120);
        Assert.InRange(layout.FontSize, 10, 29);

        // Three sentences cannot fit 100 by 40 even at 24, so the search ends at MinFontSize and
        // the text overflows.
        var floor = Text(Sentence + Sentence + Sentence, width: 100, height: 40, overflow: TextOverflow.Shrink);
        floor.MinFontSize = 24;
        Assert.Equal(24, floor.LayoutFor(100, 40).FontSize, 0.5f);
    }

    /// <summary>
    /// Each case: the markup, then the text shown. A tag that is read vanishes, as does a closing
    /// tag with nothing open; an unknown colour or size leaves its opening tag as text. An escape
    /// is decoded only when it names a code point, which ends at 10FFFF.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        { "<color=red>A</color>B", "AB" },
        { "<#FF0000>A</color>B", "AB" },
        { "<size=50>A</size><b>B</b><font-weight=800>C</font-weight>", "ABC" },
        { "<link=\"rules\">A</link>", "A" },
        { "<noparse><b>A</b></noparse>", "<b>A</b>" },
        { "<color=nowhere>A", "<color=nowhere>A" },
        { "<size=abc>A</size>", "<size=abc>A" },
        { "a < b and c > d", "a < b and c > d" },
        { "<b", "<b" },
        { "<<b>>", "<>" },
        { "</color></b></size>A", "A" },
        { "<noparse>never closed", "never closed" },
        { "\\U0001F465 2", "\U0001F465 2" },
        { "\\U0011FFFF \\uZZZZ", "\\U0011FFFF \\uZZZZ" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void MarkupThatCannotBeReadShowsAsText(string markup, string shown)
    {
        var (text, runs) = RichText.Parse(markup, rich: true, new TextStyle(null, 30, FontWeight.Regular, null));
        Assert.Equal(shown, text);
        // Run lengths count the UTF-16 units of the shown text, not of the markup: the escaped
        // figure is two units, so "\U0001F465 2" must add up to 4.
        Assert.Equal(text.Length, runs.Sum(run => run.Length));
        Assert.True(Text(markup).PreferredWidth >= 0);
    }

    [Fact]
    public void TagsSetColourSizeWeightAndLinksAndPlainTextIgnoresThem()
    {
        var (_, runs) = RichText.Parse("<color=#00FF00>a<size=60><b>b</b></size></color><link=go>c</link>", true, new TextStyle(null, 30, FontWeight.Regular, null));
        var green = Color.FromBytes(0, 255, 0);
        // Closing the tags restores what was before them, so "c" is back at size 30 with no colour
        // and carries only its link.
        Assert.Equal(
            [new TextStyle(green, 30, FontWeight.Regular, null), new TextStyle(green, 60, FontWeight.Bold, null), new TextStyle(null, 30, FontWeight.Regular, "go")],
            runs.Select(run => run.Style));

        var plain = Text("<b>bold</b>", overflow: TextOverflow.Overflow);
        var rich = plain.PreferredWidth;
        plain.RichText = false;
        Assert.True(plain.PreferredWidth > rich);
    }

    [Fact]
    public void ALinkIsFoundUnderThePointAndNowhereElse()
    {
        var label = Text("Read the <link=rules>rules</link> first", width: 800, height: 60, overflow: TextOverflow.Overflow);
        label.Align = TextAlign.Left;
        var layout = label.LayoutFor(800, 60);
        var link = layout.Glyphs.First(glyph => glyph.Link == "rules");
        // Points count from the box's centre, so a left-aligned line in a box 800 wide starts at
        // -400, and 2 more lands just inside the link's first glyph.
        Assert.Equal("rules", label.LinkAt(new Vector2(-400 + link.Pen.X + 2, 0)));
        Assert.Null(label.LinkAt(new Vector2(-400 + 2, 0)));
        // The box reaches only 30 above its centre, so 100 is over the link but outside it.
        Assert.Null(label.LinkAt(new Vector2(-400 + link.Pen.X + 2, 100)));
    }
}
