/*
 * Builds the daily wheel in code as an inactive template and gives it to a
 * FortuneWheelInstantiator, which DailySpinController opens and closes. Template lays out the
 * backdrop, rim, turning disc, prize labels and buttons; Disc, Rim and Pointer draw their sprites
 * as SVG. The spin button goes through SpinWhenFree, which respects the block the controller puts
 * on the wheel. Prizes and the disc's colours must keep the same count, as one sector is made per
 * prize and one wedge per colour.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>The lobby's wheel of the daily spin: six sectors of coins over the dimmed lobby, a spin button and a close button.</summary>
internal static class DailyWheel
{
    public const int SortingOrder = 3000;
    public static readonly long[] Prizes = [500, 2_500, 1_000, 10_000, 1_500, 5_000];

    /// <summary>The instantiator of the daily spin's wheel, under <paramref name="parent"/>.</summary>
    public static FortuneWheelInstantiator Add(Node parent) =>
        parent.AddChild(new Node("DailyWheel")).Add(new FortuneWheelInstantiator { fortuneWheelPrefab = Template(), autoClose = true, autoCloseTime = 2 });

    private static Slots.Kit.WheelController Template()
    {
        var root = new Node("Wheel").FillParent();
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        var dim = root.AddChild(new Node("Dim")).FillParent();
        dim.Add(new Image { Sprite = Look.Solid, Color = Look.Dim });
        // A button without an action covers the backdrop, so a press beside the wheel does nothing
        // of its own.
        dim.Add(new Button());
        var wheel = root.Add(new Slots.Kit.WheelController { mainRotTime = 3, spinSpeedMultiplier = 2 });

        Ui.Text(root, "Title", "FREE DAILY SPIN", new(900, 80), new(0, 440), 56, Look.GoldText, FontWeight.ExtraBold).Outline = true;
        var rim = Ui.Box(root, "Rim", new(760, 760), new(0, -20));
        rim.Add(new Image { Sprite = Rim(), RaycastTarget = false });
        // The disc is the reel that turns. The hub and the pointer are added to the rim, not to
        // the disc, so they stay still, and they come after it to be drawn on top.
        var disc = wheel.Reel = Ui.Box(rim, "Disc", new(680, 680), Vector2.Zero);
        disc.Add(new Image { Sprite = Disc(), RaycastTarget = false });
        var sectors = disc.AddChild(new Node("Sectors"));
        foreach (var (i, prize) in Prizes.Index())
        {
            var sector = sectors.AddChild(new Node($"Sector {i}") { SizeDelta = new(240, 60) });
            var label = sector.Add(new Label { FontSize = 44, Weight = FontWeight.ExtraBold, Color = Look.Text, Outline = true, RaycastTarget = false });
            // The sector with the highest prize, 10,000, is the one marked as a big win.
            sector.Add(new Sector { coins = prize, bigWin = prize == Prizes.Max(), text = label });
        }
        sectors.Add(new SetTextPosition { dist = 215 }).SetPostion();
        // The quarter turn clockwise is multiplied onto the rotation each label already has, so it
        // must come after SetPostion.
        foreach (var sector in sectors.Children)
            sector.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        Ui.Picture(rim, "Hub", Look.Coin, new(120), Vector2.Zero);
        Ui.Picture(rim, "Pointer", Pointer(), new(90, 112), new(0, 360));

        var spin = Ui.Button(root, "Spin", "SPIN", Look.Main, new(320, 100), new(-180, -470), null);
        // The component has to be added before the next line, which looks it up to bind its Spin
        // method.
        spin.Node.Add(new SpinWhenFree { wheel = wheel });
        spin.OnClick.Bind(spin.Node.Get<SpinWhenFree>()!.Spin);
        // The controller is looked up at the moment of the click, so it need not exist while the
        // template is built.
        Ui.Button(root, "Close", "CLOSE", Look.Danger, new(260, 100), new(180, -470), () => DailySpinController.Instance?.CloseSpinGame());
        root.Active = false;
        return wheel;
    }

    private static Sprite Disc()
    {
        string[] colours = ["#C62F45", "#12925A", "#3355CC", "#C62F45", "#12925A", "#6A3AC0"];
        var wedges = string.Concat(colours.Select((colour, i) =>
        {
            // Wedge i is centred on 90 - 60 * i degrees, so wedge 0 is at the top and the rest
            // follow clockwise. Wedge 0 spans 60 to 120 degrees, wedge 1 spans 0 to 60.
            double a0 = (90 - 30 - 60 * i) * Math.PI / 180, a1 = (90 + 30 - 60 * i) * Math.PI / 180;
            // SVG's y axis points down, so the sine is subtracted: 60 degrees gives 505,54.21.
            // Invariant formatting keeps the decimal point, since a decimal comma would break the
            // path.
            string P(double a) => FormattableString.Invariant($"{340 + 330 * Math.Cos(a):0.##},{340 - 330 * Math.Sin(a):0.##}");
            return $"<path d='M340,340 L{P(a0)} A330,330 0 0,0 {P(a1)} Z' fill='{colour}' stroke='#FFE9A8' stroke-width='6'/>";
        }));
        return Sprite.FromSvg("Varnel/Look/WheelDisc", $"<svg xmlns='http://www.w3.org/2000/svg' width='680' height='680'>{wedges}</svg>", new(680));
    }

    private static Sprite Rim()
    {
        var lamps = string.Concat(Enumerable.Range(0, 24).Select(i =>
        {
            // The 24 lamps stand 15 degrees apart, clockwise from the top; lamp 6 is at 742,380.
            // With a radius of 9 at a distance of 362 they reach from 353 to 371, inside the
            // golden ring between 344 and 376.
            var a = i * 15 * Math.PI / 180;
            return FormattableString.Invariant($"<circle cx='{380 + 362 * Math.Sin(a):0.##}' cy='{380 - 362 * Math.Cos(a):0.##}' r='9' fill='#FFF4CC'/>");
        }));
        return Sprite.FromSvg("Varnel/Look/WheelRim", $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='760' height='760'>
              <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient></defs>
              <circle cx='380' cy='380' r='376' fill='url(#g)' stroke='#8A5A14' stroke-width='6'/>
              <circle cx='380' cy='380' r='344' fill='#1A1642'/>
              {lamps}
            </svg>
            """, new(760));
    }

    /// <summary>
    /// The tip at 45,106 lies 50 below the sprite's centre. Placed 360 above the middle of the rim,
    /// it reaches in to 310 and so overlaps the wedges, whose radius is 330.
    /// </summary>
    private static Sprite Pointer() => Sprite.FromSvg("Varnel/Look/WheelPointer", """
        <svg xmlns='http://www.w3.org/2000/svg' width='90' height='112'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient></defs>
          <path d='M8,6 L82,6 L45,106 Z' fill='url(#g)' stroke='#8A5A14' stroke-width='6' stroke-linejoin='round'/>
        </svg>
        """, new(90, 112));

    /// <summary>Turns the wheel when the player presses its button, unless the wheel is blocked (no free spin waits).</summary>
    internal sealed class SpinWhenFree : Component
    {
        public Slots.Kit.WheelController? wheel;

        public void Spin()
        {
            // A missing wheel fails the pattern too, so the press is then ignored.
            if (wheel is { blocked: false })
                wheel.StartSpin();
        }
    }
}
