/*
 * Builds two sample screens by hand, each returned as a detached root node. The text screen stacks
 * rows of labels in one panel, using Backdrop for its ground and Boxed to give a label a fixed
 * space in which it must wrap, shrink or be cut. The table screen puts its felt, cards and chips
 * on a canvas tied to a perspective camera, while the caption hangs from the root and so stays
 * flat. The camera has to exist before that canvas, which takes it as WorldCamera.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

/// <summary>Screens that show what the drawing pipeline can do: text, and a table seen through a perspective camera.</summary>
internal static class DrawingSamples
{
    /// <summary>
    /// The image sits on the root itself, so it draws behind the children added later, and it
    /// ignores the pointer so that it takes no hits meant for them.
    /// </summary>
    private static Node Backdrop(string name)
    {
        var root = new Node(name).FillParent();
        root.Add(new Image { Sprite = Surface.Solid, Color = Palette.Night, RaycastTarget = false });
        return root;
    }

    /// <summary>
    /// A surface is an object and cannot be a constant default, so null stands for the sunken one.
    /// </summary>
    private static Node Boxed(Label label, float width, float height, Surface? surface = null)
    {
        var box = new Node("Box").Sized(width, height);
        Ui.Surfaced(box, surface ?? Surface.Sunken);
        label.Node.SetParent(box);
        // The label fills its box less a small margin, so the box's size, not the text's, sets the
        // room it has.
        label.Node.FillParent(Space.S);
        return box;
    }

    [Sample("Engine/Text")]
    internal static Node Text()
    {
        var root = Backdrop("TextSample");
        var weights = Ui.Row(
            Space.L,
            Ui.Text("Regular", TextStyle.Body).Node,
            Ui.Text("SemiBold", TextStyle.Body with { Weight = FontWeight.SemiBold }).Node,
            Ui.Text("Bold", TextStyle.Strong).Node,
            Ui.Text("ExtraBold", TextStyle.Strong with { Weight = FontWeight.ExtraBold }).Node);

        // The short form with a bare hex number opens a colour too, which is why a plain closing
        // colour tag ends it.
        var rich = Ui.Text(
            "<color=green>green</color>, <#FF6B6B>hex red</color>, <size=44>big</size>, <b>bold</b>, "
            + "<font-weight=800>extra bold</font-weight>, <link=rules><color=#5B8CFF>a link</color></link>");
        // Three kinds of bad markup in one line: an unknown colour name, a tag with no closing
        // bracket and a size that is not a number.
        var broken = Ui.Text("Broken <color=nowhere>tags <b and <size=abc> show as text; <noparse><b>not bold</b></noparse>", TextStyle.Quiet);
        // The doubled backslash passes the escape on as ten plain characters, so turning it into a
        // pictogram is left to the label. The Chinese words also need glyphs beyond the Latin
        // ones.
        var pictogram = Ui.Text("\\U0001F465 1,284 players online   A×2   中文玩家 欢迎", TextStyle.Amount);

        // English can break at its spaces, but the Chinese half has none, so it must break between
        // characters.
        var paragraph = "Cards are dealt face down; each player may look, call, raise or fold. 牌局开始后，每位玩家可以看牌、跟注、加注或弃牌。";
        // Makes a new label on each call, because each of the three boxes becomes the parent of
        // its own.
        Label Wrapped(TextAlign align) => Ui.Paragraph(paragraph, TextStyle.Body, align);
        var wrapping = Ui.Row(
            Space.L,
            Boxed(Wrapped(TextAlign.TopLeft), 520, 230),
            Boxed(Wrapped(TextAlign.Top), 520, 230),
            Boxed(Wrapped(TextAlign.TopRight), 520, 230));

        var cut = Ui.Text("A very long nickname that cannot fit in its box", TextStyle.Strong);
        var shrink = Ui.Text("Shrinks until the whole sentence fits in its box", TextStyle.Heading);
        // Only this label is told to shrink; the one before it keeps its default overflow in a box
        // of the same width.
        shrink.Overflow = TextOverflow.Shrink;
        var outlined = Ui.Text("Outlined over a bright picture", TextStyle.BigAmount);
        var fits = Ui.Row(
            Space.L,
            Boxed(cut, 360, 60),
            Boxed(shrink, 360, 90),
            Boxed(outlined, 800, 90, Surface.Gold));

        var column = Ui.Column(
            Space.L,
            Ui.Text("Text", TextStyle.Title).Node,
            weights,
            rich.Node,
            broken.Node,
            pictogram.Node,
            wrapping,
            fits);
        Ui.Surfaced(column, Surface.Panel);
        // Relies on Ui.Column having put a ColumnLayout on the node; without one this line would
        // throw.
        column.Get<ColumnLayout>()!.Padding = Space.XL;
        column.SetParent(root);
        return root;
    }

    [Sample("Engine/PerspectiveTable")]
    internal static Node PerspectiveTable()
    {
        // No flat backdrop: the flat interface draws over what cameras see.
        var root = new Node("PerspectiveTableSample").FillParent();

        var eye = new Node("Camera");
        eye.SetParent(root);
        // The eye is about 1,726 units from the point it looks at (1,190 up and 1,250 in), well
        // inside the range from 10 to 8,000 that it can see.
        var camera = eye.Add(new Camera { FieldOfView = 38, Near = 10, Far = 8000 });
        // Negative z is the viewer's side of the table and negative y the player's edge, so the
        // camera looks from above the near edge.
        eye.Position = new Vector3(0, -1250, -1250);
        eye.LookAt(new Vector3(0, -60, 0));

        var world = new Node("Table") { SizeDelta = new(1680, 860) };
        world.SetParent(root);
        world.Add(new Canvas { WorldCamera = camera });
        world.Add(new Image { Sprite = Sprite.FromSvg("Samples/Table/Holdem", TableArt.Oval(Felt.Holdem), new(1680, 860)) });

        // Made once and shared by all six cards.
        var back = Sprite.FromSvg("Samples/Card/Back", CardArt.Back(1), new(CardArt.Width, CardArt.Height));
        // Places a card on the table's plane at 0.6 of its art size. The lift is subtracted from z
        // because the camera is on the negative side; a positive z would put the card behind the
        // felt.
        Node Card(string face, Vector2 at, float turn, float lift = 2)
        {
            var node = new Node($"Card {face}") { SizeDelta = new(CardArt.Width * 0.6f, CardArt.Height * 0.6f) };
            node.SetParent(world);
            node.LocalPosition = new Vector3(at, -lift);
            node.LocalEuler = new Vector3(0, 0, turn);
            var mesh = node.Add(new CardMesh { Back = back });
            // A name without art leaves Face unset, and the card still has its back.
            if (CardArt.Face(face) is { } svg)
                mesh.Face = Sprite.FromSvg($"Samples/Card/{face}", svg, new(CardArt.Width, CardArt.Height));
            return node;
        }

        Card("acespades", new(-250, 30), 0);
        Card("kinghearts", new(-85, 30), 0);
        Card("queendiamonds", new(80, 30), 0);
        Card("tenclubs", new(245, 30), 0);
        // The player's own cards: one lies flat, the other is lifted at its top corner for a peek.
        Card("acehearts", new(-70, -260), -6, lift: 4);
        // Its lift of 6 against 4 for its neighbour keeps the two tilted cards on separate planes.
        var peek = Card("aceclubs", new(70, -260), 8, lift: 6).Get<CardMesh>()!;
        peek.AddBend(new Bend { At = 0.5f, Angle = 75, Width = 0.4f, Upright = true });

        long[] values = [100, 500, 1000, 5000, 25000];
        for (var i = 0; i < values.Length; i++)
        {
            // Stack heights run 4, 3, 2, 4, 3 for the five values, sixteen chips in all.
            for (var layer = 0; layer < 4 - i % 3; layer++)
            {
                var chip = new Node($"Chip {values[i]}") { SizeDelta = new(70, 70) };
                chip.SetParent(world);
                // The stacks stand 140 apart, from -280 to 280 and so centred on the table. Each
                // layer comes 9 units nearer the camera: -3, -12, -21, -30.
                chip.LocalPosition = new Vector3(-280 + i * 140, 230, -3 - layer * 9);
                chip.Add(new Image { Sprite = Sprite.FromSvg($"Samples/Chip/{values[i]}", ChipArt.Top(values[i]), new(128, 128)) });
            }
        }

        // Fixed text that equals one chip of each value added up (100 + 500 + 1,000 + 5,000 +
        // 25,000); it does not follow the array.
        var caption = Ui.Text("Pot 31,600", TextStyle.BigAmount, TextAlign.Center);
        caption.Node.SetParent(root);
        // With both anchors on one point at the top centre, SizeDelta is the caption's whole size
        // and the negative offset moves it down from the edge.
        caption.Node.AnchorMin = caption.Node.AnchorMax = new Vector2(0.5f, 1);
        caption.Node.SizeDelta = new(600, 80);
        caption.Node.AnchoredPosition = new(0, -80);
        return root;
    }
}
