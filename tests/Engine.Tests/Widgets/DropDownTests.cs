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
        _dropDown.SetValue(0, force: true);
        _dropDown.OnValueChanged.Add(index => _dropDown.CaptionText = $"+{index}");
        _dropDown.Value = 2;
        _dropDown.SetValueWithoutNotify(1);

        Assert.Equal([0, 2], _heard);
        Assert.Equal(("India +91", 1), (_dropDown.CaptionText, _dropDown.Value));
        _dropDown.Value = 2;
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

        rows[2].Get<Button>()!.Click();
        Tick();
        Assert.False(_dropDown.IsExpanded);
        Assert.Equal([2], _heard);
        Assert.Empty(_dropDown.List.Children);
    }

    [Fact]
    public void ClearingTheOptionsLeavesNoChoiceAndNothingToOpen()
    {
        _dropDown.ClearOptions();
        _dropDown.Show();
        Assert.Equal((-1, "", false), (_dropDown.Value, _dropDown.CaptionText, _dropDown.IsExpanded));
    }
}
