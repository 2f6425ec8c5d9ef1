using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class BankButton
{
    public const float IconSize = 120;
    public const float LobbyIconSize = 84;
    private const float CaptionHeight = 30;

    [Template(LobbyKey)]
    internal static Node BuildLobby(BankButton button) => Icon(button, LobbyIconSize, caption: true);

    [Template(SlotKey)]
    internal static Node BuildSlot(BankButton button) => Icon(button, IconSize, caption: false);

    /// <summary>The tables' icon, sized to their top bar's buttons.</summary>
    [Template(RoomKey)]
    internal static Node BuildRoom(BankButton button) => Icon(button, Ui.ControlHeight + Space.S, caption: false);

    /// <summary>A dark pig with the coloured pig filling it from below, a coin that drops in, and a caption under it.</summary>
    internal static Node Icon(BankButton button, float size, bool caption)
    {
        var root = new Node("BankButton") { SizeDelta = new(size, size + (caption ? CaptionHeight : 0)) };
        root.Add(new LayoutItem { MinSize = root.SizeDelta });
        var pig = new Node("Pig") { SizeDelta = new(size), AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 1) };
        button.Face = pig.Add(new Image { Sprite = ShopArt.Sprite(ShopArt.Pig), Color = Palette.Quiet, PreserveAspect = true });
        var fill = new Node("Progress").FillParent();
        button.ProgressImage = fill.Add(new Image
        {
            Sprite = ShopArt.Sprite(ShopArt.Pig),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillAmount = 0,
            PreserveAspect = true,
            RaycastTarget = false,
        });
        var coin = new Node("Coin") { SizeDelta = new(size * 0.3f), AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f) };
        coin.Add(new Image { Sprite = ShopArt.Currency(nameof(WalletType.Sub1)), RaycastTarget = false });
        coin.Active = false;
        button.Coin = coin;
        pig.With(fill, coin);
        root.AddChild(pig);
        var hit = new Node("Button").FillParent();
        var target = hit.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        hit.Add(new Button { Target = target });
        hit.Add(new ClickSound());
        root.AddChild(hit);
        if (caption)
        {
            var text = Ui.Text("Bank".Translate(), TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Caption");
            text.Node.AnchorMin = Vector2.Zero;
            text.Node.AnchorMax = new(1, 0);
            text.Node.Pivot = new(0.5f, 0);
            text.Node.SizeDelta = new(40, CaptionHeight);
            hit.AddChild(text.Node);
        }
        return root;
    }

    /// <summary>Where along the bubble the arrow of a tip for a button on the right of the screen sits.</summary>
    private const float RightArrowAt = 0.8f;

    /// <summary>The help tip's bubble as drawn, before a table narrows it.</summary>
    private static readonly Vector2 HelpTipSize = new(580, 256);

    /// <summary>Where the bubble of a tip for a button on the left or middle of the screen stands beside the icon.</summary>
    private const float LeftTipX = -172;

    /// <summary>Where along that bubble its arrow sits: under the icon.</summary>
    private const float LeftArrowAt = 0.5f - LeftTipX / 580;

    /// <summary>The least height of the help tip: one line of text over the help button.</summary>
    private const float MinHelpTipHeight = 190;

    /// <summary>The room the bubble leaves beside its text for the cross, and under it for the help button.</summary>
    private const float HelpTextRight = Space.S + Ui.ControlHeight + Space.L;
    private const float HelpTextBelow = Space.M + Ui.ControlHeight + Space.S;

    /// <summary>The bubble of the help tip: which side it points from, a close cross and a help button.</summary>
    [Template(HelpTipKey)]
    internal static Node BuildHelpTip()
    {
        var tip = new Node("HelpTip") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 1), SizeDelta = HelpTipSize };
        // Its arrow stands clear of the icon's caption.
        tip.AnchoredPosition = new(0, -Space.M);
        // The bubble hangs with its arrow under the icon, as a button on the right of the screen has it.
        var content = new Node("Content").FillParent();
        content.AnchoredPosition = new(-(RightArrowAt - 0.5f) * HelpTipSize.X, 0);
        var bubble = new Node("Bubble").FillParent();
        Ui.Surfaced(bubble, Surface.Panel);
        var text = Ui.Paragraph("Stake chips at any table and part of them is saved in your bank. Break it to collect!".Translate(), TextStyle.Body);
        text.Node.AnchorMin = Vector2.Zero;
        text.Node.AnchorMax = Vector2.One;
        // The text keeps a clear gap before the corner's cross, which the lobby's introduction swaps for a window's larger one, and
        // stands clear above the help button.
        text.Node.SetOffsets(new(Space.L, HelpTextBelow), new(-HelpTextRight, -Space.M));
        bubble.AddChild(text.Node);
        var help = Ui.Button("Help", null, ButtonKind.Second, Theme.Icon.Help).Named("Button_Help");
        help.Node.AnchorMin = help.Node.AnchorMax = help.Node.Pivot = new(0.5f, 0);
        help.Node.AnchoredPosition = new(0, Space.M);
        var close = Ui.IconButton(Theme.Icon.Close, null, ButtonKind.Plain, 56).Named("Button_Close");
        close.Node.AnchorMin = close.Node.AnchorMax = close.Node.Pivot = Vector2.One;
        close.Node.AnchoredPosition = new(-Space.S, -Space.S);
        content.With(Arrow("Right", RightArrowAt), Arrow("Left", LeftArrowAt), bubble, help.Node, close.Node);
        tip.AddChild(content);
        return tip;
    }

    private const float FullTipWidth = 600;
    private const float CrossSize = 56;

    /// <summary>The reminder of a full bank: its savings and "break it" alternate, beside a break button with its price.</summary>
    [Template(FullTipKey)]
    internal static Node BuildFullTip()
    {
        var tip = new Node("FullTip") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 1), SizeDelta = new(FullTipWidth, 250) };
        var content = Ui.Column(Space.S).Named("Content").Padded(Space.L);
        content.FillParent();
        Ui.Surfaced(content, Surface.Panel);
        // The texts keep clear of the corner's cross on both sides, so that the bubble stays even.
        var textWidth = FullTipWidth - 2 * (Space.S + CrossSize + Space.S);
        var texts = new Node("Content") { SizeDelta = new(textWidth, 84) };
        texts.Add(new LayoutItem { MinSize = new(textWidth, 84) });
        // The savings are chips, and show the chips' icon.
        var value = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Value");
        var amount = Ui.Row(Space.S, Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: 56).Node, value.Node)
            .Justified(Justify.Center).Named("Amount_Value");
        amount.FillParent();
        var hint = Ui.Paragraph("Your bank is full: break it now!".Translate(), TextStyle.Strong, TextAlign.Center).Named("Tip_Break");
        hint.Node.FillParent();
        texts.With(amount, hint.Node);
        var breakButton = new Node("Button_Break") { SizeDelta = new(300, Ui.ControlHeight) };
        breakButton.Add(new LayoutItem { MinSize = new(300, Ui.ControlHeight) });
        var face = Ui.Surfaced(breakButton, Surface.Main);
        var enabled = Ui.Row(Space.S, Ui.IconImage(Theme.Icon.Bank, 40, Palette.Text).Node,
            Ui.Text("", TextStyle.Button, TextAlign.Center).Named("Price").Node).Named("Enabled").Justified(Justify.Center);
        enabled.FillParent();
        breakButton.AddChild(enabled);
        breakButton.Add(new Button { Target = face });
        var close = Ui.IconButton(Theme.Icon.Close, null, ButtonKind.Plain, CrossSize).Named("Button_Close");
        close.Node.Add(new LayoutItem { Ignore = true });
        close.Node.AnchorMin = close.Node.AnchorMax = close.Node.Pivot = Vector2.One;
        close.Node.AnchoredPosition = new(-Space.S, -Space.S);
        content.With(texts, breakButton, close.Node);
        tip.AddChild(content);
        return tip;
    }

    private static Node Arrow(string name, float x)
    {
        var arrow = new Node(name) { SizeDelta = new(40), AnchorMin = new(x, 1), AnchorMax = new(x, 1) };
        arrow.Add(new Image { Sprite = Surface.Disc, Color = Palette.Panel });
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        return arrow;
    }
}
