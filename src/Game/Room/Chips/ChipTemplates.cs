using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// The chips of the perspective tables and the dealer's trays. A chip is a disc whose axis is its local z, with its face towards -z;
/// chip spots and trays turn their -z up and are scaled a quarter, so that a chip is 4 cm across and its stack steps are 7.5 mm.
/// </summary>
public static class ChipTemplates
{
    public const string TraysKey = "Game/Blackjack/Prefabs/Chips/Trays";

    /// <summary>How a spot's or tray's space relates to the table's.</summary>
    public static readonly Vector3 SpotScale = new(0.25f);

    /// <summary>A spot's or tray's turn that puts its -z up.</summary>
    public static readonly Vector3 SpotTurn = new(90, 0, 0);

    private const float Diameter = 0.16f;
    private const float Thickness = 0.026f;
    private const int RimLayers = 3;

    /// <summary>How many chips each tray holds when the table is laid.</summary>
    private const int TrayFill = 10;

    [Template(ChipBreakdown.KeyPrefix + "*")]
    internal static Node? Build(string kind, Chip chip)
    {
        if (!int.TryParse(kind, out var number) || number < 1 || number > ChipBreakdown.Values.Length)
            return null;
        var value = ChipBreakdown.Values[number - 1];
        chip.Id = "Chip" + number;
        var root = new Node("Chip" + number);
        for (var layer = 0; layer < RimLayers; layer++)
            Disc(root, "Rim" + layer, null, -Thickness * layer / RimLayers);
        Disc(root, "Face", null, -Thickness);
        Paint(root, value);
        return root;
    }

    /// <summary>Gives a chip the colours and the printed value of <paramref name="value"/>; its kind stays as it is.</summary>
    public static void Paint(Node chip, long value)
    {
        var rim = Sprite.FromSvg($"Chips/Rim{value}", ChipArt.Rim(value), new(ChipArt.Size));
        for (var layer = 0; layer < RimLayers; layer++)
            chip.Find("Rim" + layer)?.Get<Image>()?.Sprite = rim;
        chip.Find("Face")?.Get<Image>()?.Sprite = ArtSprites.Chip(value);
    }

    /// <summary>The dealer's five trays, one row of chips per kind, side by side along x.</summary>
    [Template(TraysKey)]
    internal static Node BuildTrays()
    {
        var root = new Node("Trays");
        for (var kind = 1; kind <= ChipBreakdown.Values.Length; kind++)
        {
            var row = root.AddChild(new Node("Tray" + kind)
            {
                LocalPosition = new((kind - 3) * 0.05f, 0, 0),
                LocalEuler = SpotTurn,
                LocalScale = SpotScale,
            }).Add(new TransformAlignManager { Off = new(0, 0, -Thickness - 0.002f), Angle = 0, MaxCount = TrayFill + 12 });
            row.Prefab = Templates.Instantiate(ChipBreakdown.KeyOf(kind), row.Node);
            row.Prefab!.Active = false;
            for (var i = 0; i < TrayFill; i++)
                row.Create()!.Active = true;
        }
        return root;
    }

    [Template("Game/Blackjack/Prefabs/Effects/GetCoinLight")]
    internal static Node BuildGetCoinLight()
    {
        var light = new Node("GetCoinLight");
        var glow = light.AddChild(new Node("Glow") { SizeDelta = new(0.12f), LocalEuler = SpotTurn });
        var image = glow.Add(new Image { Sprite = Sprites.Find("Theme/Glow"), Color = Palette.GoldLight, RaycastTarget = false });
        glow.LocalScale = new(0.4f);
        glow.Add(new AuthoredTween { Id = "grow", AutoPlay = true, Make = node => node.ScaleTo(1.3f, 1.2f).Eased(Ease.OutCubic) });
        light.Add(new AuthoredTween { Id = "fade", AutoPlay = true, Make = _ => image.FadeTo(0, 0.6f).Delay(0.9f) });
        return light;
    }

    private static void Disc(Node chip, string name, Sprite? sprite, float z)
    {
        var disc = chip.AddChild(new Node(name) { SizeDelta = new(Diameter), LocalPosition = new(0, 0, z) });
        disc.Add(new Image { Sprite = sprite, RaycastTarget = false });
    }
}
