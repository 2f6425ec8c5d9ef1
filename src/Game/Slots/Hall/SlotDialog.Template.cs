/*
 * Builds the node tree of the mini slot dialog in code and hands its live parts to the dialog.
 * Build makes the backdrop, the sliding content and the cabinet, and calls Feed, ReelWindow,
 * Controls and PayTablePanel for the parts inside; each stores the buttons, labels and views it
 * makes in the dialog's properties. The dialog's OnStart then hooks the clicks, fills the reels
 * and hides what does not apply yet, so a property left unset here goes unnoticed there, as its
 * uses are null-conditional. ReelWindow also returns the light image, because Lights needs it to
 * make the clips that Build attaches as the Animator.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Slots;
using Game.Theme;
using Slots.Kit;

namespace Game.Lobby;

public sealed partial class SlotDialog
{
    private const float CabinetWidth = 860;
    private const float CabinetHeight = 1000;
    private const float PayTableWidth = 500;
    private const float PayTableHeight = 720;
    private const float ReelWidth = 200;
    /// <summary>
    /// With a symbol of 170 in the middle, 110 remains above and below it. The gap takes 12 of
    /// that, so 98 of each neighbouring symbol stays in view. A change to the symbol size or the
    /// gap changes how much of the neighbours shows.
    /// </summary>
    private const float ReelHeight = 390;
    private const float SymbolSize = 170;
    private const float SymbolGap = 12;
    private const float LaneHeight = 44;
    private const float BubbleWidth = 250;
    private const float PayIcon = 44;

    /// <summary>The multiples of the pay table, with the symbol that leads them and on how many reels from the left.</summary>
    public static IEnumerable<(double Multiple, SlotItem.Types Lead, int Count)> PayTable =>
        Combinations.OrderByDescending(entry => entry.Key).Select(entry => (entry.Key, entry.Value.Lead, entry.Value.Count));

    /// <summary>
    /// The key is the one that ShowStatic passes to UIUtil.CreateDialog, so both must go on using
    /// the same constant.
    /// </summary>
    [Template(Key)]
    internal static Node Build(SlotDialog dialog)
    {
        var root = new Node("SlotDialog").FillParent();
        var (frost, dim) = Ui.DialogBackdrop();

        // The cabinet slides in from the left by its own width and comes to rest in the middle of the window.
        var content = new Node("Content") { SizeDelta = new(CabinetWidth, CabinetHeight), AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(1.5f, 0.5f) };
        // With the pivot at 1.5 widths, an offset of 860 puts the left edge at 860 - 1290 = -430
        // from the centre, which centres the cabinet. Show starts from offset 0, where the right
        // edge lies at -430, and moves to Content's own width. The pivot, this offset and that
        // tween depend on each other and must change together.
        content.AnchoredPosition = new(CabinetWidth, 0);

        dialog.PayTableRoot = PayTablePanel(dialog);
        var cabinet = new Node("Cabinet").FillParent();
        Ui.Surfaced(cabinet, Surface.Panel with { Edge = Palette.Gold });

        var title = Ui.Title("Lucky Slot").Node;
        title.MinSize(0, Ui.ControlHeight);
        dialog.PayTableBtn = Ui.IconButton(Icon.Info, null, ButtonKind.Plain).Named("PayTable");
        dialog.PayTableBtn.Node.Add(new LayoutItem { Ignore = true });
        // Anchors and pivot share the top left corner, so the offset below is the button's
        // distance from that corner, inwards and down. It belongs to the cabinet and not to the
        // column, and therefore takes no room from the title.
        dialog.PayTableBtn.Node.AnchorMin = dialog.PayTableBtn.Node.AnchorMax = dialog.PayTableBtn.Node.Pivot = new(0, 1);
        dialog.PayTableBtn.Node.AnchoredPosition = new(Space.M, -Space.M);

        var feed = Feed(dialog);
        var (reels, lights) = ReelWindow(dialog);
        dialog.BounsTxt = Ui.Text("WIN".Translate(), TextStyle.Heading.WithColor(Palette.GoldLight), TextAlign.Center).Named("Bonus");
        var won = Ui.Amount(0, CurrencyIcon.Chips, TextStyle.BigAmount);
        // Ui.Amount gives a node with the chip icon and a label inside it. The dialog keeps only
        // the label, since it changes nothing but the number, while the whole node goes into the
        // row.
        dialog.ResultTxt = won.Label;
        won.Node.Named("Result");
        var result = Ui.Row(Space.M, dialog.BounsTxt.Node, won.Node).Justified(Justify.Center).Named("Win");
        result.MinSize(0, 64);

        var column = Ui.Column(Space.M, title, feed, reels, result, Controls(dialog)).Padded(new Insets(Space.XL, Space.L, Space.XL, Space.XL));
        // Stretching gives the children their width. The feed's lanes and the reel window are made
        // with width 0 and would have none without it.
        column.Get<ColumnLayout>()!.Align = Align.Stretch;
        column.FillParent();
        cabinet.With(column, dialog.PayTableBtn.Node, Ui.CloseButton(dialog.Close));
        // The pay table goes in before the cabinet so that the cabinet covers it while it is
        // closed. In the other order it would lie over the controls.
        content.With(dialog.PayTableRoot, cabinet);
        dialog.Animator = content.Add(Lights(lights));

        root.Add(new AuthoredTween { Id = ShowTween, AutoPlay = true, Make = _ => root.GetOrAdd<CanvasGroup>().FadeTo(1, Ui.PopDuration).From(0) });
        // Pairs of time and distance, both as shares of the whole. The reels start gently, with 8%
        // of the way after 15% of the time, run fast to 93% at 70%, and spend the last 30% of the
        // time on the last 7%. It has to end at (1, 1), or a reel would not come to rest on its
        // target.
        dialog.ScrollAnimationCurve = new Curve((0, 0), (0.15f, 0.08f), (0.7f, 0.93f), (0.9f, 0.995f), (1, 1));
        return root.With(frost, dim.Node, content);
    }

    /// <summary>One lane per machine, each with the machine's plate at its start, and the layer over them that the bubbles cross.</summary>
    private static Node Feed(SlotDialog dialog)
    {
        var lanes = new List<Node>();
        var feed = Ui.Column(Space.S).Named("Feed");
        feed.Get<ColumnLayout>()!.Align = Align.Stretch;
        // One index serves both the machine ids and SlotArt.Themes, so the two must have the same
        // order and there must be a theme for each id. A machine added to one alone gets the wrong
        // plate or an index out of range.
        for (var i = 0; i < SlotManager.MACHINE_IDS.Length; i++)
        {
            var lane = new Node("Lane" + SlotManager.MACHINE_IDS[i]) { SizeDelta = new(0, LaneHeight) };
            lane.Add(new LayoutItem { MinSize = new(0, LaneHeight) });
            Ui.Surfaced(lane, Surface.Sunken with { Radius = LaneHeight / 2 }).RaycastTarget = false;
            var plate = Ui.Picture($"{KitInfo.AssetRoot}/{SlotArt.Themes[i]}/Logo").Named("Plate");
            plate.PreserveAspect = true;
            plate.RaycastTarget = false;
            plate.Color = Color.White.WithAlpha(0.55f);
            plate.Node.AnchorMin = new(0, 0);
            plate.Node.AnchorMax = new(0, 1);
            plate.Node.Pivot = new(0, 0.5f);
            // The anchors span the lane's height, so the second number is relative to it: 44 - 8 =
            // 36 high. The width is absolute, 44 * 3.6 = 158.4, and PreserveAspect fits the logo
            // into that box undistorted.
            plate.Node.SizeDelta = new(LaneHeight * 3.6f, -8);
            plate.Node.AnchoredPosition = new(Space.M, 0);
            lane.AddChild(plate.Node);
            lanes.Add(lane);
            feed.AddChild(lane);
        }
        var items = new Node("Items").FillParent();
        // Left out of the column's layout, the layer covers the whole feed instead of becoming one
        // more row under the lanes. The mask cuts off bubbles at the feed's edges as they enter
        // and leave.
        items.Add(new LayoutItem { Ignore = true });
        items.Add(new RectMask());
        var template = Bubble();
        feed.With(items, template);
        // The lanes are handed over in the order of MACHINE_IDS, so a lane's index is also its
        // machine's index.
        dialog.SlotChatView = feed.Add(new SlotChatView { Content = [.. lanes], ItemRoot = items, ItemTemplate = template });
        return feed;
    }

    /// <summary>A big win crossing its lane: the winner's picture, "+amount" and the badge of the tier that it reaches.</summary>
    private static Node Bubble()
    {
        // At 44 - 6 = 38 high, a bubble leaves 3 of its lane free above and below when centred in
        // it.
        var bubble = new Node("Bubble") { SizeDelta = new(BubbleWidth, LaneHeight - 6) };
        bubble.Add(new LayoutItem { Ignore = true });
        Ui.Surfaced(bubble, Surface.Raised with { Radius = LaneHeight / 2, Edge = Palette.Gold }).RaycastTarget = false;
        var avatar = Ui.Avatar(Ui.NoPortrait, LaneHeight - 10);
        var mask = new Node("Mask") { SizeDelta = new(LaneHeight - 10) };
        avatar.Node.Named("UserIcon").FillParent();
        mask.AddChild(avatar.Node);
        var value = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("Value");
        var amount = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 28).Node, value.Node).Named("WinAmount");
        var effects = Tiers(26);
        // The parts are the bubble's own children, where the win's display looks for them.
        bubble.Add(new RowLayout { Spacing = Space.S, Padding = new Insets(Space.S, 2) });
        return bubble.With(mask, amount, effects);
    }

    /// <summary>The tier badges of a big win, named by the multiple from which each shows.</summary>
    public static Node Tiers(float textSize)
    {
        // The badges fill this node and give it no size of their own, so it needs a minimum. For a
        // text size of 26 that is 119.6 by 34, the same for each caption, and the row around it
        // does not shift with the tier.
        var effects = new Node("Effects");
        effects.Add(new LayoutItem { MinSize = new(textSize * 4.6f, textSize + 8) });
        foreach (var (least, caption, colour) in new[] { (5, "BIG", Palette.Second), (10, "EPIC", Palette.Main), (20, "MEGA", Palette.Danger), (50, "MASSIVE", Palette.Gold) })
        {
            // The badges lie on top of each other and all start out present, so whoever displays a
            // win has to pick the one to show by its name. A multiple of 12, for example, has
            // passed 10 but not 20 and belongs to "EPIC". The invariant culture keeps the names
            // the same in each language.
            var tier = Ui.Text(caption.Translate(), new TextStyle(textSize, FontWeight.ExtraBold, colour, Outline: true), TextAlign.Center)
                .Named(least.ToString(System.Globalization.CultureInfo.InvariantCulture));
            tier.Node.FillParent();
            tier.Node.Add(new AuthoredTween { Id = "glow", AutoPlay = true, Make = n => n.ScaleTo(1.12f, 0.4f).Eased(Ease.InOutSine).Loop(yoyo: true) });
            effects.AddChild(tier.Node);
        }
        return effects;
    }

    /// <summary>
    /// White, so that the image's own colour decides the tint. ReelWindow makes it gold and the
    /// clips of Lights then move only its alpha.
    /// </summary>
    private static readonly Surface Glow = new("MiniSlotGlow", Color.White, Color.White, Radius.XL + Space.S, Lift: 0);

    /// <summary>
    /// Returns the light's image beside the window because the clips are built later, in Build, and
    /// need the image itself to fade it.
    /// </summary>
    private static (Node Reels, Image Lights) ReelWindow(SlotDialog dialog)
    {
        // The reels' height plus a spacing above and below, to match the row's padding. The width
        // is 0 here and comes from the stretching column in Build.
        var window = new Node("Reels") { SizeDelta = new(0, ReelHeight + Space.L * 2) };
        window.Add(new LayoutItem { MinSize = new(0, ReelHeight + Space.L * 2) });
        // Rounded as the frame it lies around, a spacing further out.
        var lights = new Node("Lights").Add(new Image { Sprite = Glow.Face, Type = ImageType.Sliced, Color = Palette.Gold.WithAlpha(0.25f), RaycastTarget = false });
        lights.Node.FillParent(-Space.S);
        var frame = new Node("Frame").FillParent();
        Ui.Surfaced(frame, Surface.Featured with { Radius = Radius.XL, Edge = Palette.Gold }).RaycastTarget = false;
        var row = Ui.Row(Space.M).Justified(Justify.Center).Padded(new Insets(Space.L, Space.L)).FillParent();
        var views = new SlotListView[3];
        for (var r = 0; r < views.Length; r++)
        {
            var reel = new Node("Reel" + (r + 1)) { SizeDelta = new(ReelWidth, ReelHeight) };
            reel.Add(new LayoutItem { MinSize = new(ReelWidth, ReelHeight) });
            Ui.Surfaced(reel, Surface.Sunken with { Radius = Radius.L }).RaycastTarget = false;
            // Cuts the symbols off at the reel's edges. Without it the strip would run over the
            // feed and the controls as it turns.
            reel.Add(new RectMask());
            // Each reel gets a template of its own, as the template is a child of the reel that
            // copies it and a node has one parent.
            var template = Symbol();
            reel.AddChild(template);
            views[r] = reel.Add(new SlotListView { Content = reel, ItemTemplate = template, Spacing = SymbolGap });
            row.AddChild(reel);
        }
        (dialog.ListView1, dialog.ListView2, dialog.ListView3) = (views[0], views[1], views[2]);
        // The line that pays, through the middle of the three windows.
        var line = Ui.Fill(Palette.GoldLight.WithAlpha(0.35f)).Named("PayLine");
        line.RaycastTarget = false;
        line.Node.AnchorMin = new(0, 0.5f);
        line.Node.AnchorMax = new(1, 0.5f);
        line.Node.SizeDelta = new(-Space.M, 4);
        // The order is the drawing order: glow, frame, reels, then the line that pays over the
        // symbols.
        return (window.With(lights.Node, frame, row, line.Node), lights);
    }

    private static Node Symbol()
    {
        var view = new Node("Symbol") { SizeDelta = new(SymbolSize, SymbolSize) };
        view.Add(new LayoutItem { Ignore = true });
        // Pictures for all the types are stacked in one view and named after their type, so a view
        // can be reused for another symbol by changing which picture shows. A new enum value gets
        // its picture here without further code, but MiniSlotArt needs a key for it.
        foreach (var type in Enum.GetValues<SlotItem.Types>())
        {
            var picture = Ui.Picture(MiniSlotArt.Key(type)).Named(type.ToString());
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Node.FillParent();
            // Without AutoPlay the pulse waits until it is started by its id. It sets out from
            // normal size each time, so a restart in mid-pulse does not grow from an enlarged
            // picture, and the even number of yoyo loops brings it back to that size.
            picture.Node.Add(new AuthoredTween
            {
                Id = "win",
                Make = n => n.ScaleTo(1.15f, 0.25f).From(Vector3.One).Eased(Ease.InOutSine).Loop(4, yoyo: true),
            });
            view.AddChild(picture.Node);
        }
        return view;
    }

    private static Node Controls(SlotDialog dialog)
    {
        dialog.MinusBetBtn = Ui.IconButton(Icon.Minus, null, ButtonKind.Plain).Named("Minus");
        dialog.PlusBetBtn = Ui.IconButton(Icon.Plus, null, ButtonKind.Plain).Named("Plus");
        // The chip rides on the amount's text, so that hiding the amount hides its currency too.
        var bet = Ui.Text("0", TextStyle.Amount, TextAlign.Center).Named("BetAmount");
        var chip = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 40);
        chip.RaycastTarget = false;
        // Fixed to the left middle of the text's node, which fills the box, so the chip stays in
        // place however long the amount is.
        chip.Node.AnchorMin = chip.Node.AnchorMax = chip.Node.Pivot = new(0, 0.5f);
        chip.Node.AnchoredPosition = new(Space.L, 0);
        bet.Node.AddChild(chip.Node);
        dialog.BetAmountTxt = bet;
        var free = Ui.Text("FREE SPIN".Translate(), TextStyle.Heading.WithColor(Palette.Main), TextAlign.Center).Named("FreeSpin").Node;
        var video = Ui.Row(Space.S, Ui.IconImage(Icon.Video, 40, Palette.GoldLight).Node,
            Ui.Text("Watch a video".Translate(), TextStyle.Strong, TextAlign.Left).Node).Justified(Justify.Center).Named("WatchVideo");
        dialog.FreeSpinTipObj = free;
        dialog.WatchVideoTipObj = video;
        var box = new Node("Bet") { SizeDelta = new(300, Ui.ControlHeight) };
        box.Add(new LayoutItem { MinSize = new(300, Ui.ControlHeight) });
        Ui.Surfaced(box, Surface.Sunken with { Radius = Ui.ControlHeight / 2 }).RaycastTarget = false;
        // The three share the whole box and replace each other there. OnStart hides them all, and
        // _refresh later shows the amount, the free spin or the video hint. Ignored by the layout,
        // they leave the box at 300 wide whichever shows.
        foreach (var shown in new[] { bet.Node, free, video })
        {
            shown.Add(new LayoutItem { Ignore = true });
            shown.FillParent();
            box.AddChild(shown);
        }
        dialog.SpinBtn = Ui.Button("SPIN", null, ButtonKind.Main, Icon.Play).Named("Spin");
        dialog.StopBtn = Ui.Button("STOP", null, ButtonKind.Danger).Named("Stop");
        // Spin and Stop take turns in one place of fixed size, so the row does not move when one
        // replaces the other. OnStart hides Stop and _refresh brings Spin back.
        var spin = new Node("SpinPlace") { SizeDelta = new(240, Ui.ControlHeight) };
        spin.Add(new LayoutItem { MinSize = new(240, Ui.ControlHeight) });
        foreach (var button in new[] { dialog.SpinBtn.Node, dialog.StopBtn.Node })
        {
            button.Add(new LayoutItem { Ignore = true });
            button.FillParent();
            spin.AddChild(button);
        }
        return Ui.Row(Space.M, dialog.MinusBetBtn.Node, box, dialog.PlusBetBtn.Node, Ui.Gap(Space.L), spin).Justified(Justify.Center).Named("Controls");
    }

    /// <summary>What each line of symbols pays, sliding out from behind the cabinet's right side.</summary>
    private static Node PayTablePanel(SlotDialog dialog)
    {
        // Anchor and pivot are both the cabinet's right middle, so at offset 0 the panel lies
        // hidden behind the cabinet's right side. SlidePayTable moves it by its own width, 500,
        // which puts it wholly outside.
        var panel = new Node("PayTableRoot") { SizeDelta = new(PayTableWidth, PayTableHeight), AnchorMin = new(1, 0.5f), AnchorMax = new(1, 0.5f), Pivot = new(1, 0.5f) };
        Ui.Surfaced(panel, Surface.Panel with { Edge = Palette.Gold });
        var rows = PayTable.Select(entry =>
        {
            var icons = Enumerable.Range(0, 3).Select(i =>
            {
                var icon = Ui.Picture(MiniSlotArt.Key(entry.Lead), size: PayIcon);
                // The lead symbol is drawn three times, and those past the count are faint. A
                // count of 2 gives two clear icons and one at 15%, which reads as any symbol on
                // the third reel.
                icon.Color = i < entry.Count ? Color.White : Color.White.WithAlpha(0.15f);
                return icon.Node;
            });
            var pays = Ui.Text("x" + entry.Multiple.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Amount, TextAlign.Right).Node.MinSize(90, PayIcon);
            return Ui.Row(Space.S, [.. icons, Ui.Filler(), pays]);
        });
        // Spreading the rows here is what runs the queries above, once. The cells keep the order
        // of PayTable, highest multiple first.
        var grid = Ui.Grid(new(210, PayIcon + 4), Space.S, [.. rows]).Named("Pays");
        dialog.PayTableCloseBtn = Ui.IconButton(Icon.Left, null, ButtonKind.Plain, 56).Named("Close");
        var head = Ui.Row(Space.M, Ui.Heading("Pay Table").Node, Ui.Filler(), dialog.PayTableCloseBtn.Node);
        var column = Ui.Column(Space.M, head, grid).Padded(new Insets(Space.L + 40, Space.L, Space.L, Space.L)).FillParent();
        column.Get<ColumnLayout>()!.Align = Align.Stretch;
        return panel.With(column);
    }

    /// <summary>The light around the reels: still at rest, chasing while they turn, bright as they settle.</summary>
    private static ClipPlayer Lights(Image lights)
    {
        // Idle holds the alpha that ReelWindow gave the image, so starting it changes nothing
        // visible. Bet and Result begin and end on the same alpha, 0.2 and 0.5, so their loops
        // join without a jump.
        var idle = new Clip("Idle", 1).Fade(lights, (0, 0.25f), (1, 0.25f));
        var bet = new Clip("Bet", 0.6f) { Loops = true }.Fade(lights, (0, 0.2f), (0.3f, 0.8f), (0.6f, 0.2f));
        var result = new Clip("Result", 0.3f) { Loops = true }.Fade(lights, (0, 0.5f), (0.15f, 1f), (0.3f, 0.5f));
        // Each trigger has the name of its clip. Code that drives the Animator relies on these
        // names, and as Bet and Result loop, it takes another trigger to leave them.
        return new ClipPlayer { AutoPlay = idle.Name }.With(idle, bet, result).OnTrigger("Idle", "Idle").OnTrigger("Bet", "Bet").OnTrigger("Result", "Result");
    }
}
