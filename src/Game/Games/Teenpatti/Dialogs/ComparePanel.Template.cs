/*
 * Builds the node tree of the duel dialog and hands its parts to the panel's properties, through
 * which the rest of ComparePanel drives them. Build stacks the title, the two sides with the VS
 * mark between them, the time bar and the answer row over a dimming sheet; Side makes one player's
 * half and returns it as a PlayerContainer. Both sides and the answer controls are built in full
 * here, and the panel's OnCreate then hides what a given use may not need. The tween Ids must
 * match the clip names that the panel passes to Play.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.TeenPatti;

public sealed partial class ComparePanel
{
    private const float SideWidth = 620;
    private const float CardScale = 0.5f;
    private const float AvatarSize = 150;
    private const float WinHeight = 64;
    private const float CountDownWidth = 720;

    [Template(Key)]
    internal static Node Build(ComparePanel panel)
    {
        panel.DestroyOnClose = true;
        var root = new Node("ComparePanel").FillParent();
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        dim.RaycastTarget = true;
        dim.Node.FillParent();

        panel.Title = Ui.Text("", TextStyle.Title, TextAlign.Center).Named("Title");
        panel.Title.Node.SizeDelta = new(1000, 70);
        panel.FromPlayer = Side("FromPlayer");
        panel.TargetPlayer = Side("TargetPlayer");
        panel.Versus = Ui.Text("VS", TextStyle.Title.WithColor(Palette.Gold), TextAlign.Center).Named("Versus").Node;
        panel.Versus.SizeDelta = new(160, 120);
        panel.Versus.Add(new LayoutItem { MinSize = new(160, 120) });
        var duel = Ui.Row(Space.XL, panel.FromPlayer.Root, panel.Versus, panel.TargetPlayer.Root).Named("Duel");
        duel.Get<RowLayout>()!.Align = Align.Center;
        duel.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        panel.AcceptBtn = Ui.Button("Accept", null, ButtonKind.Main, Icon.Check).Named("AcceptBtn");
        panel.RefuseBtn = Ui.Button("Refuse", null, ButtonKind.Danger, Icon.Close).Named("RefuseBtn");
        panel.CountDownText = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("CountDown");
        // The minimum width of 120 keeps the two buttons from shifting as the count loses a digit.
        panel.CountDownText.Node.Add(new LayoutItem { MinSize = new(120, Ui.ControlHeight) });
        panel.CountDown = panel.CountDownText.Node.Add(new Core.Timer { Text = panel.CountDownText });
        // The range of 0 to 1 is only a start: ShowApprove sets Max and Value from the seconds
        // allowed.
        panel.CountDownSlider = Ui.Slider(0, 1, 1).Named("CountDownSlider");
        // The time left to answer, as a bar that runs down beside the seconds: shown, never dragged, so it has no knob.
        panel.CountDownSlider.Interactable = false;
        panel.CountDownSlider.Handle?.Active = false;
        panel.CountDownSlider.Node.MinSize(CountDownWidth, 0);
        var answer = Ui.Row(Space.L, panel.RefuseBtn.Node, panel.CountDownText.Node, panel.AcceptBtn.Node).Named("Answer");
        answer.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        var column = Ui.Column(Space.L, panel.Title.Node, duel, panel.CountDownSlider.Node, answer).Named("Content");
        column.Get<ColumnLayout>()!.Align = Align.Center;
        column.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        column.AnchorMin = column.AnchorMax = column.Pivot = new(0.5f);

        // The clips of the duel: the sides fly in, clash, and the panel fades away.
        var fade = root.Add(new CanvasGroup());
        root.Add(new AuthoredTween { Id = "Duel", AutoPlay = false, Make = _ => fade.FadeTo(1, 0.2f).From(0) });
        // The fade lasts CloseDelay, the same time that Close waits before it calls base.Close, so
        // the panel is fully transparent when it goes. Change the two together.
        root.Add(new AuthoredTween { Id = "Hide", Make = _ => fade.FadeTo(0, CloseDelay) });
        foreach (var side in new[] { panel.FromPlayer.Root!, panel.TargetPlayer.Root! })
            side.Add(new AuthoredTween { Id = "Duel", Make = n => n.ScaleTo(1, 0.35f).From(new Vector3(0.6f, 0.6f, 1)).Eased(Ease.OutBack) });
        return root.With(dim.Node, column);
    }

    private static PlayerContainer Side(string name)
    {
        var header = Ui.Avatar(null, AvatarSize).Named("Header");
        var title = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        title.Overflow = TextOverflow.Ellipsis;
        title.Node.Add(new LayoutItem { MinSize = new(SideWidth - 2 * Space.L, 50) });
        var score = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Score");
        // The balance is the seat's, so it wears the table's currency, as the seat's plate does.
        var currency = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 32)).Named("Currency");
        var chips = Ui.Row(Space.S, currency.Node, score.Node).Named("Chips");
        chips.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        var size = ArtSprites.CardSize * CardScale;
        var cards = new List<FlatCardView>();
        // The negative spacing makes neighbours overlap by a quarter of a card: three cards take 3
        // - 2 * 0.25 = 2.5 card widths.
        var result = Ui.Row(-size.X * 0.25f).Named("Result");
        result.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        for (var i = 0; i < 3; i++)
        {
            var slot = new Node($"Card{i}") { SizeDelta = size };
            slot.Add(new LayoutItem { MinSize = size });
            // Create leaves the card face down, which RevealHands relies on to pick the cards it
            // has to flip. The list order is also the order in which SetResult deals the hand's
            // cards.
            cards.Add(FlatCardView.Create(slot, size));
            result.AddChild(slot);
        }
        var type = Ui.Text("", TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Center).Named("PileType");
        var hand = Ui.Column(Space.S, result, type.Node).Named("Hand");
        // Room for the cards plus 50 for the type label below them, held even while that label is
        // empty.
        hand.Add(new LayoutItem { MinSize = new(0, size.Y + 50) });

        var win = Ui.Text("Winner".Translate(), TextStyle.Title.WithColor(Palette.Gold), TextAlign.Center).Named("Win");
        // Ignore takes the banner out of the column's flow, so it can be placed by its anchors and
        // does not push the picture down when it appears.
        win.Node.Add(new LayoutItem { Ignore = true });
        win.Node.AnchorMin = win.Node.AnchorMax = win.Node.Pivot = new(0.5f, 1);
        // The banner sits in a band of its own at the top of the side, inside the panel's edge, above the picture.
        win.Node.SizeDelta = new(SideWidth, WinHeight);
        win.Node.AnchoredPosition = new(0, -Space.S);

        var column = Ui.Column(Space.M, header.Node, title.Node, chips, hand).Named(name);
        column.Get<ColumnLayout>()!.Align = Align.Center;
        // The top padding reserves the banner's band: the banner starts Space.S below the edge and
        // is WinHeight tall, which leaves another Space.S between it and the picture.
        column.Get<ColumnLayout>()!.Padding = new(Space.L, WinHeight + 2 * Space.S, Space.L, Space.L);
        column.Add(new LayoutItem { MinSize = new(SideWidth, 0) });
        column.Add(new SizeFitter { FitHeight = true });
        Ui.Surfaced(column, Surface.Panel);
        var mask = Ui.Fill(Palette.Night).Named("Mask");
        mask.Node.Add(new LayoutItem { Ignore = true });
        mask.Node.FillParent();
        mask.Node.Active = false;
        // The mask goes in before the banner and after the column's other content, so the shade
        // covers the player's details but not the banner.
        column.With(mask.Node, win.Node);
        // The arguments are positional and several share a type, so their order matters. Result
        // receives the whole hand column, not the card row named "Result", so hiding it hides the
        // type label along with the cards.
        return new(column, header, title, score, hand, win.Node, type, mask) { Cards = cards };
    }
}
