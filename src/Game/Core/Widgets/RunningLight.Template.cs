using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

public sealed partial class RunningLight
{
    public const float StripWidth = 1100;
    public const float StripHeight = 64;

    /// <summary>The strip, for the lobby's and the tables' templates to place at the top of their screens.</summary>
    public static RunningLight Strip() => Template.Build<RunningLight>(light =>
    {
        var strip = KitLook.Panel("RunningLight", Palette.PanelDark with { A = 0.85f }, StripHeight / 2);
        strip.SizeDelta = new(StripWidth, StripHeight);
        light.Canvas = strip.Add(new Canvas { OverrideSorting = true, SortingOrder = 900 });
        var icon = KitLook.Box("Icon", new Image { Sprite = Sprites.Find("Icons/Megaphone"), Color = Palette.Gold, RaycastTarget = false });
        icon.AnchorMin = icon.AnchorMax = new(0, 0.5f);
        icon.SizeDelta = new(40, 40);
        icon.AnchoredPosition = new(Space.XL, 0);

        var mask = KitLook.Box("Mask", new RectMask()).FillParent();
        mask.SetOffsets(new(Space.XL * 2, 0), new(-Space.L, 0));
        light.Text = KitLook.Text("Text", "", KitLook.BodySize - 4, Palette.GoldLight);
        light.Text.Align = TextAlign.Left;
        light.Text.Overflow = TextOverflow.Overflow;
        var text = light.Text.Node;
        text.AnchorMin = Vector2.Zero;
        text.AnchorMax = Vector2.UnitY;
        text.Pivot = new(0, 0.5f);
        text.SizeDelta = new(2400, 0);
        text.AnchoredPosition = new(StripWidth - Space.XL * 2 - Space.L, 0);
        mask.AddChild(text);

        light.BtnJoin = KitLook.Button("BtnJoin", "Join".Translate(), Palette.Main, Palette.Night);
        light.BtnJoin.Node.SizeDelta = new(140, StripHeight - Space.S * 2);
        light.BtnJoin.Node.AnchorMin = light.BtnJoin.Node.AnchorMax = new(1, 0.5f);
        light.BtnJoin.Node.AnchoredPosition = new(-80, 0);
        return strip.With(icon, mask, light.BtnJoin.Node);
    });

    [Sample("RunningLight")]
    private static Node Sample(Stage stage)
    {
        var canvas = UIUtil.GetMainCanvas();
        var light = Strip();
        canvas.AddChild(light.Node);
        RunningLightEvent.TriggerGame(1_250_000, "Lucky<b>Ace</b>");
        for (var i = 0; i < 60; i++)
            stage.Tick(1f / 30);
        return light.Node;
    }
}
