using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Slots;
using Game.Theme;
using Slots.Kit;

namespace Game.Lobby;

/// <summary>The machine tiles' looks: the machine's picture that breathes gently, its free-spin badge and its download states.</summary>
public static class SlotTiles
{
    private const float BadgeSize = 56;
    private const float BreathScale = 1.03f;
    private const float BreathSeconds = 1.6f;

    /// <summary>The breath grows the picture in steps of about a pixel, so that the lobby is drawn again only when it has grown one.</summary>
    private const int BreathSteps = 8;
    private const float NameHeight = 48;
    private const float HeroWidth = 120;

    /// <summary>
    /// A tile of a machine of the hall, showing the machine's tile picture, or its title plate when <paramref name="plate"/>, and with
    /// <paramref name="named"/> the machine's name under it.
    /// </summary>
    public static Node Tile(int machineIndex, Vector2 size, bool plate = false, bool named = false)
    {
        var node = new Node("Slot" + SlotManager.MACHINE_IDS[machineIndex]) { SizeDelta = size };
        node.Add(new LayoutItem { MinSize = size });
        var spines = new Node("Spines").FillParent();
        foreach (var theme in SlotArt.Themes)
            spines.AddChild(plate ? Plated(theme) : Breathing(Ui.Picture($"{KitInfo.AssetRoot}/{theme}/Tile").Named(theme)).Node.FillParent());
        node.AddChild(spines);

        var download = Overlay("Download", Ui.IconImage(Icon.Download, 96, Palette.GoldLight).Node);
        var percent = Ui.Text("0%", TextStyle.Strong, TextAlign.Center).Named("Percent");
        var slider = Ui.Slider(0, 1, 0);
        slider.Interactable = false;
        slider.Node.MinSize(size.X * 0.7f, 24);
        var downloading = Overlay("Downloading", Ui.Column(Space.S, percent.Node, slider.Node).Justified(Justify.Center));

        var count = Ui.Text("0", TextStyle.Strong, TextAlign.Center).Named("Count");
        count.Node.FillParent();
        var badge = new Node("FreeSpins") { SizeDelta = new(BadgeSize) };
        Ui.Surfaced(badge, Surface.Danger with { Radius = BadgeSize / 2 }).RaycastTarget = false;
        badge.AddChild(count.Node);
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new(-Space.S, -Space.S);
        node.With(download, downloading, badge);

        if (named)
        {
            var name = Ui.Text(SlotArt.Themes[machineIndex].Translate(), TextStyle.Heading.WithColor(Palette.GoldLight), TextAlign.Center).Named("Name");
            name.Node.AnchorMin = new(0, 0);
            name.Node.AnchorMax = new(1, 0);
            name.Node.Pivot = new(0.5f, 1);
            name.Node.SizeDelta = new(0, NameHeight);
            name.Node.AnchoredPosition = new(0, -Space.S);
            node.AddChild(name.Node);
        }

        var face = spines.Add(new Image { Color = Color.Clear });
        node.Add(new Button { Target = face });
        node.Add(new SlotGameItemView
        {
            MachineIndex = machineIndex,
            DownloadObj = download,
            DownloadingObj = downloading,
            DownloadProgressSlider = slider,
            DownloadProgressText = percent,
            FreeSpinsCountObj = badge,
            FreeSpinsCountText = count,
        });
        return node;
    }

    private static Image Breathing(Image picture)
    {
        picture.PreserveAspect = true;
        picture.Node.Add(new AuthoredTween
        {
            Id = "breath",
            AutoPlay = true,
            Make = n => n.ScaleTo(BreathScale, BreathSeconds).Eased(Ease.Stepped(Ease.InOutSine, BreathSteps)).Loop(yoyo: true),
        });
        return picture;
    }

    /// <summary>
    /// A wide tile of a machine, drawn as the card tiles beside it are: the machine's colour lit from above in a gold edge, its own
    /// richest symbol on the left where they fan their cards, and its title plate beside it.
    /// </summary>
    private static Node Plated(string theme)
    {
        // The same light as the machine's tall tile in the chooser: its rich colour under the lamp, its deep colour at the rim.
        var palette = SlotPalette.Of(theme) ?? SlotPalette.Egypt;
        var face = new Node(theme).Add(new Image { Sprite = LobbyArt.TileFace(new Felt("Slot" + theme, palette.Rich.Top, palette.Deep)), Type = ImageType.Sliced, RaycastTarget = false });
        face.Node.FillParent();
        var hero = Breathing(Ui.Picture(SlotArt.SymbolKey(theme, SlotArt.HeroSymbol(theme))).Named("Hero"));
        hero.Node.AnchorMin = new(0, 0);
        hero.Node.AnchorMax = new(0, 1);
        hero.Node.Pivot = new(0, 0.5f);
        hero.Node.SetOffsets(new(Space.M, Space.M), new(Space.M + HeroWidth, -Space.M));
        var logo = Breathing(Ui.Picture($"{KitInfo.AssetRoot}/{theme}/Logo").Named("Logo"));
        logo.Node.AnchorMin = Vector2.Zero;
        logo.Node.AnchorMax = Vector2.One;
        logo.Node.SetOffsets(new(Space.M + HeroWidth, Space.M), new(-Space.S, -Space.M));
        return face.Node.With(hero.Node, logo.Node);
    }

    private static Node Overlay(string name, Node content)
    {
        var overlay = Ui.Fill(Palette.Night.WithAlpha(0.6f)).Named(name);
        overlay.RaycastTarget = false;
        overlay.Node.FillParent();
        content.AnchorMin = content.AnchorMax = new(0.5f);
        return overlay.Node.With(content);
    }
}
