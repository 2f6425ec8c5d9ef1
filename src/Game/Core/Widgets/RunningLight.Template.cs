/*
 * Builds the strip's nodes and hands Canvas, Text and BtnJoin to the component, whose OnCreate and
 * Show then drive them. The text sits under a mask that clips it to the lane between the icon and
 * the right end. LaneEnd sets the mask's right edge both here and in Show, so the lane narrows by
 * the same rule whenever the Join button appears.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Core;

public sealed partial class RunningLight
{
    public const float StripWidth = 1100;
    public const float StripHeight = 64;
    private const float JoinWidth = 160;

    /// <summary>The right edge of the lane that the text scrolls in: clear of the Join button while it shows.</summary>
    private static float LaneEnd(bool joinShown) => joinShown ? -(JoinWidth + Space.S) : -Space.L;

    /// <summary>The strip, for the lobby's and the tables' templates to place at the top of their screens.</summary>
    public static RunningLight Strip() => Template.Build<RunningLight>(light =>
    {
        var strip = new Node("RunningLight") { SizeDelta = new(StripWidth, StripHeight) };
        Ui.Surfaced(strip, new Surface("Marquee", Palette.Panel with { A = 0.9f }, Palette.PanelDark with { A = 0.9f }, StripHeight / 2, Palette.GoldEdge));
        light.Canvas = strip.Add(new Canvas { OverrideSorting = true, SortingOrder = 900 });
        var icon = Ui.IconImage(Icon.Megaphone, 40, Palette.Gold).Node;
        icon.AnchorMin = icon.AnchorMax = new(0, 0.5f);
        icon.AnchoredPosition = new(Space.XL, 0);

        var mask = new Node("Mask").FillParent();
        mask.Add(new RectMask());
        mask.SetOffsets(new(Space.XL * 2, 0), new(LaneEnd(joinShown: false), 0));
        light.Text = Ui.Text("", TextStyle.Amount with { Size = TextStyle.Body.Size }, TextAlign.Left).Named("Text");
        light.Text.Overflow = TextOverflow.Overflow;
        var text = light.Text.Node;
        text.AnchorMin = Vector2.Zero;
        text.AnchorMax = Vector2.UnitY;
        // With the pivot on the left, x is the text's left edge, so Show's goal of -width - 10
        // puts the whole line out of the lane.
        text.Pivot = new(0, 0.5f);
        text.SizeDelta = new(2400, 0);
        // Equals the mask's width while Join is hidden, so the text starts just out of sight;
        // OnCreate keeps this as the scroll's start.
        text.AnchoredPosition = new(StripWidth - Space.XL * 2 - Space.L, 0);
        mask.AddChild(text);

        // No click action yet: Show clears and sets it for each line.
        light.BtnJoin = Ui.Button("Join", null);
        light.BtnJoin.Node.Named("BtnJoin").Add(new LayoutItem { Ignore = true });
        light.BtnJoin.Node.SizeDelta = new(JoinWidth, StripHeight - Space.S);
        light.BtnJoin.Node.AnchorMin = light.BtnJoin.Node.AnchorMax = new(1, 0.5f);
        light.BtnJoin.Node.AnchoredPosition = new(-JoinWidth / 2, 0);
        return strip.With(icon, mask, light.BtnJoin.Node);
    });

    [Sample("RunningLight")]
    internal static Node Sample(Stage stage)
    {
        var canvas = UIUtil.GetMainCanvas();
        var light = Strip();
        canvas.AddChild(light.Node);
        RunningLightEvent.TriggerGame(1_250_000, "LuckyAce");
        // Sixty ticks of 1/30 second make two seconds, about 200 units of scrolling at MOVE_SPEED.
        for (var i = 0; i < 60; i++)
            stage.Tick(1f / 30);
        return light.Node;
    }
}
