using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// The fortune wheel that a machine opens over its whole screen: a disc of sectors in the theme's colours with their amounts, the
/// theme's rim with lamps that chase round it, the hub and the pointer, over the dimmed machine.
/// </summary>
public static class WheelWindow
{
    /// <summary>Over the machine's full-screen windows, under its messages.</summary>
    public const int SortingOrder = 600;

    private const string LampKey = "Game/Slots/Common/Wheel/Lamp";

    /// <summary>As many lamps as the theme's rim draws: one at the top and every 15 degrees.</summary>
    private const int Lamps = 2 * CabinetArt.WheelSectors;

    private static readonly Color Amounts = Color.Hex("#FFF4D6");

    /// <param name="theme">One of the kit's themes.</param>
    /// <param name="sectors">How many sectors the disc has.</param>
    /// <param name="coins">What each sector holds until the machine says otherwise; none leaves them empty for the machine to fill.</param>
    public static WheelController Create(string theme, int sectors, IReadOnlyList<long>? coins = null)
    {
        var root = new Node("FortuneWheel").FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        root.Add(new Image { Sprite = WinWindows.Solid(), Color = WinWindows.Night.WithAlpha(0.6f) });
        var holder = Place(root, "Wheel", Vector2.Zero, new(760));
        // The wheel's own canvas, which can be kept from view while its pictures are drawn, with the dimming already over the machine.
        holder.Add(new Canvas());
        var wheel = root.Add(new WheelController { mainRotTime = 3, lampsFlashDuringSpin = LampsFlash.Sequence });
        var disc = wheel.Reel = Place(holder, "Disc", Vector2.Zero, new(640));
        disc.Add(new Image { Sprite = Pie(theme, sectors), RaycastTarget = false });
        var texts = Place(disc, "Sectors", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < sectors; i++)
        {
            var sector = texts.AddChild(new Node($"Sector {i}") { SizeDelta = new(220, 60) });
            var label = sector.Add(new Label { FontSize = 40, Weight = FontWeight.ExtraBold, Color = Amounts, Outline = true, Align = TextAlign.Center });
            sector.Add(new Sector { text = label, coins = coins is not null && i < coins.Count ? coins[i] : 0 });
        }
        // Each amount reads outwards along its sector, so that a wheel of many sectors keeps them apart.
        texts.Add(new SetTextPosition { dist = 200 }).SetPostion();
        Picture(holder, "Rim", $"Game/Slots/{theme}/Wheel/Rim", Vector2.Zero, new(740));
        var ring = Place(holder, "Lamps", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < Lamps; i++)
        {
            var lamp = ring.AddChild(new Node($"Lamp {i}") { SizeDelta = new(44) });
            lamp.Add(new Image { Sprite = Sprites.Find(LampKey), Color = Color.White.WithAlpha(0.2f), RaycastTarget = false });
        }
        ring.Add(new LampsPositions { dist = 348 }).SetPostion();
        wheel.lampsController = ring.Add(new LampsControllerGUI { lampOn = Sprites.Find(LampKey) });
        Picture(holder, "Centre", $"Game/Slots/{theme}/Wheel/Centre", Vector2.Zero, new(170));
        Picture(holder, "Pointer", $"Game/Slots/{theme}/Wheel/Pointer", new(0, 360), new(100, 128));
        wheel.spinSound = Audio.Mixer.Find(SlotSounds.WheelTick);
        return wheel;
    }

    /// <summary>The disc: as many wedges as sectors, the first centred at the top, in four of the theme's colours by turns.</summary>
    private static Sprite Pie(string theme, int sectors)
    {
        var palette = SlotPalette.Of(theme) ?? SlotPalette.Egypt;
        string[] colours = [palette.Rich.Top, palette.Plate.Bottom, palette.Rich.Bottom, palette.Plate.Top];
        var step = 360f / sectors;
        var wedges = string.Concat(Enumerable.Range(0, sectors).Select(i =>
        {
            double a0 = (90 - step / 2 - step * i) * Math.PI / 180, a1 = (90 + step / 2 - step * i) * Math.PI / 180;
            string P(double a) => FormattableString.Invariant($"{320 + 300 * Math.Cos(a):0.##},{320 - 300 * Math.Sin(a):0.##}");
            return $"<path d='M320,320 L{P(a0)} A300,300 0 0,0 {P(a1)} Z' fill='{colours[i % colours.Length]}' stroke='#F7D074' stroke-width='6'/>";
        }));
        return Sprite.FromSvg($"Game/Slots/{palette.Theme}/Wheel/Pie{sectors}",
            $"<svg xmlns='http://www.w3.org/2000/svg' width='640' height='640'><circle cx='320' cy='320' r='316' fill='#E0A93B'/>{wedges}</svg>", new(640));
    }

    private static Node Place(Node parent, string name, Vector2 at, Vector2 size)
    {
        var node = parent.AddChild(new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = size });
        node.AnchoredPosition = at;
        return node;
    }

    private static void Picture(Node parent, string name, string key, Vector2 at, Vector2 size) =>
        Place(parent, name, at, size).Add(new Image { Sprite = Sprites.Find(key), RaycastTarget = false });
}
