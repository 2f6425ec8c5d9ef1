using Engine.Graphics;

namespace Game.Theme;

/// <summary>A screen of the drawing that slot machines stand on: a reel drum, lines, a bent mesh and sorted sprites.</summary>
internal static class WorldDrawingSamples
{
    private const float Tile = 190;
    private const float Gap = 20;
    private const int Tiles = 12;

    [Sample("Engine/WorldDrawing")]
    internal static Node WorldDrawing()
    {
        // No flat backdrop: the flat interface draws over what cameras see, and the machine in the corner is seen by one.
        var root = new Node("WorldDrawingSample").FillParent();
        Reel(root, new(-620, 0), turned: 0);
        Reel(root, new(-380, 0), turned: 14);
        Lines(root);
        Mesh(root);
        Sorted(root);
        Arched(root);
        Machine(root);
        return root;
    }

    // A reel at a machine's own scale, seen by an orthographic camera in a corner of the window: forty tiles of 3.13 units with gaps
    // of 0.35 on a drum of radius about 22, turned by a third of a step, and a win label in the same units beside it.
    private static void Machine(Node root)
    {
        const float tile = 3.13f, gap = 0.35f;
        const int tiles = 40;
        var eye = new Node("MachineCamera") { LocalPosition = new(0, 0, -50) };
        eye.SetParent(root);
        var camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = 6.5f, Viewport = new Rect(0.74f, 0.03f, 0.24f, 0.42f) });
        var world = new Node("MachineWorld");
        world.SetParent(root);
        world.Add(new Canvas { WorldCamera = camera });

        var reel = new Node("Reel") { SizeDelta = new(tile + 0.4f, 3 * tile + 2 * gap), LocalPosition = new(-2.5f, 0, 0) };
        reel.SetParent(world);
        reel.Add(new Image { Sprite = Surface.Solid, Color = Palette.Panel });
        reel.Add(new DrumView());
        var step = MathF.Tau / tiles;
        var radius = (tile + gap) * 0.5f / MathF.Tan(step / 2);
        var drum = new Node("Drum") { LocalPosition = new(0, 0, radius) };
        drum.SetParent(reel);
        drum.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -step / 3);
        string[] pictures = ["Currency/Chips", "Currency/Gems", "Brand/Emblem", "Currency/Score"];
        for (var i = 0; i < tiles; i++)
        {
            var angle = (i - 1) * step;
            var node = new Node($"Tile {i:00}")
            {
                LocalPosition = new(0, radius * MathF.Sin(angle), -radius * MathF.Cos(angle)),
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle),
            };
            node.SetParent(drum);
            node.Add(new SpriteRenderer { Sprite = Gradient(i % Tiles, tile) });
            if (Sprites.Find(pictures[i % pictures.Length]) is { } picture)
            {
                var icon = new Node("Icon") { LocalPosition = new(0, 0, -0.01f) };
                icon.SetParent(node);
                icon.LocalScale = new(tile * 0.7f / (MathF.Max(picture.Size.X, picture.Size.Y) / picture.PixelsPerUnit));
                icon.Add(new SpriteRenderer { Sprite = picture, SortingOrder = 1 });
            }
        }

        // Text is set in reference pixels: a hundredth of a unit each here.
        var win = new Node("Win") { SizeDelta = new(400, 240), LocalPosition = new(3.2f, 0, 0), LocalScale = new(0.01f) };
        win.SetParent(world);
        win.Add(new Label
        {
            Text = "WIN\n250",
            FontSize = 90,
            Weight = FontWeight.ExtraBold,
            Color = Palette.Gold,
            Outline = true,
            Overflow = TextOverflow.Overflow,
        });
    }

    // A label whose quads are bent onto a circle by a mesh modifier beside it.
    private static void Arched(Node root)
    {
        var title = new Node("Arched") { SizeDelta = new(900, 120) };
        title.SetParent(root);
        title.LocalPosition = new(0, 470, 0);
        title.Add(new Label { Text = "BIG WIN  1,250,000", FontSize = 64, Weight = FontWeight.ExtraBold, Color = Palette.Gold, Outline = true });
        title.Add(new Arc());
    }

    private sealed class Arc : Component, IMeshModifier
    {
        private const float Radius = 700;

        public void ModifyMesh(TextMesh mesh)
        {
            var vertices = mesh.Vertices;
            for (var i = 0; i < vertices.Count; i++)
            {
                var p = vertices[i].Position;
                var turn = p.X / Radius;
                var reach = Radius + p.Y;
                vertices[i] = vertices[i] with { Position = new(reach * MathF.Sin(turn), reach * MathF.Cos(turn) - Radius, 0) };
            }
        }
    }

    // A drum of twelve tiles behind a three-row window, turned by a part of a step: the rows above and below show squashed.
    private static void Reel(Node root, Vector2 at, float turned)
    {
        var reel = new Node("Reel") { SizeDelta = new(Tile + 20, 3 * Tile + 2 * Gap) };
        reel.SetParent(root);
        reel.LocalPosition = new(at, 0);
        reel.Add(new Image { Sprite = Surface.Solid, Color = Palette.Panel });
        reel.Add(new DrumView());
        var step = MathF.Tau / Tiles;
        var radius = (Tile + Gap) * 0.5f / MathF.Tan(step / 2);
        var drum = new Node("Drum");
        drum.SetParent(reel);
        drum.LocalPosition = new(0, 0, radius);
        drum.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(turned));
        string[] pictures = ["Currency/Chips", "Currency/Gems", "Brand/Emblem", "Currency/Score"];
        for (var i = 0; i < Tiles; i++)
        {
            var angle = (i - 1) * step;
            var tile = new Node($"Tile {i:00}")
            {
                LocalPosition = new(0, radius * MathF.Sin(angle), -radius * MathF.Cos(angle)),
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle),
            };
            tile.SetParent(drum);
            tile.Add(new SpriteRenderer { Sprite = Gradient(i, Tile) });
            if (Sprites.Find(pictures[i % pictures.Length]) is not { } picture)
                continue;
            // The picture is drawn at the tile's scale on a node of its own, which turns with the tile.
            var icon = new Node("Icon") { LocalPosition = new(0, 0, -1) };
            icon.SetParent(tile);
            var natural = MathF.Max(picture.Size.X, picture.Size.Y) / picture.PixelsPerUnit;
            icon.LocalScale = new(Tile * 0.7f / natural);
            icon.Add(new SpriteRenderer { Sprite = picture, SortingOrder = 1 });
        }
    }

    // A vertical ramp of the tile's colour, made as pixels, so every tile is told apart.
    private static Sprite Gradient(int index, float size)
    {
        const int side = 32;
        var hue = index / (float)Tiles;
        var pixels = new byte[4 * side * side];
        for (var y = 0; y < side; y++)
        {
            var light = 0.9f - 0.45f * y / side;
            var (r, g, b) = (Channel(hue, 0, light), Channel(hue, 1f / 3, light), Channel(hue, 2f / 3, light));
            for (var x = 0; x < side; x++)
            {
                var at = (y * side + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, 255);
            }
        }
        return Sprite.FromPixels($"Samples/WorldDrawing/Tile{index}@{size}", side, side, pixels, pixelsPerUnit: side / size);

        static byte Channel(float hue, float shift, float light) =>
            (byte)(255 * light * (0.5f + 0.5f * MathF.Cos(MathF.Tau * (hue - shift))));
    }

    private static void Lines(Node root)
    {
        var zigzag = new Node("Zigzag");
        zigzag.SetParent(root);
        zigzag.LocalPosition = new(-100, 180, 0);
        var line = zigzag.Add(new Polyline { StartWidth = 24, EndWidth = 4, StartColor = Palette.Gold, EndColor = Palette.Danger });
        for (var i = 0; i < 6; i++)
            line.Points.Add(new(i * 80, i % 2 == 0 ? 0 : 90, 0));

        var wave = new Node("Wave");
        wave.SetParent(root);
        wave.LocalPosition = new(-100, -20, 0);
        var curve = wave.Add(new Polyline { Width = 10, StartColor = Palette.Second, EndColor = Palette.Second.WithAlpha(0.2f) });
        for (var i = 0; i <= 40; i++)
            curve.Points.Add(new(i * 10, 70 * MathF.Sin(i / 40f * MathF.Tau), 0));
    }

    // The emblem laid over an 11 by 4 grid whose rows are pushed along a wave, as a flag would be.
    private static void Mesh(Node root)
    {
        var flag = new Node("Flag");
        flag.SetParent(root);
        flag.LocalPosition = new(100, -300, 0);
        var mesh = flag.Add(new GridMesh { Sprite = Sprites.Find("Brand/Logo") });
        mesh.Build(11, 4, new Rect(-200, -100, 400, 200));
        for (var c = 0; c < mesh.Columns; c++)
        {
            for (var r = 0; r < mesh.Rows; r++)
                mesh.Vertex(c, r).Y += 30 * MathF.Sin(c / 10f * MathF.Tau);
        }
    }

    // Three discs whose orders draw them against their order in the tree, the last two as a group.
    private static void Sorted(Node root)
    {
        var discs = new Node("Discs");
        discs.SetParent(root);
        discs.LocalPosition = new(620, 220, 0);
        Color[] colors = [Palette.Gold, Palette.Danger, Palette.Second];
        int[] orders = [3, 2, 1];
        var group = new Node("Group");
        group.SetParent(discs);
        group.Add(new SortingGroup { SortingOrder = 0 });
        for (var i = 0; i < 3; i++)
        {
            var disc = new Node($"Disc {i}") { LocalPosition = new(i * 90 - 90, i * 60 - 60, 0), SizeDelta = new(200, 200) };
            disc.SetParent(i == 0 ? discs : group);
            disc.Add(new Image { Sprite = Sprites.Find("Theme/Disc"), Color = colors[i], SortingOrder = orders[i] });
        }
    }
}
