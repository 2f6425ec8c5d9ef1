using Engine.Graphics;

namespace Slots.Kit.Tests.Reels;

/// <summary>A machine with one reel of three rows, its icons drawn as small pictures named "icon N" and "icon N_blur".</summary>
internal sealed class ReelRig
{
    public const float Row = 3.13f + 0.35f;

    public ReelRig(Node scene, int icons = 10, int rows = 3, bool blurred = true)
    {
        Machine = scene.AddChild(new Node("Machine"));
        var reelNode = Machine.AddChild(new Node("SlotGroup (0)"));
        Reel = reelNode.Add(new SlotGroupBehavior());
        Reel.rayCasters = [.. Enumerable.Range(0, rows).Select(r =>
        {
            var cell = reelNode.AddChild(new Node($"RayCaster {r}"));
            cell.LocalPosition = new(0, ((rows - 1) / 2f - r) * Row, 0);
            return cell;
        })];
        Icons = [.. Enumerable.Range(0, icons).Select(i => new SlotIcon(Picture($"icon {i}"), null, true)
        {
            Name = $"icon {i}",
            iconBlur = blurred ? Picture($"icon {i}_blur") : null,
        })];
        Template = new Node("Tile");
        var renderer = Template.Add(new SpriteRenderer());
        Template.Add(new SlotSymbol { sR = renderer });
    }

    public Node Machine { get; }

    public SlotGroupBehavior Reel { get; }

    public SlotIcon[] Icons { get; }

    public Node Template { get; }

    public static Sprite Picture(string key) => Sprite.FromPixels($"Tests/Reels/{key}", 1, 1, [255, 255, 255, 255], 1);

    /// <summary>A strip of <paramref name="length"/> entries in which no window of three repeats nearby.</summary>
    public static List<int> Strip(int length, int icons = 10) => [.. Enumerable.Range(0, length).Select(i => (i * 7 + i / icons) % icons)];

    public void Build(List<int> strip, int tiles = 40)
    {
        Reel.symbOrder = strip;
        Reel.CreateSlotCylinder(Icons, tiles, Template);
    }

    public void Spin(int stop, Action? done, float mainTime = 1f) => Reel.NextRotateCylinderEase(EaseAnim.EaseInOutSine,
        EaseAnim.EaseOutQuad, EaseAnim.EaseOutBack, mainTime, 0.1f, 0.2f, 0.2f, 5, 5, stop, done);

    /// <summary>The pictures of the window's rows from the base row up.</summary>
    public List<string?> WindowFromBase() =>
        [.. Reel.GetSymbolInRayCaster().Select(s => s?.sR?.Sprite?.Name).Reverse()];

    /// <summary>What the window must show when the reel rests at <paramref name="position"/>: sharp pictures of the strip from there up.</summary>
    public List<string?> Expected(int position) =>
        [.. Enumerable.Range(0, Reel.rayCasters.Length).Select(k => (string?)$"icon {Reel.symbOrder[(position + k) % Reel.symbOrder.Count]}")];

    /// <summary>The drum's turn about its x axis in degrees, in (-180, 180].</summary>
    public float DrumAngle()
    {
        var q = Reel.TilesGroup!.LocalRotation;
        return float.RadiansToDegrees(2 * MathF.Atan2(q.X, q.W)) is var a && a > 180 ? a - 360 : a <= -180 ? a + 360 : a;
    }
}
