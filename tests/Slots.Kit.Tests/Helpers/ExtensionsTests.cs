/*
 * Checks the kit's extension methods on lists, text, tables, raw arrays, buttons and nodes, mostly
 * against literal results. Several take a null list as an empty one. The stage matters to a few
 * tests only: the shuffle draws from Stage.Random, and the button stands in Stage.Scene.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit.Tests.Helpers;

public class ExtensionsTests : KitTest
{
    /// <summary>
    /// The index is that of the last item in the first half, so 1 gives "a b" and "c". Below the
    /// range the first half is empty, and beyond it the second is; neither throws.
    /// </summary>
    [Theory]
    [InlineData(0, "a", "b c")]
    [InlineData(1, "a b", "c")]
    [InlineData(3, "a b c", "")]
    [InlineData(5, "a b c", "")]
    [InlineData(-1, "", "a b c")]
    public void A_split_puts_the_items_up_to_the_index_first(int index, string first, string second)
    {
        var halves = new[] { "a", "b", "c" }.Split(index);
        Assert.Equal((first, second), (halves[0].MakeString(" "), halves[1].MakeString(" ")));
    }

    [Fact]
    public void Lists_join_sum_and_print_as_the_machines_expect()
    {
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.MakeString(", "));
        Assert.Equal("7", new[] { 7 }.MakeString(", "));
        Assert.Equal("", ((int[]?)null).MakeString(", "));
        // ToStrings puts a space after every item, the last included, whereas MakeString puts its
        // separator only between items.
        Assert.Equal("1 2 ", new[] { 1, 2 }.ToStrings());
        Assert.Equal("", Array.Empty<int>().ToStrings());
        // The sum wraps round on overflow instead of throwing: int.MaxValue + 1 is int.MinValue.
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum());
        Assert.Equal(0, ((List<int>?)null).Sum());
        Assert.Equal([1, 2, 3, 4], new[] { 1, 2 }.Join([3, 4]));
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.Equal([1, 2], new int[] { 1, 2 }.ToEnumerable<int>());
    }

    [Fact]
    public void A_shuffle_keeps_the_items_and_one_item_draws_no_number()
    {
        // With a fixed seed the order drawn is the same in each run, so the NotEqual below cannot
        // fail by chance.
        Stage.Random = new Random(7);
        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        Stage.Random = new Random(7);
        new List<int> { 5 }.Shuffle();
        // If the one-item shuffle had drawn a number, the stage's generator would be one step
        // ahead of a fresh one with the same seed.
        Assert.Equal(new Random(7).Next(), Stage.Random.Next());
    }

    /// <summary>
    /// A carriage return with its line feed is one break, and either alone is one too. Two pairs in
    /// a row therefore enclose one empty line, which removeEmpty drops.
    /// </summary>
    [Theory]
    [InlineData("a\r\n\r\nb", true, new[] { "a", "b" })]
    [InlineData("a\r\n\r\nb", false, new[] { "a", "", "b" })]
    [InlineData("a\rb\nc", false, new[] { "a", "b", "c" })]
    public void Lines_split_at_every_kind_of_break(string text, bool removeEmpty, string[] lines) =>
        Assert.Equal(lines, text.GetLines(removeEmpty));

    [Fact]
    public void The_reader_form_adds_no_line_after_a_final_break()
    {
        // A final break ends the last line and starts no empty one, and empty text has no lines.
        Assert.Equal(["a", "b"], "a\nb\n".GetLines());
        Assert.Empty("".GetLines());
        Assert.Equal("abc", "a-b-c".RemoveChar('-'));
    }

    [Fact]
    public void A_row_fills_only_the_cells_that_exist()
    {
        var table = new string[2, 4];
        // The third argument is the first column and the fourth the row. From column 2 of four
        // there is room for two values, so the 3 is dropped.
        ClassExt.SetRow(table, [1.5f, 2f, 3f], 2, 0);
        // Row 2 is below a table of two rows, so nothing is written and nothing is thrown.
        ClassExt.SetRow(table, [9], 0, 2);

        Assert.Equal([null, null, "1.5", "2"], Enumerable.Range(0, 4).Select(c => table[0, c]));
    }

    [Fact]
    public void Raw_arrays_go_to_bytes_and_back()
    {
        float[] values = [1.5f, -2, 3];
        var bytes = ProcCurve.ToByteArray(values);
        Assert.Equal(12, bytes.Length);
        Assert.Equal(values, ProcCurve.FromByteArray<float>(bytes));
        // Five bytes are not a whole number of four-byte floats.
        Assert.Throws<ArgumentException>(() => ProcCurve.FromByteArray<float>(new byte[5]));
    }

    [Fact]
    public void A_button_held_twice_and_let_go_once_shows_its_own_pictures()
    {
        var (rest, held) = (Sprite.FromSvg("rest", "<svg/>", new(10, 10)), Sprite.FromSvg("held", "<svg/>", new(10, 10)));
        var image = new Image { Sprite = rest };
        var button = new Button { Target = image, Sprites = new(Pressed: held) };
        Stage.Scene.AddChild(new Node("auto")).Add(image).Node.Add(button);

        // Pressing swaps the two pictures, so the resting one waits in Sprites.Pressed until the
        // release.
        button.SetPressed();
        Assert.Equal((held, rest), (image.Sprite, button.Sprites!.Pressed));
        // A second swap would bring the resting picture back while the button is held, so this
        // call must change nothing. One release then undoes both presses.
        button.SetPressed();
        button.Release();

        Assert.Equal((rest, held), (image.Sprite, button.Sprites!.Pressed));
        ButtonExtensions.SetPressed(null);
    }

    [Fact]
    public void Descendants_come_depth_first_and_interface_look_ups_want_an_interface()
    {
        var root = new Node("root").With(new Node("a").With(new Node("a1")), new Node("b"));
        var found = new List<Node>();
        root.GetChilds(found);
        // A node comes before its children and these before its next sibling. The root itself is
        // not listed.
        Assert.Equal(["a", "a1", "b"], found.Select(n => n.Name));

        root.Find("a")!.Add(new ToggleButton());
        Assert.IsType<ToggleButton>(root.GetInterfaceInChildren<IPointerDownHandler>());
        // The toggle sits on the child "a", and GetInterfaces looks at the root's own components
        // only.
        Assert.Empty(root.GetInterfaces<IPointerDownHandler>());
        Assert.Equal("Specified type is not an interface!", Assert.Throws<ArgumentException>(() => root.GetInterfaces<ToggleButton>()).Message);
        // The first call adds the component and the second has to find that same one.
        Assert.Same(root.GetOrAddComponent<ObjectToggle>(), root.GetOrAddComponent<ObjectToggle>());
    }

    [Fact]
    public void A_date_format_comes_from_its_named_culture()
    {
        var provider = new CustomProvider(System.Globalization.CultureInfo.InvariantCulture);
        Assert.NotNull(provider.GetFormat(typeof(System.Globalization.DateTimeFormatInfo)));
        // The provider answers for dates only and gives null for other formats.
        Assert.Null(provider.GetFormat(typeof(System.Globalization.NumberFormatInfo)));
    }
}
