/*
 * Builds the controls with which a player picks something: tabs, checkboxes, switches, sliders and
 * drop-downs. Each factory makes a node tree, adds the engine's control to it with references to
 * the parts it drives, and binds the caller's callback near the end. Tabs makes its buttons
 * through Tab, while Checkbox and Switch share Switchable for their behaviour. Starting values are
 * set by the WithoutNotify methods, so they are not reported as changes.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float TabHeight = 72;
    private const float TabMinWidth = 160;
    private const float BoxSize = 52;
    private const float SwitchWidth = 112;
    private const float SwitchHeight = 60;
    private const float KnobInset = 6;
    private const float TrackHeight = 16;
    private const float HandleSize = 56;
    private const float MenuMaxHeight = 440;
    private const float SlideSeconds = 0.12f;

    /// <summary>For a face that shows only while the pointer is on it.</summary>
    private static readonly ColorBlock HoverOnly =
        new(Color.Clear, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.35f), Color.Clear, Color.Clear);

    /// <summary>For a face that lights up under the pointer and darkens when held.</summary>
    private static readonly ColorBlock Brightening =
        new(Color.Hex("#E4E1F5"), Color.White, Color.Hex("#B9B4DA"), Color.Hex("#E4E1F5"), Color.Hex("#8D88B0"));

    /// <summary>
    /// A bar of tabs with translated captions, one always on, and the pages that they switch between (a tab may have none). The bar
    /// comes first in the returned node's column and the pages below it.
    /// </summary>
    public static Tabs Tabs(IReadOnlyList<string> captions, IReadOnlyList<Node?>? pages = null, Action<int>? onChanged = null)
    {
        var bar = Group("Tab Bar", new RowLayout { Spacing = Space.S, Padding = Space.S }, []);
        Surfaced(bar, Surface.Sunken);
        var node = Group("Tabs", new ColumnLayout { Spacing = Space.L }, [bar]);
        var tabs = node.Add(new Tabs());
        foreach (var caption in captions)
            tabs.Buttons.Add(Tab(caption, bar));
        foreach (var page in pages ?? [])
        {
            // A null page stays in Pages, so that later pages keep their index, while the column
            // gets an empty node in its place. With pages p, null and q, q is still at index 2.
            tabs.Pages.Add(page);
            node.AddChild(page?.Grow() ?? new Node("No Page"));
        }
        tabs.OnChanged.Bind(onChanged);
        return tabs;
    }

    /// <summary>A box with a check mark, and a translated caption beside it.</summary>
    public static Toggle Checkbox(string caption, bool isOn = false, Action<bool>? onChanged = null)
    {
        var box = new Node("Box") { SizeDelta = new(BoxSize) };
        var face = Surfaced(box, Surface.Sunken with { Radius = Radius.S });
        var mark = new Node("Checked").FillParent();
        // The mark covers the box but takes no pointer hits, which leaves them to the face below
        // it, the toggle's target.
        mark.Add(new Image { Sprite = (Surface.Main with { Radius = Radius.S }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        mark.AddChild(IconImage(Icon.Check, BoxSize * 0.7f).Node);
        box.AddChild(mark);

        var node = Group("Checkbox", new RowLayout { Spacing = Space.M }, [box, Text(caption.Translate()).Named("Caption").Node]);
        node.SizeDelta = new(0, ControlHeight);
        return Switchable(node, face, mark, null, isOn, onChanged);
    }

    /// <summary>A sliding switch: green with the knob on the right when on.</summary>
    public static Toggle Switch(bool isOn = false, Action<bool>? onChanged = null)
    {
        var node = new Node("Switch") { SizeDelta = new(SwitchWidth, SwitchHeight) };
        var round = SwitchHeight / 2;
        var face = Surfaced(node, Surface.Sunken with { Radius = round, Name = "SunkenRound" });
        var lit = new Node("On").FillParent();
        lit.Add(new Image { Sprite = (Surface.Main with { Radius = round, Name = "MainRound" }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        // The knob is 60 − 2 × 6 = 48 across, which leaves the same gap above and below it as
        // Place leaves at either end.
        var knob = new Node("Knob") { SizeDelta = new(SwitchHeight - KnobInset * 2) };
        knob.Add(new Image { Sprite = Surface.Disc, RaycastTarget = false, Color = Palette.Text });
        node.With(lit, knob);
        return Switchable(node, face, lit, knob, isOn, onChanged);
    }

    /// <summary>A track with a gold fill and a round handle, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Slider Slider(float min, float max, float value, Action<float>? onChanged = null, bool wholeNumbers = false)
    {
        var node = new Node("Slider") { SizeDelta = new(0, ControlHeight) };
        node.Add(new LayoutItem { MinSize = new(240, ControlHeight) });
        // An invisible image over the whole node takes the pointer. Track, fill and handle all
        // refuse hits, so the control can be grabbed over its full height and not just on the 16
        // high track.
        var hit = node.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });

        var track = new Node("Track");
        (track.AnchorMin, track.AnchorMax) = (new(0, 0.5f), new(1, 0.5f));
        // The track is drawn in by half a handle, 28, at each end, so a handle centred on either
        // end stays inside the node. A slider 400 wide has a track of 344.
        track.SetOffsets(new(HandleSize / 2, -TrackHeight / 2), new(-HandleSize / 2, TrackHeight / 2));
        Surfaced(track, Surface.Sunken with { Radius = TrackHeight / 2, Name = "Groove", Lift = 0 }).RaycastTarget = false;

        var fill = new Node("Fill");
        fill.Add(new Image { Sprite = (Surface.Gold with { Radius = TrackHeight / 2, Name = "GoldGroove" }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        (fill.AnchorMin, fill.AnchorMax) = (Vector2.Zero, Vector2.One);
        fill.SetOffsets(Vector2.Zero, Vector2.Zero);

        var handle = new Node("Handle") { SizeDelta = new(HandleSize) };
        handle.Add(new Image { Sprite = Surface.Knob, RaycastTarget = false, Color = Color.White });
        track.With(fill, handle);
        node.AddChild(track);

        var slider = node.Add(new Slider { Target = hit, Fill = fill, Handle = handle, WholeNumbers = wholeNumbers, Min = min, Max = max });
        // The value comes after the range it belongs to, and is set before the callback is bound.
        slider.SetWithoutNotify(value);
        slider.OnValueChanged.Bind(onChanged);
        slider.OnStateChanged.Bind(state => handle.ScaleTo(state == ControlState.Pressed ? 1.15f : 1, SlideSeconds));
        return slider;
    }

    /// <summary>A caption with an arrow that opens a list of <paramref name="options"/>, which are shown as they are.</summary>
    public static DropDown DropDown(IEnumerable<string> options, int value = 0, Action<int>? onChanged = null)
    {
        var node = new Node("DropDown") { SizeDelta = new(0, ControlHeight) };
        node.Add(new RowLayout { Spacing = Space.M, Padding = new Insets(Space.L, 0) });
        node.Add(new LayoutItem { MinSize = new(280, ControlHeight) });
        var face = Surfaced(node, Surface.Plain);
        var caption = Text("").Named("Label").Grow();
        var arrow = IconImage(Icon.Down, 36, Palette.Gold).Named("Arrow");

        var scroll = ScrollView();
        scroll.Content.Require<ColumnLayout>().Spacing = Space.S;
        scroll.Node.Add(new ContentHeight { Content = scroll.Content });
        var list = Group("List", new ColumnLayout { Padding = Space.S }, [scroll.Node]);
        Surfaced(list, Surface.Panel with { Radius = Radius.L, Name = "Menu" });
        // The list is a child of the node whose row layout places caption and arrow, so it must be
        // ignored there or it would take a place beside them. The maximum height caps a long list
        // at 440, and the scroll view inside holds the rest.
        list.Add(new LayoutItem { Ignore = true, MaxSize = new(float.PositiveInfinity, MenuMaxHeight) });
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (new(0, 0), new(1, 0), new(0.5f, 1));
        // Anchored to the control's bottom edge with its pivot at its own top, the list hangs
        // below the control at the same width, with a gap of 8.
        list.AnchoredPosition = new(0, -Space.S);

        var row = Group("Item", new RowLayout { Spacing = Space.M, Padding = new Insets(Space.M, 0) }, []);
        row.SizeDelta = new(0, ControlHeight - Space.S);
        var rowFace = row.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        row.With(Text("").Named("Item Label").Grow().Node, IconImage(Icon.Check, 36, Palette.Main).Named("Check").Node);
        row.Add(new Button { Target = rowFace, Colors = new ColorBlock(Color.Clear, Palette.Raised, Palette.Line, Color.Clear, Color.Clear) });
        // This row is only the pattern given to the drop-down as ItemTemplate. It sits in the
        // control's own node, so it is switched off to keep it from showing beside the caption.
        row.Active = false;
        node.With(caption.Node, arrow.Node, list, row);

        var dropDown = node.Add(new DropDown { Target = face, Caption = caption, List = list, Content = scroll.Content, ItemTemplate = row });
        node.Add(new ClickSound());
        dropDown.Sprites = new SpriteState(Surface.Plain.Lit.Face, Surface.Plain.Pressed.Face, null, Surface.Disabled.Face);
        // The value is an index into the options, so they have to be added before it is set.
        dropDown.AddOptions(options);
        dropDown.SetValueWithoutNotify(value);
        dropDown.OnValueChanged.Bind(onChanged);
        dropDown.OnStateChanged.Bind(state => arrow.Color = state == ControlState.Disabled ? Palette.Muted : Palette.Gold);
        return dropDown;
    }

    private static Toggle Tab(string caption, Node bar)
    {
        var node = new Node("Tab") { SizeDelta = new(0, TabHeight) };
        node.Add(new RowLayout { Padding = new Insets(Space.M, 0), Justify = Justify.Center });
        // Tabs share the bar's spare width through Grow, and none asks for less than 160.
        node.Add(new LayoutItem { Grow = 1, MinSize = new(TabMinWidth, TabHeight) });
        // This face starts out clear and serves as the hit area, tinted by HoverOnly; the look of
        // a chosen tab comes from the separate lit node above it.
        var hit = node.Add(new Image { Sprite = Surface.Plain.Face, Type = ImageType.Sliced, Color = Color.Clear });
        var lit = new Node("On").FillParent();
        lit.Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var text = Text(caption.Translate(), TextStyle.Strong, TextAlign.Center).Named("Caption");
        node.With(lit, text.Node);
        bar.AddChild(node);
        var toggle = node.Add(new Toggle { Target = hit, OnMark = lit, Colors = HoverOnly });
        node.Add(new ClickSound());
        toggle.OnShow.Bind(on => text.Color = on ? Palette.Text : Palette.Quiet);
        return toggle;
    }

    /// <summary>
    /// Adds the toggle and its behaviour to a node that Checkbox or Switch has built. The mark is
    /// shown by the toggle itself; only a switch passes a knob, and without one the sliding part is
    /// skipped.
    /// </summary>
    private static Toggle Switchable(Node node, Image face, Node onMark, Node? knob, bool isOn, Action<bool>? onChanged)
    {
        var toggle = node.Add(new Toggle { Target = face, OnMark = onMark, Colors = Brightening });
        toggle.SetWithoutNotify(isOn);
        if (knob is not null)
        {
            // The knob slides for a change while the switch is in sight, and is simply put in place otherwise.
            var at = isOn ? 1f : 0;
            // Moves anchor and pivot together, so the knob needs no knowledge of the switch's
            // width. At t = 0 its left edge is 6 inside the left end, at t = 1 its right edge is 6
            // inside the right end, and at 0.5 it is centred with no offset. Keeping the position
            // in "at" lets a new slide begin where the last one was stopped.
            void Place(float t)
            {
                at = t;
                knob.AnchorMin = knob.AnchorMax = knob.Pivot = new(t, 0.5f);
                knob.AnchoredPosition = new(float.Lerp(KnobInset, -KnobInset, t), 0);
            }
            toggle.OnShow.Bind(on =>
            {
                // A second flip within the 0.12 seconds would otherwise leave two tweens pulling
                // the knob in opposite directions.
                knob.KillTweens();
                // A knob that already stands at its goal also skips the tween and is just placed
                // there.
                if (toggle.IsRunning && Time.Delta > 0 && at != (on ? 1 : 0))
                    Tween.Value(() => at, Place, on ? 1 : 0, SlideSeconds, knob);
                else
                    Place(on ? 1 : 0);
            });
        }
        node.Add(new ClickSound());
        toggle.OnValueChanged.Bind(onChanged);
        return toggle;
    }
}
