/*
 * Builds the node tree for the player's stake, action and insurance panels and stores each panel
 * and button in the component's properties, which the rest of the class slides, fills and enables.
 * The three panels share one corner of a root that fills its parent. They are left active, because
 * OnCreate reads that state before it hides them: a slide that starts as not shown ignores a hide.
 * No click handler is attached here; the stake and shortcut buttons get theirs in SetBetList at
 * each showing.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Blackjack;

public sealed partial class MainOperManager
{
    /// <summary>The most stake buttons a table offers; tables with fewer rates hide the rest.</summary>
    public const int OptionCount = 5;

    private const float ChipButtonSize = 112;
    private const float ShortcutWidth = 150;
    private const float ActionWidth = 290;

    [Template(Key)]
    internal static Node Build(MainOperManager oper)
    {
        var root = new Node("OperBtns").FillParent();

        // Order matters: SetBetList pairs the active children, left to right, with the rates. With
        // three rates, the fourth and fifth buttons are switched off.
        oper.BetNormalBtns = Ui.Row(Space.M, [.. Enumerable.Range(0, OptionCount).Select(StakeButton)]).Named("BetNormalBtns");
        oper.BetNormalBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        oper.MinBetBtn = Shortcut("Min");
        oper.LastBetBtn = Shortcut("Last");
        oper.DoubleBetBtn = Shortcut("Double");
        oper.MaxBetBtn = Shortcut("Max");
        var shortcuts = Ui.Row(Space.M, oper.MinBetBtn.Node, oper.LastBetBtn.Node, oper.DoubleBetBtn.Node, oper.MaxBetBtn.Node).Named("Shortcuts");
        shortcuts.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        oper.BetBtns = Panel("BetBtns", oper.BetNormalBtns, shortcuts);
        // The bet panel stands on the screen's foot with a slim margin there, so that its top keeps below the side seats' name plates.
        oper.BetBtns.Get<ColumnLayout>()!.Padding = new Insets(Space.XL, Space.XL, Space.XL, Space.M);

        oper.SplitBtn = Ui.Button("Split pair", null, ButtonKind.Second, Icon.Swap).Named("SplitBtn");
        oper.DoubleBtn = Ui.Button("Double", null, ButtonKind.Gold, Icon.Chip).Named("DoubleBtn");
        oper.StandBtn = Ui.Button("Stand", null, ButtonKind.Danger, Icon.Block).Named("StandBtn");
        oper.HitBtn = Ui.Button("Hit", null, ButtonKind.Main, Icon.Plus).Named("HitBtn");
        var actions = Ui.Grid(new(ActionWidth, Ui.ControlHeight), Space.M, oper.SplitBtn.Node, oper.DoubleBtn.Node, oper.StandBtn.Node, oper.HitBtn.Node)
            .Named("Actions");
        // Four buttons in two columns make two rows. ShowNormalBtns enables or disables only Split
        // and Double; Stand and Hit keep their state.
        actions.Get<GridLayout>()!.Columns = 2;
        actions.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        oper.NormalBtns = Panel("NormalBtns", actions);

        oper.InsureNoBtn = Ui.Button("No, thanks", null, ButtonKind.Plain).Named("InsureNoBtn");
        oper.InsureYesBtn = Ui.Button("Insure", null, ButtonKind.Main, Icon.Shield).Named("InsureYesBtn");
        var answers = Ui.Row(Space.M, oper.InsureNoBtn.Node, oper.InsureYesBtn.Node).Named("Answers");
        answers.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        oper.InsureDialog = Panel("InsureDialog",
            Ui.Text("Insurance?".Translate(), TextStyle.Heading.WithColor(Palette.GoldLight), TextAlign.Center).Node,
            Ui.Text("Half your stake, paid 2 to 1 if the dealer has blackjack.".Translate(), TextStyle.Quiet, TextAlign.Center).Node,
            answers);

        return root.With(oper.BetBtns, oper.NormalBtns, oper.InsureDialog);
    }

    /// <summary>A panel standing at the bottom right, where the action bar of every table is.</summary>
    private static Node Panel(string name, params Node[] content)
    {
        var panel = Ui.Panel(content).Named(name);
        panel.Get<ColumnLayout>()!.Align = Align.Center;
        panel.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // Anchors and pivot share the bottom right corner, so a panel that changes size, as when
        // stake buttons are hidden, grows or shrinks up and to the left. Height 0 is the raised
        // position that the slides return to, and hiding moves the panel down from it.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new(1, 0);
        panel.AnchoredPosition = new(-Space.XL, 0);
        return panel;
    }

    /// <summary>A chip to tap for one stake, lifted with a glow when it is the last stake.</summary>
    private static Node StakeButton(int index)
    {
        // The outer node holds the button's place in the row, while everything visible sits in
        // Content, which can be lifted or scaled without shifting its neighbours. SetBetList finds
        // Content and its children Text, Chip and Actived by these names, and skips a name it
        // can't find, so a rename here must be made there too.
        var node = new Node($"Option{index + 1}") { SizeDelta = new(ChipButtonSize) };
        node.Add(new LayoutItem { MinSize = new(ChipButtonSize) });
        var content = new Node("Content") { SizeDelta = new(ChipButtonSize), AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        // At 1.3 times the chip's 112 units the glow is about 146 wide, showing some 17 units
        // beyond each edge. It stays off until SetBetList finds that the button's amount equals
        // the last stake.
        var glow = Ui.Picture(Sprites.Find("Theme/Glow") ?? ArtSprites.Chip(0), Palette.GoldLight, ChipButtonSize * 1.3f).Named("Actived");
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f);
        glow.Node.Active = false;
        var chip = Ui.Picture(ArtSprites.Chip(100), size: ChipButtonSize).Named("Chip");
        chip.Node.AnchorMin = chip.Node.AnchorMax = new(0.5f);
        var text = Ui.Text("", TextStyle.Strong, TextAlign.Center).Named("Text");
        text.Outline = true;
        text.Node.AnchorMin = text.Node.AnchorMax = new(0.5f);
        text.Node.SizeDelta = new(ChipButtonSize, 40);
        content.With(glow.Node, chip.Node, text.Node);
        node.AddChild(content);
        var button = node.Add(new Button { Target = chip });
        button.OnStateChanged.Bind(state => content.LocalScale = new(state == ControlState.Pressed ? 0.94f : 1));
        node.Add(new ClickSound());
        return node;
    }

    private static Button Shortcut(string caption)
    {
        var button = Ui.Button(caption, null, ButtonKind.Second).Named(caption + "BetBtn");
        // Relies on Ui.Button having added a LayoutItem; without one this line throws.
        button.Node.Get<LayoutItem>()!.MinSize = new(ShortcutWidth, Ui.ControlHeight);
        return button;
    }
}
