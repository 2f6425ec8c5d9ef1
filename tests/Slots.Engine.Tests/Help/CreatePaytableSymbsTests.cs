/*
 * Checks how the paytable page is generated: first the rule that matches a pay row to a symbol and
 * a count, then a whole run of Create over a small machine with two pictures. Create looks up each
 * picture's pays in the machine's table and fills one copy of the item template for it.
 */
using Engine.Graphics;

namespace Game.Slots.Tests;

public class CreatePaytableSymbsTests : MachineTest
{
    /// <summary>
    /// These ids are positions in the machine's slotIcons, so the order of the icons below must
    /// match them.
    /// </summary>
    private const int A = 0, B = 1;

    [Theory]
    [InlineData(new[] { A, A, A, -1, -1 }, 3, true)]
    [InlineData(new[] { A, A, A, A, -1 }, 3, false)]
    [InlineData(new[] { A, A, A, A, A }, 5, true)]
    [InlineData(new[] { A, A, B, -1, -1 }, 3, false)]
    [InlineData(new[] { A, A }, 3, false)]
    public void A_row_pays_a_count_when_exactly_that_many_of_the_symbol_lead(int[] line, int count, bool pays) =>
        Assert.Equal(pays, CreatePaytableSymbs.IsArrayWithIndexes(line, A, count));

    [Fact]
    public void Each_picture_gets_an_item_with_what_five_four_and_three_pay_and_zero_where_nothing_does()
    {
        var (a, b) = (Picture("A"), Picture("B"));
        var machine = Place<SlotController>(c =>
        {
            c.slotIcons = [new SlotIcon { iconSprite = a }, new SlotIcon { iconSprite = b }];
            c.payTable = [new PayLine([A, A, A, -1, -1], 5, 0), new PayLine([A, A, A, A, A], 50, 0), new PayLine([B, B, B, B, -1], 12, 0)];
        });
        var page = Place<Engine.Widgets.RowLayout>(name: "Page").Node;
        var template = new Node("Item");
        var texts = Enumerable.Range(0, 3).Select(i => template.AddChild(new Node($"Pay{i}")).Add(new Label())).ToArray();
        var item = template.Add(new PaytableSymb { pay5x = texts[0], pay4x = texts[1], pay3x = texts[2] });
        var tool = Place<CreatePaytableSymbs>(t => (t.prefab, t.sprites, t.slotController, t.parent) = (item, [a, b], machine, page), "Tool");
        // An item from an earlier run: Create must clear the page, and the tick lets the removal
        // finish before the children are read.
        page.AddChild(new Node("Old"));

        tool.Create();
        Tick();

        Assert.Equal(["Item(A)", "Item(B)"], page.Children.Select(child => child.Name));
        string Pays(Node row) => string.Join("|", row.GetAllInChildren<Label>().Select(label => label.Text));
        // Labels come in the order they were added to the template, for five, four and three.
        Assert.Equal(" - 50| - 0| - 5", Pays(page.Children[0]));
        Assert.Equal(" - 0| - 12| - 0", Pays(page.Children[1]));
    }

    private static Sprite Picture(string name) =>
        Sprite.FromSvg(name, "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'><rect width='8' height='8' fill='#fff'/></svg>", new(8));
}
