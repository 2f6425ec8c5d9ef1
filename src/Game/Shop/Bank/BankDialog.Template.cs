/*
 * Builds the bank dialog's node tree in code and hands its live parts to the dialog through fields
 * such as LeftContent, ProgressBar and BreakBtn, which the animation coroutines then move, hide
 * and fill. Build makes the frame and calls one helper per region: the savings column, the collect
 * column and the 3D picture. The two columns share the left half, and the collect one starts
 * inactive until the break animation slides the savings away. Node names matter as well as fields,
 * since the particle sets are looked up by name under LeftContent. Sample opens the dialog with
 * prepared shop data.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

public sealed partial class BankDialog
{
    /// <summary>The savings and the break button on the left, the pig in its light on the right; the collect panel takes their place.</summary>
    [Template(Key)]
    internal static Node Build(BankDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var root = new Node("BankDialog").FillParent();
        var (frost, dim) = Ui.DialogBackdrop();
        var frame = new Node("Frame") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(1500, 820) };
        Ui.Surfaced(frame, Surface.Panel);
        var title = Ui.Title("Savings Bank");
        title.Node.AnchorMin = new(0, 1);
        title.Node.AnchorMax = Vector2.One;
        title.Node.Pivot = new(0.5f, 1);
        title.Node.SizeDelta = new(0, 100);
        dialog.ContentRoot = new Node("ContentRoot") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        // The top inset of 100 equals the title's height, so the content starts right under the
        // title; the other three sides keep a Space.XL margin.
        dialog.ContentRoot.SetOffsets(new(Space.XL, Space.XL), new(-Space.XL, -100));
        // Clips the savings column while it slides. The column fills the left half, so moving it
        // left by its own width puts it just past this node's edge, where it would otherwise be
        // drawn over the frame and beyond.
        dialog.ContentRoot.Add(new RectMask());

        dialog.LeftContent = Left(dialog);
        dialog.CollectContent = Collect(dialog);
        var stage = Pig(dialog);
        dialog.ContentRoot.With(stage, dialog.LeftContent, dialog.CollectContent);

        // Close and Help are children of the frame, not of ContentRoot, so the mask does not clip
        // them and they do not slide with the column; the animations hide them and show them again
        // one by one.
        dialog.CloseBtn = Ui.IconButton(Icon.Close, null).Named("Close");
        // With anchors and pivot all at the top right corner, the offset below is the plain gap
        // between the button's corner and the frame's.
        dialog.CloseBtn.Node.AnchorMin = dialog.CloseBtn.Node.AnchorMax = dialog.CloseBtn.Node.Pivot = Vector2.One;
        dialog.CloseBtn.Node.AnchoredPosition = new(-Space.M, -Space.M);
        dialog.HelpBtn = Ui.IconButton(Icon.Help, null).Named("Help");
        dialog.HelpBtn.Node.AnchorMin = dialog.HelpBtn.Node.AnchorMax = dialog.HelpBtn.Node.Pivot = new(0, 1);
        dialog.HelpBtn.Node.AnchoredPosition = new(Space.M, -Space.M);
        frame.With(title.Node, dialog.ContentRoot, dialog.CloseBtn.Node, dialog.HelpBtn.Node);
        return root.With(frost, dim.Node, frame);
    }

    /// <summary>
    /// Needs SavedText before the particles are made, because the chip burst takes that text's node
    /// as its attractor.
    /// </summary>
    private static Node Left(BankDialog dialog)
    {
        dialog.SavedText = Ui.Text("0", TextStyle.BigAmount.WithSize(72), TextAlign.Center).Named("Saved");
        var bar = BankNotifyDialog.ProgressBar(36);
        dialog.ProgressBar = bar.Get<BankProgressBar>();
        // The tip has a fixed box, which the layout item also reports to the column. Both texts
        // fill that same box, one over the other, instead of stacking as two rows.
        dialog.FullTipObj = new Node("FullTip") { SizeDelta = new(0, 80) };
        dialog.FullTipObj.Add(new LayoutItem { MinSize = new(600, 80) });
        foreach (var (name, text) in new[] { ("Text1", "Your bank is full!"), ("Text2", "Break it now to collect every chip") })
            dialog.FullTipObj.AddChild(Ui.Text(text.Translate(), TextStyle.Heading.WithColor(Palette.Danger), TextAlign.Center).Named(name).Node.FillParent());
        dialog.FullTipObj.Active = false;
        dialog.BreakBtn = BreakButton();
        var column = Ui.Column(Space.L,
            Ui.Hint("Saved chips", TextAlign.Center).Node, AmountRow(dialog.SavedText.Node),
            bar, dialog.FullTipObj, Ui.Gap(0, Space.L), dialog.BreakBtn.Node).Named("LeftContent").Justified(Justify.Center)
            .Padded(new Insets(Space.L, Space.XL));
        // The column rests at x 0, the position that the slide of the new bank returns to; the
        // slide distance is read from its width, so a change of anchors changes the travel too.
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = new(0.5f, 1);
        // Both emitters must stay under this column with their constant names: PlayParticles finds
        // them there and returns null if one is missing. It recomputes the origin from the pig's
        // position at each play, so they work even while the column is slid away.
        column.With(FreeChips(), ChipBomb(dialog.SavedText.Node));
        return column;
    }

    /// <summary>The chip mark beside an amount that takes the width of its digits, the two centred together.</summary>
    private static Node AmountRow(Node amount) =>
        Ui.Row(Space.M, Ui.Picture(ShopArt.Currency(nameof(WalletType.Sub1)), size: 72).Node, amount.Sized(0, 96)).Justified(Justify.Center);

    /// <summary>A fountain of chips and sparkles from the pig, falling back under their weight.</summary>
    private static Node FreeChips() => Particles(FreeChipsParticleName, new ParticleEmitter
    {
        Sprites = [.. new[] { ShopArt.Currency(nameof(WalletType.Sub1)), Ui.IconSprite(Icon.Sparkle) }.OfType<Sprite>()],
        Glowing = [.. new[] { Ui.IconSprite(Icon.Sparkle) }.OfType<Sprite>()],
        Count = 28,
        EmitSeconds = 0.8f,
        Direction = 90,
        Spread = 40,
        MinSpeed = 800,
        MaxSpeed = 1400,
        Gravity = new(0, -2200),
        MinSize = 32,
        MaxSize = 60,
    });

    /// <summary>A burst of chips that the saved amount pulls in.</summary>
    private static Node ChipBomb(Node savedText) => Particles(ChipBombParticleName, new ParticleEmitter
    {
        Sprites = [.. new[] { ShopArt.Currency(nameof(WalletType.Sub1)) }.OfType<Sprite>()],
        Count = 14,
        Spread = 180,
        MinSpeed = 400,
        MaxSpeed = 900,
        Gravity = new(0, -700),
        MinSize = 48,
        MaxSize = 72,
        Attractor = savedText,
    });

    private static Node Particles(string name, ParticleEmitter particles)
    {
        var node = new Node(name).FillParent();
        // Takes the emitter out of the column's layout, so it spans the whole column instead of
        // claiming a row and pushing the others apart.
        node.Add(new LayoutItem { Ignore = true });
        node.Add(particles);
        node.Active = false;
        return node;
    }

    /// <summary>
    /// Stacks two full-size faces, Disabled and Enabled, in one node; both are left active here,
    /// and each carries its own caption and price.
    /// </summary>
    private static Button BreakButton()
    {
        var node = new Node("BreakBtn") { SizeDelta = new(460, 110) };
        node.Add(new LayoutItem { MinSize = new(460, 110) });
        var off = new Node("Disabled").FillParent();
        Ui.Surfaced(off, Surface.Disabled);
        off.AddChild(Caption("Keep saving", Palette.Muted));
        var on = new Node("Enabled").FillParent();
        var face = Ui.Surfaced(on, Surface.Main);
        on.AddChild(Caption("Break", Palette.Text));
        // A sibling of the two faces, so it belongs to neither and does not vanish with one of
        // them.
        var hammer = Ui.IconImage(Icon.Bolt, 64, Palette.GoldLight).Named("Hammer");
        hammer.Node.AnchorMin = hammer.Node.AnchorMax = new(0, 0.5f);
        // Inside the face, left of the caption, so that it reads as part of the button.
        hammer.Node.AnchoredPosition = new(Space.L + 32, 0);
        var tip = Ui.Text("Breakable from the gold mark".Translate(), TextStyle.Caption, TextAlign.Center).Named("Tip");
        // Anchored to the bottom edge with its pivot at the top, the tip hangs 36 units below the
        // button, outside the 110 that the layout item reserves.
        tip.Node.AnchorMin = new(0, 0);
        tip.Node.AnchorMax = new(1, 0);
        tip.Node.Pivot = new(0.5f, 1);
        tip.Node.SizeDelta = new(0, 36);
        node.With(off, on, hammer.Node, tip.Node);
        var button = node.Add(new Button { Target = face });
        node.Add(new ClickSound());
        return button;

        // Gives both faces the same inner names, Texts and Price, with the price empty at first; a
        // price has to be written to each face separately.
        static Node Caption(string text, Color color)
        {
            var row = Ui.Column(0, Ui.Text(text.Translate(), TextStyle.Button.WithColor(color), TextAlign.Center).Node,
                Ui.Text("", TextStyle.Amount.WithColor(Palette.GoldLight), TextAlign.Center).Named("Price").Node).Named("Texts");
            row.FillParent();
            return row;
        }
    }

    /// <summary>The bank's 3D scene, drawn by its own camera into a picture here.</summary>
    private static Node Pig(BankDialog dialog)
    {
        var stage = new Node("Stage") { AnchorMin = new(0.5f, 0), AnchorMax = Vector2.One };
        var picture = new Node("3dSceneImage");
        picture.FillParent();
        // The picture ignores pointer hits, and its node also serves as the point from which
        // PlayParticles throws the chips.
        dialog._3dSceneImage = picture.Add(new CameraImage { RaycastTarget = false });
        return stage.With(picture);
    }

    /// <summary>
    /// Covers the same left half as the savings column, so the two should not be shown at rest
    /// together: PlayBreakAnimation activates this one after the slide, and PlayNewBankAnimation
    /// turns it off before the column returns.
    /// </summary>
    private static Node Collect(BankDialog dialog)
    {
        dialog.CollectAmountText = Ui.Text("", TextStyle.BigAmount.WithSize(72), TextAlign.Center).Named("CollectAmount");
        // Gets its click action in PlayBreakAnimation, which clears earlier handlers first because
        // each one captures the amount of its own break.
        dialog.CollectBtn = Ui.Button("Collect", null, ButtonKind.Main, Icon.Check).Named("CollectBtn");
        var column = Ui.Column(Space.L, Ui.Heading("You broke the bank!", TextAlign.Center).Node,
            AmountRow(dialog.CollectAmountText.Node), dialog.CollectBtn.Node).Named("CollectContent").Justified(Justify.Center).Padded(Space.XL);
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = new(0.5f, 1);
        column.Active = false;
        return column;
    }

    /// <summary>
    /// Sets up the catalogue and wallets before the dialog is created, with an empty wallet list
    /// when the config has none, then sets the load flag by hand and refreshes.
    /// </summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        ShopSamples.UseCatalogue();
        GlobalVariable.WalletConfig = GlobalVariable.ClientConfig.Wallets ?? [];
        var dialog = CreateAndShow()!;
        dialog._loadSuccess = true;
        dialog.Refresh(true);
        return dialog.Node;
    }
}
