/*
 * Tests a DropDown put together from a caption, a list and a row that serves as the template for
 * its options. Opening fills the list with one row per option, and clicking a row sets the value,
 * raises OnValueChanged and closes the list. The constructor builds a fresh drop-down with three
 * options for each test and logs the raised values in _heard.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class DropDownTests : WidgetTest
{
    private readonly DropDown _dropDown;
    private readonly List<int> _heard = [];

    public DropDownTests()
    {
        var (caption, list, row) = (new Label(), Box(200, 300, new ColumnLayout()), Box(200, 40, new Label()).With(new Node("Check")));
        // The template itself stays hidden; the tests look for active rows to find those made from
        // it.
        row.Active = false;
        _dropDown = new DropDown { Caption = caption, List = list, ItemTemplate = row };
        Show(Box(800, 600).With(Box(200, 60, new Image(), _dropDown).With(Box(0, 0, caption), list, row)));
        _dropDown.AddOptions(["China +86", "India +91", "Brazil +55"]);
        _dropDown.OnValueChanged.Add(_heard.Add);
    }

    [Fact]
    public void AChangeIsRaisedOnceUnlessItIsForcedAndTheCaptionCanBeWrittenApart()
    {
        _dropDown.Value = 0;
        // The first option is already chosen, so setting 0 above raises nothing; the single 0 in
        // _heard comes from this forced call.
        _dropDown.SetValue(0, force: true);
        _dropDown.OnValueChanged.Add(index => _dropDown.CaptionText = $"+{index}");
        _dropDown.Value = 2;
        _dropDown.SetValueWithoutNotify(1);

        Assert.Equal([0, 2], _heard);
        Assert.Equal(("India +91", 1), (_dropDown.CaptionText, _dropDown.Value));
        _dropDown.Value = 2;
        // The listener's text wins because the drop-down writes the option's own text before it
        // raises the event.
        Assert.Equal("+2", _dropDown.CaptionText);
    }

    [Fact]
    public void TheOpenListMarksTheChoiceAndAClickOnARowChoosesAndCloses()
    {
        _dropDown.OnPointerClick(new(default));
        var rows = _dropDown.List!.Children.Where(row => row.Active).ToList();
        Assert.True(_dropDown.IsExpanded);
        Assert.Equal([true, false, false], rows.Select(row => row.Find("Check")!.Active));
        Assert.Equal("Brazil +55", rows[2].Get<Label>()!.Text);

        // The template was given no Button; the drop-down sees to it that its rows have one.
        rows[2].Get<Button>()!.Click();
        Tick();
        Assert.False(_dropDown.IsExpanded);
        Assert.Equal([2], _heard);
        Assert.Empty(_dropDown.List.Children);
    }

    /// <summary>
    /// At -480 the caption's lower edge is at -510 and the screen's at -540. The list would start
    /// 10 lower, at -520, leaving 20 units for three rows of 40, so it must open upwards. At 400
    /// there is ample room below.
    /// </summary>
    [Theory]
    [InlineData(-480f, true)]
    [InlineData(400f, false)]
    public void AListThatWouldRunOffTheBottomOfTheScreenOpensAboveItsCaptionInstead(float height, bool opensUp)
    {
        var list = Box(200, 300, new ColumnLayout());
        (list.AnchorMin, list.AnchorMax, list.Pivot, list.AnchoredPosition) = (new(0, 0), new(1, 0), new(0.5f, 1), new(0, -10));
        var row = Box(200, 40, new Label());
        row.Active = false;
        var dropDown = new DropDown { Caption = new Label(), List = list, ItemTemplate = row };
        var node = Box(200, 60, new Image(), dropDown).With(list, row);
        node.AnchoredPosition = new(0, height);
        Show(Box(1920, 1080).With(node));
        dropDown.AddOptions(["Off", "2", "3"]);

        // Each opening places the list anew, so a second one opens the same way.
        for (var i = 0; i < 2; i++)
        {
            dropDown.Show();
            var (caption, shown) = (node.WorldRect, list.WorldRect);
            // Y grows upwards, so the list is above when its lower edge is at or over the
            // caption's upper edge.
            Assert.Equal(opensUp, shown.Y >= caption.YMax);
            Assert.True(shown.Y >= -540 && shown.YMax <= 540, $"the list {shown} leaves the screen");
            dropDown.Hide();
        }
    }

    [Fact]
    public void ClearingTheOptionsLeavesNoChoiceAndNothingToOpen()
    {
        _dropDown.ClearOptions();
        _dropDown.Show();
        // With no options the value is -1, the caption is empty and Show leaves the list closed.
        Assert.Equal((-1, "", false), (_dropDown.Value, _dropDown.CaptionText, _dropDown.IsExpanded));
    }
}
