/*
 * Builds three demo scenes in code, each returned as the root of a finished node tree. Every scene
 * starts from a full-size backdrop and hangs its pieces on it through small helpers that create a
 * node, place it and add its components. All the pictures come from one generated white square,
 * told apart by corner radius and coloured by the image that uses it. The class keeps no state
 * beyond its palette, so each call gives a new tree. Within a scene the order matters: components
 * get their parts before they are given a value or asked to show something.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>The kit's pieces as a machine scene shows them: a message box opened through the GUI controller, and bent text.</summary>
internal static class KitSamples
{
    private static readonly Color Night = Color.Hex("#141a33");
    private static readonly Color Panel = Color.Hex("#2a1f4d");
    private static readonly Color Gold = Color.Hex("#f5c542");
    private static readonly Color Ruby = Color.Hex("#c2334d");
    private static readonly Color Jade = Color.Hex("#2f9e6b");

    /// <summary>
    /// The square is white so that one picture can serve several colours, as Segment does for both
    /// its socket and its lit part. Each key goes with one radius (Solid 0, Segment 10, Button 24,
    /// Panel 28), so a new radius needs a new key. The last argument stays 2 above the radius, 26
    /// for a button, to leave the whole rounded corner outside the stretched middle of a sliced
    /// image.
    /// </summary>
    internal static Sprite Rounded(string key, float radius) => Sprite.FromSvg($"Slots/Kit/Samples/{key}",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'><rect width='64' height='64' rx='{radius}' fill='#fff'/></svg>",
        new(64), radius + 2);

    [Sample("Slots/Kit/MessageBox")]
    internal static Node MessageBox()
    {
        var root = Backdrop("MessageBoxSample");
        var gui = root.AddChild(new Node("GuiController")).FillParent().Add(new GuiController());
        // The template has to be in place before a message is requested. The request itself goes
        // through After with a delay of 0, since the root has not yet been handed to the caller
        // here. Both answers carry empty callbacks, so choosing one starts nothing in the sample.
        gui.MessageWindowPrefab = MessageTemplate();
        gui.After(0, () => gui.ShowMessageWithYesNoButton("FREE GAMES", "You won 10 free spins. Play them now?", () => { }, () => { }));
        return root;
    }

    [Sample("Slots/Kit/CurvedText")]
    internal static Node CurvedText()
    {
        var root = Backdrop("CurvedTextSample");
        // The three cases differ in their handles: a middle point 150 above the ends gives an
        // arch, one 100 below them (-40 against 60) gives a dip, and an empty list leaves the text
        // straight with only its letter spacing changed.
        Bent(root, "MEGA WIN", 160, [new(-380, 0, 0), new(0, 150, 0), new(380, 0, 0)], rotate: true, Gold, 96);
        Bent(root, "FORTUNE  WHEEL  BONUS", -40, [new(-460, 60, 0), new(0, -40, 0), new(460, 60, 0)], rotate: true, Jade, 56);
        Bent(root, "SPREAD OUT", -300, [], rotate: false, Ruby, 64, spacing: 24);
        return root;
    }

    [Sample("Slots/Kit/Widgets")]
    internal static Node Widgets()
    {
        var root = Backdrop("WidgetsSample");
        Caption(root, "LEVEL PROGRESS", new(-420, 330));
        // Ten segments 60 apart run from x -690 to -150, which centres the row on -420, under its
        // caption. Each is 48 wide, leaving gaps of 12, and 0.7 of ten is seven whole segments.
        var segments = new ProgressBarSlider { full = [.. Enumerable.Range(0, 10).Select(i => Segment(root, new(-690 + i * 60, 260)))] };
        root.Add(segments);
        segments.SetFillAmount(0.7f);

        Caption(root, "JACKPOT METER", new(-420, 150));
        // Two bars share one place and size: the track stays completely filled as the background,
        // while the gold one starts at 0 and is the image the slider drives. The slider component
        // sits on the track's node.
        var track = Bar(root, new(-420, 80), new(600, 40), Panel, 1);
        var fill = Bar(root, new(-420, 80), new(600, 40), Gold, 0);
        var meter = track.Node.Add(new SimpleSlider { fillImage = fill });
        meter.SetFillAmount(0.62f);

        Caption(root, "SOUND", new(360, 330));
        Toggle(root, new(260, 250), on: true);
        Caption(root, "MUSIC", new(360, 150));
        Toggle(root, new(260, 70), on: false);

        var flyer = root.AddChild(new Node("Flyer") { SizeDelta = new(400, 90) });
        flyer.LocalPosition = new(0, -320, 0);
        var label = flyer.Add(new Label { Text = "+2,500", FontSize = 72, Weight = FontWeight.ExtraBold, Color = Gold, Outline = true });
        flyer.Add(new GUIFlyer { text = label, destroy = false, flyTime = 1, distance = 200 });
        return root;
    }

    private static void Caption(Node root, string text, Vector2 at)
    {
        var node = root.AddChild(new Node(text) { SizeDelta = new(600, 60) });
        node.LocalPosition = new(at, 0);
        node.Add(new Label { Text = text, FontSize = 40, Weight = FontWeight.Bold, Color = Color.White });
    }

    /// <summary>
    /// Returns the inner lit image, not the socket around it, because the caller collects the
    /// results as the progress bar's full parts; the socket stays visible when its lit part is not.
    /// </summary>
    private static Image Segment(Node root, Vector2 at)
    {
        var node = root.AddChild(new Node("Segment") { SizeDelta = new(48, 48) });
        node.LocalPosition = new(at, 0);
        node.Add(new Image { Sprite = Rounded("Segment", 10), Type = ImageType.Sliced, Color = Panel });
        var lit = node.AddChild(new Node("Lit")).FillParent(4);
        return lit.Add(new Image { Sprite = Rounded("Segment", 10), Type = ImageType.Sliced, Color = Jade });
    }

    /// <summary>
    /// The image is of the Filled type so that its fill share, from 0 to 1, decides how much of the
    /// bar is drawn.
    /// </summary>
    private static Image Bar(Node root, Vector2 at, Vector2 size, Color color, float fill)
    {
        var node = root.AddChild(new Node("Bar") { SizeDelta = size });
        node.LocalPosition = new(at, 0);
        return node.Add(new Image { Sprite = Rounded("Solid", 0), Type = ImageType.Filled, FillAmount = fill, Color = color });
    }

    private static void Toggle(Node root, Vector2 at, bool on)
    {
        var node = root.AddChild(new Node("Toggle") { SizeDelta = new(200, 80) });
        // The given point is the left edge, so half the width of 200 is added: 260 becomes 360,
        // the x of the caption above.
        node.LocalPosition = new(at + new Vector2(100, 0), 0);
        var face = node.Add(new Image { Sprite = Rounded("Button", 24), Type = ImageType.Sliced, Color = Color.White });
        var text = node.AddChild(new Node("Text")).FillParent().Add(new Label { FontSize = 40, Weight = FontWeight.ExtraBold, Color = Color.White });
        // The label is created without text; the toggle receives the label and both words before
        // IsOn is set.
        var toggle = node.Add(new ToggleButton { onOffText = text, onText = "ON", offText = "OFF", image = face });
        toggle.IsOn = on;
        // Set after IsOn, so the starting colour follows the argument whatever the setter did to
        // the image.
        face.Color = on ? Jade : Ruby;
    }

    private static Node Backdrop(string name)
    {
        var root = new Node(name).FillParent();
        // The backdrop covers the whole scene, so it is kept out of pointer hits.
        root.Add(new Image { Sprite = Rounded("Solid", 0), Color = Night, RaycastTarget = false });
        return root;
    }

    private static void Bent(Node root, string text, float y, List<Vector3> handles, bool rotate, Color color, float size, float spacing = 0)
    {
        var node = root.AddChild(new Node(text) { SizeDelta = new(1200, 220) });
        node.LocalPosition = new(0, y, 0);
        node.Add(new Label { Text = text, FontSize = size, Weight = FontWeight.ExtraBold, Color = color, Outline = true });
        node.Add(new CurvedTextDeformer
        {
            useCurve = handles.Count > 0,
            handlesPositions = handles,
            curveCreated = handles.Count > 0,
            rotateSymbols = rotate,
            m_Spacing = spacing,
        });
    }

    private static WarningMessController MessageTemplate()
    {
        var window = new Node("MessageWindow").FillParent();
        var dim = window.AddChild(new Node("Background")).FillParent();
        dim.Add(new Image { Sprite = Rounded("Solid", 0), Color = new(0, 0, 0, 0.6f) });
        var panel = window.AddChild(new Node("Panel") { SizeDelta = new(820, 460) });
        panel.Add(new Image { Sprite = Rounded("Panel", 28), Type = ImageType.Sliced, Color = Panel });
        // The controller must exist before the buttons are made, because their click handlers are
        // its own methods.
        var box = window.Add(new WarningMessController { playOpen = false, playClose = false });
        box.caption = Text(panel, "Caption", new(0, 150), new(760, 90), 56, Gold);
        box.message = Text(panel, "Message", new(0, 30), new(720, 120), 36, Color.White);
        box.yesButton = Button(panel, "Yes", "YES", new(-180, -140), Jade, box.Yes_Click);
        box.noButton = Button(panel, "No", "NO", new(180, -140), Ruby, box.No_Click);
        // Cancel spans x -140 to 140 and so overlaps Yes (-320 to -40) and No (40 to 320); the
        // layout suits a message that shows either the pair or Cancel alone.
        box.cancelButton = Button(panel, "Cancel", "CLOSE", new(0, -140), Ruby, box.Cancel_Click);
        window.Add(new GuiFader_v2
        {
            winOptions = new(new ScaleAnim(), new ScaleAnim()) { instantiatePosition = Position.Center, inEase = EaseAnim.EaseOutBack },
            backGround = dim,
            guiPanel = panel,
        });
        return box;
    }

    private static Label Text(Node parent, string name, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size });
        node.LocalPosition = new(at, 0);
        // No text is set, as the message supplies it later. The size may shrink to 70 percent, for
        // example from 56 to 39.2.
        return node.Add(new Label { FontSize = fontSize, MinFontSize = fontSize * 0.7f, Weight = FontWeight.Bold, Color = color });
    }

    /// <summary>
    /// The name labels the node and the caption is what the player reads, so the Cancel button can
    /// say CLOSE.
    /// </summary>
    private static Button Button(Node parent, string name, string caption, Vector2 at, Color color, Action click)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = new(280, 96) });
        node.LocalPosition = new(at, 0);
        var face = node.Add(new Image { Sprite = Rounded("Button", 24), Type = ImageType.Sliced, Color = color });
        var label = node.AddChild(new Node("Label")).FillParent();
        label.Add(new Label { Text = caption, FontSize = 40, Weight = FontWeight.ExtraBold, Color = Color.White });
        var button = node.Add(new Button { Target = face });
        button.OnClick.Add(click);
        return button;
    }
}
