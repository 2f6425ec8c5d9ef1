/*
 * Builds the action bar's node tree in code and stores its parts in the properties of the
 * component passed in, which the rest of the class then shows, labels and wires to clicks. Build
 * stacks a row with auto-follow and the see-cards button over the row of betting buttons, with the
 * raise panel floating above the latter. BetButton and AutoFollow give a button two faces, one for
 * a player who has seen the cards and one for a blind one; both start active, and setting
 * IsWatched leaves one showing. Some node names are looked up elsewhere as paths, so renaming a
 * node can break behaviour without a compile error.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.TeenPatti;

public sealed partial class MainOperManager
{
    public const string Key = "Game/Zhajinhua/Prefabs/OperBtns";
    private const float BetWidth = 180;
    private const float BetHeight = 104;
    private const float PlainWidth = 160;
    private const float RaiseWidth = 136;
    private const float RaiseHeight = 92;
    private const float RaiseLabelSize = 24;

    [Template(Key)]
    internal static Node Build(MainOperManager bar)
    {
        bar.GiveupBtn = Sized(Ui.Button("Pack", null, ButtonKind.Danger).Named("GiveupBtn"), PlainWidth, BetHeight);
        bar.CompareBtn = Sized(Ui.Button("", null, ButtonKind.Second).Named("CompareBtn"), PlainWidth, BetHeight);
        var caption = bar.CompareBtn.Node.Find("Caption")!;
        bar.ShowText = Ui.Text("Show".Translate(), TextStyle.Button, TextAlign.Center).Named("ShowText").Node;
        bar.SideShowText = Ui.Text("Side show".Translate(), TextStyle.Button, TextAlign.Center).Named("SideShowText").Node;
        // The button's own caption gives way to two texts, of which SetCompareText shows one; the
        // bar starts on "Show".
        caption.Active = false;
        bar.CompareBtn.Node.With(bar.ShowText, bar.SideShowText);
        bar.SideShowText.Active = false;

        bar.FollowBtn = BetButton("FollowBtn", "Chaal", "Blind", ButtonKind.Main);
        bar.DoubleBtn = BetButton("DoubleBtn", "Chaal ×2", "Blind ×2", ButtonKind.Gold);
        // This button only opens and closes the raise panel, so it carries no amount; ShowBetBtns
        // sets its face but no figure.
        bar.RaiseBtn = BetButton("RaiseBtn", "Raise", "Raise", ButtonKind.Gold, amount: false);
        // Setup puts these after FollowBtn in the gold table's bet buttons, so option i plays
        // rates[i + 1], and rewrites their labels with that rate: a rate of 4 reads "Chaal×4".
        bar.RaiseBtns = [.. Enumerable.Range(0, 4).Select(i => BetButton($"RaiseOption{i}", "Chaal", "Blind", ButtonKind.Gold,
            width: RaiseWidth, height: RaiseHeight, labelSize: RaiseLabelSize))];

        // Narrow enough to open beside the own seat: neither the stake label nor the turn ring goes under it.
        bar.RaiseBtnRoot = Ui.Row(Space.S, [.. bar.RaiseBtns.Select(static entry => entry.BetBtn!.Node)]).Named("RaiseBtnRoot");
        bar.RaiseBtnRoot.Get<RowLayout>()!.Padding = new(Space.S, Space.S);
        bar.RaiseBtnRoot.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(bar.RaiseBtnRoot, Surface.Panel);

        // Both the double and the raise button sit in the row; Setup leaves one active, raise for
        // a gold table and double otherwise.
        var buttons = Ui.Row(Space.M, bar.GiveupBtn.Node, bar.CompareBtn.Node, bar.FollowBtn.BetBtn!.Node, bar.DoubleBtn.BetBtn!.Node,
            bar.RaiseBtn.BetBtn!.Node).Named("BaseBtnsRoot");
        buttons.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // The group lets HideBaseBtns fade the whole row by one alpha.
        bar.BaseBtnsRoot = buttons.Add(new CanvasGroup());
        // The raise options open over the row above the bar, so that the bar keeps its height beside the seats.
        bar.RaiseBtnRoot.Add(new LayoutItem { Ignore = true });
        // Anchored by its bottom right corner to that of the root, the panel clears the bar's
        // height plus one gap.
        bar.RaiseBtnRoot.AnchorMin = bar.RaiseBtnRoot.AnchorMax = bar.RaiseBtnRoot.Pivot = new(1, 0);
        bar.RaiseBtnRoot.AnchoredPosition = new(0, BetHeight + Space.M);

        bar.WatchBtn = Sized(Ui.Button("See", null, ButtonKind.Second, Icon.Eye).Named("WatchBtn"), 0, Ui.ControlHeight);
        bar.AutoFollowBtn = AutoFollow();
        // The group covers the button alone; the bolt icon is its sibling, so ShowAutoFollowBtn
        // has to switch it separately.
        bar.AutoFollowGroup = bar.AutoFollowBtn.BetBtn!.Node.Add(new CanvasGroup());
        bar.AutoFollowBtn2 = Ui.IconImage(Icon.Bolt, 40, Palette.GoldLight).Named("AutoFollowIcon").Node;
        // Kept outside BaseBtnsRoot, so hiding the betting buttons leaves these as they are.
        var always = Ui.Row(Space.M, bar.AutoFollowBtn2, bar.AutoFollowBtn.BetBtn!.Node, bar.WatchBtn.Node).Named("Always");
        always.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        var root = Ui.Column(Space.M, always, buttons, bar.RaiseBtnRoot).Named("OperBtns");
        root.Get<ColumnLayout>()!.Align = Align.End;
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return root;
    }

    /// <summary>
    /// Fixes the height but sets only a minimum width; a width of 0, as for WatchBtn, keeps the
    /// button's existing minimum. The button must already have a LayoutItem.
    /// </summary>
    private static Button Sized(Button button, float width, float height)
    {
        var item = button.Node.Get<LayoutItem>()!;
        item.MinSize = new(width > 0 ? width : item.MinSize.X, height);
        button.Node.SizeDelta = button.Node.SizeDelta with { Y = height };
        return button;
    }

    /// <summary>A bet button with a face for each state of the player: the rate's name above, the amount with its chip below.</summary>
    private static BetContainer BetButton(string name, string seen, string blind, ButtonKind kind, bool amount = true, float width = BetWidth,
        float height = BetHeight, float? labelSize = null)
    {
        var button = Sized(Ui.Button("", null, kind).Named(name), width, height);
        button.Node.Find("Caption")!.Active = false;
        var style = kind == ButtonKind.Gold ? TextStyle.Button.WithColor(Palette.TextOnGold) : TextStyle.Button;
        // The style has to be final before the Face calls below, since both faces capture it. The
        // amount takes only its colour, so a smaller label size leaves the figure unchanged.
        if (labelSize is { } size)
        {
            style = style with { Size = size };
            button.Node.Get<RowLayout>()!.Padding = new(Space.S, 0);
        }
        return new(button, Face("Watched", seen), Face("UnWatch", blind));

        BetDetailContainer Face(string faceName, string key)
        {
            var label = Ui.Text(key.Translate(), style, TextAlign.Center).Named("Label");
            var figure = Ui.Text("", TextStyle.Caption.WithColor(style.Color), TextAlign.Center).Named("Amount");
            label.Outline = figure.Outline = kind != ButtonKind.Gold;
            var chip = Ui.IconImage(Icon.Chip, 26, style.Color).Named("Chip");
            var line = Ui.Row(Space.S, chip.Node, figure.Node).Named("AmountLine");
            line.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            line.Active = amount;
            var face = Ui.Column(0, label.Node, line).Named(faceName);
            face.Get<ColumnLayout>()!.Align = Align.Center;
            face.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            button.Node.AddChild(face);
            // The chip is handed back so that ShowBetBtns can swap its sprite for a star when the
            // room plays for points.
            return new(face, label, figure, chip);
        }
    }

    /// <summary>The gold table's auto-follow toggle: a check box that reads for the player's state.</summary>
    private static BetContainer AutoFollow()
    {
        var button = Ui.Button("", null, ButtonKind.Plain).Named("AutoFollowBtn");
        button.Node.Find("Caption")!.Active = false;
        return new(button, Face("Watched", "Auto chaal"), Face("UnWatch", "Auto blind"));

        BetDetailContainer Face(string faceName, string key)
        {
            // SetAutoFollow finds the tick by the path "Toggle/Check" under each face and skips a
            // missing one silently, so these two names must stay.
            var box = Ui.Picture(Sprites.Find("Theme/Ring"), Palette.GoldLight).Named("Toggle");
            box.Node.SizeDelta = new(36);
            var check = Ui.IconImage(Icon.Check, 30, Palette.Main).Named("Check");
            check.Node.AnchorMin = check.Node.AnchorMax = new(0.5f);
            box.Node.AddChild(check.Node);
            var label = Ui.Text(key.Translate(), TextStyle.Button, TextAlign.Left).Named("Label");
            var face = Ui.Row(Space.S, box.Node, label.Node).Named(faceName);
            face.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            button.Node.AddChild(face);
            // With no amount label, BetAmount reads as empty text and setting it does nothing.
            return new(face, label, null);
        }
    }
}
