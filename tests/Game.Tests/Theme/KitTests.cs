/*
 * Builds widgets with the Ui factory, runs them on the stage that KitTest supplies, and checks
 * their state. A test hands its node to Show, which adds it to the scene and plays a frame, then
 * acts on it and ticks further frames before it reads positions, colours or texts. Some tests call
 * a button's Click directly, which skips hit testing, while those about what lies on top send
 * pointer and key events through Feed. The last test walks the sample catalog and holds each theme
 * sample to the screen's bounds.
 */
using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Widgets;
using Game.Tests.Core;
using Game.Theme;

namespace Game.Tests.Theme;

public sealed class KitTests : KitTest
{
    private static readonly Vector2 Screen = new(1920, 1080);

    [Fact]
    public void AButtonKeepsItsOwnActionWhenCodeClearsItsListeners()
    {
        // The first click adds "bound" and "added"; Clear then drops only the added listener, so
        // the second click adds "bound" alone.
        var heard = new List<string>();
        var button = Ui.Button("Call", () => heard.Add("bound"));
        Show(button.Node);
        button.OnClick.Add(() => heard.Add("added"));
        button.Click();
        button.OnClick.Clear();
        button.Click();

        Assert.Equal(["bound", "added", "bound"], heard);
    }

    [Fact]
    public void ACopiedButtonShowsItsStatesOnItselfOnly()
    {
        var original = Ui.Button("Buy", null);
        Show(original.Node);
        // The copy stands under the same parent, so both buttons live on one stage, and a state
        // written to the wrong node would show on the original.
        var copy = original.Node.Copy(original.Node.Parent).Require<Button>();
        Tick();

        copy.OnPointerDown(new(default));
        copy.Interactable = false;
        Tick();

        Assert.Equal(Vector3.One, original.Node.LocalScale);
        Assert.Equal(Palette.Text, original.Node.Find("Caption")!.Require<Label>().Color);
        Assert.Equal(Palette.Muted, copy.Node.Find("Caption")!.Require<Label>().Color);
    }

    [Fact]
    public void AWindowPopsInWithinItsTimeAndClosesFromItsCornerButton()
    {
        var closed = 0;
        var window = Show(Ui.Window("Join a table", () => closed++, Ui.Text("Six digits")));
        var frame = window.Find("Frame")!;
        // Rounds the pop up to whole frames and adds one: a pop of 2.5 frames gets 3 + 1 = 4
        // ticks.
        Tick((int)MathF.Ceiling(Ui.PopDuration / Frame) + 1);

        Assert.Equal(Vector3.One, frame.LocalScale);
        Assert.Equal(1, window.Require<CanvasGroup>().Alpha);
        Assert.True(window.Find("Dim")!.Require<Image>().RaycastTarget);
        frame.Find("Close")!.Require<Button>().Click();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AClickedFieldTakesTheKeyboardAndTheDimmedScreenBehindAWindowTakesNoClicks()
    {
        var (behind, submitted) = (0, new List<string>());
        var button = Ui.Button("Call", () => behind++);
        // Anchored to the top left corner, 200 in and 100 down, the button lies away from the
        // window's frame, so only the dimmed backdrop can take its click.
        button.Node.AnchorMin = button.Node.AnchorMax = new(0, 1);
        button.Node.AnchoredPosition = new(200, -100);
        Show(button.Node);
        var field = Ui.TextInput("Nickname", onSubmit: submitted.Add);
        Show(Ui.Window("Edit profile", () => { }, field));
        Tick(10);

        Click(button.Node);
        // The field must be clicked before typing, because the click is what gives it the
        // keyboard.
        Click(field.Node);
        Feed.Type("Ava");
        Feed.PressKey(Key.Enter);
        Tick();

        Assert.Equal(0, behind);
        Assert.Equal(["Ava"], submitted);
        Assert.Equal("Ava", field.TextView!.Text);
    }

    [Fact]
    public void ARecyclingListInTheKitsScrollViewMakesOnlyTheRowsInSight()
    {
        var scroll = Ui.RecyclingScrollView();
        // The template is hidden because it serves only as the pattern for rows and must not show
        // as one itself.
        var template = Ui.RaisedRow(Ui.Text("").Named("Name")).Hidden();
        var list = scroll.Node.Add(new NameList { ItemTemplate = template, Spacing = Space.M });
        Show(new Node("Screen") { SizeDelta = new(800, 600) }.With(scroll.Node.FillParent(), template));
        list.ResetItems(10_000);
        Tick();

        // The 600 high view bounds the rows that are made, however many items the list has.
        Assert.InRange(list.VisibleItems.Count, 5, 8);
        Assert.Equal("Player 0", list.VisibleItems[0].Root.Find("Name")!.Require<Label>().Text);
        // The content still has the height of the whole list; the spacing between rows takes it
        // past 10,000 bare row heights.
        Assert.True(scroll.Content.Height > 10_000 * Ui.RowHeight);
    }

    [Fact]
    public void TheKeypadFillsTheDigitBoxesAndTellsWhenTheyAreFull()
    {
        var digits = Ui.DigitBoxes(count: 3);
        var pad = Ui.Keypad(onDigit: digits.Append, onErase: digits.Erase);
        Show(Ui.Column(digits, pad));
        var filled = new List<string>();
        digits.OnFilled.Add(filled.Add);

        // The value runs 4, 40, 4 after the erase, 49, 496; only the last key fills the third box,
        // so OnFilled is heard once.
        foreach (var key in (string[])["Key 4", "Key 0", "Erase", "Key 9", "Key 6", "Key 1"])
            pad.Find(key)!.Require<Button>().Click();

        Assert.Equal(["496"], filled);
        Assert.Equal(["4", "9", "6"], digits.Boxes.Select(box => box.Text));
        // Setting the value drops what is not a digit: "7a8" leaves "78", two digits for three
        // boxes, so it is not full.
        digits.Value = "7a8";
        Assert.Equal(("78", false), (digits.Value, digits.IsFull));
    }

    [Fact]
    public void ASwitchStartsWithItsKnobInPlaceAndSlidesItOnAChange()
    {
        var toggle = Ui.Switch(isOn: true);
        var knob = toggle.Node.Find("Knob")!;
        Show(toggle.Node);
        Assert.Equal(1, knob.AnchorMin.X);

        toggle.IsOn = false;
        Tick();
        // After a single frame the knob must be strictly between its ends, which tells a slide
        // from a jump.
        Assert.InRange(knob.AnchorMin.X, 0.01f, 0.99f);
        Tick(10);
        Assert.Equal(0, knob.AnchorMin.X);
    }

    [Fact]
    public void SurfacesThatDifferOnlyInShapeOrColourAreDrawnApart()
    {
        Surface[] surfaces = [Surface.Main, Surface.Main with { Radius = Radius.S }, Surface.Main with { Top = Palette.Gold }, Surface.Main.Lit];
        Assert.Equal(surfaces.Length, surfaces.Select(surface => surface.Face.Key).Distinct().Count());
        // A copy with equal values must give the same Face instance, so faces are shared by value
        // and not by surface object.
        Assert.Same(Surface.Main.Face, (Surface.Main with { }).Face);
    }

    [Fact]
    public void EverySampleOfTheKitBuildsAndStaysOnTheScreen()
    {
        // Samples are found by attribute and name prefix, so a new one under "Theme/" is checked
        // without a change here.
        var samples = Stage.Catalog.Marked<SampleAttribute>().Where(sample => sample.Attribute.Name.StartsWith("Theme/", StringComparison.Ordinal));
        foreach (var (attribute, method) in samples)
        {
            var screen = Show(new Node(attribute.Name) { SizeDelta = Screen });
            // The null target and empty arguments require a sample to be a static method without
            // parameters that returns a Node; DoNotWrapExceptions lets its own exception reach the
            // test report.
            screen.AddChild((Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!);
            Tick(2);

            // World coordinates have their origin mid-screen, so the bounds run from (-960, -540)
            // to (960, 540).
            var bounds = new Rect(-Screen / 2, Screen);
            var outside = screen.Subtree().Where(node => node.Get<Graphic>() is not null && node.Name is not ("Shadow" or "Blocker") && !Clipped(node))
                .Where(node => !Inside(bounds, node.WorldRect)).Select(node => node.Path);
            var spilling = screen.Subtree().Where(node => node.Get<LayoutGroup>() is { Enabled: true })
                .SelectMany(group => group.Children.Where(Placed).Where(child => !Inside(group.WorldRect, child.WorldRect)))
                .Select(node => node.Path);
            Assert.Empty(outside);
            Assert.Empty(spilling);
            screen.DestroyNow();
        }
    }

    /// <summary>What a mask clips is checked by the mask's own rectangle.</summary>
    private static bool Clipped(Node node) => node.Parent is { } parent && (parent.Get<RectMask>() is not null || Clipped(parent));

    /// <summary>
    /// Counts a child as laid out by its group unless it is inactive, ignored by layout, or
    /// stretched on both axes.
    /// </summary>
    private static bool Placed(Node child) => child.Active && child.Get<LayoutItem>() is not { Ignore: true }
        && (child.AnchorMin.X == child.AnchorMax.X || child.AnchorMin.Y == child.AnchorMax.Y);

    /// <summary>
    /// Half a unit of slack absorbs rounding: against a right edge of 960, 960.4 passes and 960.6
    /// fails.
    /// </summary>
    private static bool Inside(Rect bounds, Rect rect) =>
        rect.Min.X >= bounds.Min.X - 0.5f && rect.Min.Y >= bounds.Min.Y - 0.5f && rect.Max.X <= bounds.Max.X + 0.5f && rect.Max.Y <= bounds.Max.Y + 0.5f;

    private InputFeed Feed => Stage.Service<InputFeed>();

    /// <summary>
    /// Aims at the pixel of the node's centre, so whatever lies on top there gets the click, not
    /// necessarily this node.
    /// </summary>
    private void Click(Node node)
    {
        Feed.Click(HitTest.ToPixel(node, node.Rect.Center));
        Tick();
    }

    private Node Show(Node node)
    {
        Stage.Scene.AddChild(node);
        Tick();
        return node;
    }

    private sealed class NameList : RecyclingList<ItemHolder>
    {
        protected override ItemHolder CreateViewsHolder(int itemIndex)
        {
            var holder = new ItemHolder();
            holder.Init(ItemTemplate, Content, itemIndex);
            return holder;
        }

        /// <summary>
        /// Sets the text on each update, since a recycled row may still carry another player's
        /// name.
        /// </summary>
        protected override void UpdateViewsHolder(ItemHolder holder) =>
            holder.Root.Find("Name")!.Require<Label>().Text = $"Player {holder.ItemIndex}";
    }
}
