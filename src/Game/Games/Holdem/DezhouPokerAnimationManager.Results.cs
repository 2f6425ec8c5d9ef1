using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerAnimationManager
{
    private const float ScoreSeconds = 1.5f;
    private const float ShineSize = 340;
    private const float ShineAlpha = 0.75f;
    private const float ShineDrop = 60;
    private const float ScoreRise = 0.5f;
    private const float BigWinSeconds = 4;
    private const float CountSeconds = 2;
    private const float RaysTurn = 8;
    private const float LiftHeight = 20;
    private const float LiftScale = 1.1f;
    private const float LiftSeconds = 0.3f;
    private const int AllInChipLimit = 50;
    private const float AllInSeconds = 4;
    private const float AllInTextSeconds = 2;
    private static readonly (long Unit, string Chip)[] AllInUnits =
        [(1_000_000, "Chip6"), (100_000, "Chip5"), (10_000, "Chip4"), (1_000, "Chip3"), (100, "Chip2")];

    /// <summary>Marks the winning seat and pile; only the last winner shown keeps the marks.</summary>
    public void ShowWinner(PlayerView playerView, CardPile cardPile, bool isMain)
    {
        ClearResult();
        if (playerView.Content is { } content)
        {
            var rays = Ui.Picture(HoldemArt.Rays, size: isMain ? ShineSize * 1.2f : ShineSize).Named("Shine");
            rays.Color = rays.Color.WithAlpha(ShineAlpha);
            content.AddChild(rays.Node);
            rays.Node.SendToBack();
            rays.Node.AnchorMin = rays.Node.AnchorMax = new(0.5f, 1);
            rays.Node.Pivot = new(0.5f);
            rays.Node.AnchoredPosition = new(0, -ShineDrop);
            rays.Node.RotateBy(new Vector3(0, 0, -360), RaysTurn).Eased(Ease.Linear).Loop();
            Keep(rays.Node);
        }
        playerView.WinEffect?.Active = true;
        // Over the seats, so that a neighbour's name plate never covers it.
        var mark = Ribbon("Winner".Translate());
        Node.AddChild(mark);
        mark.AnchorMin = mark.AnchorMax = new(0.5f);
        mark.Pivot = new(0.5f, 0);
        mark.Position = Above(cardPile.Node, cardPile.Node.SizeDelta.Y / 2 + Space.S);
        mark.LocalScale = new(0.2f);
        mark.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        Keep(mark);
        _winnerSeat = playerView;
    }

    private PlayerView? _winnerSeat;

    private void Keep(Node decoration)
    {
        AddObj(decoration);
        _resultObjs.Add(decoration);
    }

    /// <summary>Takes the result decorations away.</summary>
    public void ClearResult()
    {
        foreach (var obj in _resultObjs)
        {
            _tempObjs.Remove(obj);
            if (obj.IsAlive)
                obj.Destroy();
        }
        _resultObjs.Clear();
        if (_winnerSeat is { IsAlive: true } seat)
            seat.WinEffect?.Active = false;
        _winnerSeat = null;
    }

    /// <summary>A signed amount that floats up from a seat and fades; zero and gains carry a "+".</summary>
    public void ShowScore(long score, Node target, float offY)
    {
        var text = (score >= 0 ? "+" : "") + FormatUtil.Format(score);
        var label = Ui.Text(text, TextStyle.BigAmount.WithColor(score >= 0 ? Palette.GoldLight : Palette.Danger), TextAlign.Center).Named("Count");
        var node = new Node("Score") { SizeDelta = new(360, 60) }.With(label.Node);
        label.Node.FillParent();
        Node.AddChild(node);
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        node.Position = target.Position;
        label.Color = label.Color.WithAlpha(0);
        label.FadeTo(1, ScoreRise);
        node.MoveTo(Above(node, offY), ScoreRise).Eased(Ease.OutCubic);
        AddObj(node);
        node.Destroy(ScoreSeconds);
    }

    /// <summary>The hand's name rises large over the own cards and settles into its caption.</summary>
    public void ShowPileTypeResult(TileType tileType, CardPile cardPile, Action? onFinish)
    {
        var label = Ribbon(DezhouPokerUtil.GetTileTypeString(tileType));
        Node.AddChild(label);
        label.AnchorMin = label.AnchorMax = label.Pivot = new(0.5f);
        label.Position = Above(cardPile.Node, 130);
        label.LocalScale = new(1.4f);
        AddObj(label);
        Run(Settle());

        IEnumerator Settle()
        {
            yield return Wait.Seconds(1.5f);
            if (label.IsAlive)
            {
                label.ScaleTo(1, 0.3f).Eased(Ease.InQuart);
                yield return label.MoveTo(cardPile.IsAlive ? cardPile.Node.Position : label.Position, 0.3f).Eased(Ease.InQuart);
                label.Destroy();
            }
            yield return Wait.Seconds(0.3f);
            onFinish?.Invoke();
        }
    }

    /// <summary>The showdown: a glow behind the board, the hand's name under it, and the five best cards lifted.</summary>
    public void PileResultAnim(CardPile board, CardPile cardPile, IReadOnlyList<Card>? cards)
    {
        Run(Show());

        IEnumerator Show()
        {
            yield return Wait.Seconds(1);
            if (GameEndResult is not { } point || !board.IsAlive || !cardPile.IsAlive)
                yield break;
            var shine = Ui.Picture(HoldemArt.Rays, size: 640).Named("Shine_CommonPile").Node;
            shine.Add(new Engine.Widgets.LayoutItem { Ignore = true });
            board.Node.Parent!.AddChild(shine);
            shine.SiblingIndex = board.Node.SiblingIndex;
            shine.AnchorMin = shine.AnchorMax = shine.Pivot = new(0.5f);
            shine.Position = board.Node.Position;
            shine.RotateBy(new Vector3(0, 0, -360), RaysTurn).Eased(Ease.Linear).Loop();
            Keep(shine);
            var name = Ribbon(cardPile.CaptionText);
            Node.AddChild(name);
            name.AnchorMin = name.AnchorMax = name.Pivot = new(0.5f);
            name.Position = cardPile.Node.Position;
            name.MoveTo(point.Position, 0.5f).Eased(Ease.InCubic);
            name.ScaleTo(1.5f, 0.5f).Eased(Ease.InCubic);
            Keep(name);

            yield return Wait.Seconds(0.4f);
            if (!board.IsAlive)
                yield break;
            foreach (var card in cards ?? [])
            {
                if (board.CardOf(card) is { } image)
                    board.Lift(image, LiftHeight, LiftScale, LiftSeconds);
            }
            foreach (var card in cards ?? [])
            {
                if (cardPile.IsAlive && cardPile.CardOf(card) is { } image)
                    cardPile.Lift(image, LiftHeight, LiftScale, LiftSeconds);
            }
        }
    }

    /// <summary>A big win: the hand's name and the amount counting up in the middle of the table, then the amount flies to the seat.</summary>
    public void ShowWinnerAndPileTypeText(TileType tileType, long amount, Node target)
    {
        var count = Ui.Text("0", TextStyle.BigAmount.WithSize(72), TextAlign.Center).Named("Number");
        var title = Ui.Text("Big win".Translate(), TextStyle.Title.WithSize(72), TextAlign.Center).Named("WinText");
        var type = Ui.Text(DezhouPokerUtil.GetTileTypeString(tileType), TextStyle.Heading.WithColor(Palette.GoldLight), TextAlign.Center);
        var rays = Ui.Picture(HoldemArt.Rays, size: 900).Named("Rays").Node;
        rays.AnchorMin = rays.AnchorMax = rays.Pivot = new(0.5f);
        rays.RotateBy(new Vector3(0, 0, -360), RaysTurn).Eased(Ease.Linear).Loop();
        var column = Ui.Column(Space.M, title.Node, type.Node, count.Node).Named("Text");
        column.Get<Engine.Widgets.ColumnLayout>()!.Align = Engine.Widgets.Align.Center;
        column.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        column.AnchorMin = column.AnchorMax = column.Pivot = new(0.5f);
        var banner = new Node("BigWin").FillParent().With(Ui.Fill(Palette.Dim).Node.FillParent(), rays, column);
        Node.AddChild(banner);
        AddObj(banner);
        banner.LocalScale = new(0.6f);
        banner.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        Audio.Play("CoinNumberRoll");
        Tween.Count(0, amount, CountSeconds, value => count.Text = FormatUtil.FormatNumWithSplit(value), count)
            .OnComplete(() =>
            {
                count.Text = FormatUtil.FormatNumWithSplit(amount);
                Audio.Stop("CoinNumberRoll");
            });
        Run(FlyOff());

        IEnumerator FlyOff()
        {
            yield return Wait.Seconds(BigWinSeconds - 0.5f);
            if (!banner.IsAlive || !target.IsAlive)
                yield break;
            count.Node.SetParent(Node, keepWorld: true);
            AddObj(count.Node);
            count.Node.MoveTo(target.Position, 0.5f).Eased(Ease.Linear);
            count.Node.ScaleTo(0.1f, 0.5f).Eased(Ease.Linear);
            count.Node.Destroy(1);
            banner.Destroy(0.5f);
        }
    }

    /// <summary>The own all in: a shower of chips, as many as the amount is large, falls over the table.</summary>
    public void ShowAllIn(long totalBetAmount)
    {
        Audio.Play("AllInBg");
        var shower = new Node("AllInChipsBg").FillParent();
        Node.AddChild(shower);
        AddObj(shower);
        var random = new Random();
        var width = Node.Width > 0 ? Node.Width : 1920;
        var height = Node.Height > 0 ? Node.Height : 1080;
        foreach (var name in AllInChips(totalBetAmount))
        {
            var chip = MakeChip(name, shower);
            chip.LocalScale = new(1.4f);
            var x = random.Next(-(int)(width * 0.35f), (int)(width * 0.35f));
            chip.AnchoredPosition = new(x, height / 2 + 80);
            chip.MoveAnchoredTo(new Vector2(x + random.Next(-60, 60), -height * 0.15f + random.Next(-120, 120)), 1.2f)
                .Eased(Ease.InQuart).Delay(random.NextSingle() * 0.6f);
            chip.RotateBy(new Vector3(0, 0, random.Next(-540, 540)), 1.8f);
            chip.Get<Image>()!.FadeTo(0, 0.8f).Delay(2.4f);
        }
        shower.Destroy(AllInSeconds);
    }

    /// <summary>The shower's chips: one of the largest kind per million, and so down by tens, at most fifty.</summary>
    public static List<string> AllInChips(long amount)
    {
        var chips = new List<string>();
        var rest = Math.Max(amount, 0);
        foreach (var (unit, chip) in AllInUnits)
        {
            var count = rest / unit;
            rest -= count * unit;
            for (var i = 0; i < count && chips.Count < AllInChipLimit; i++)
                chips.Add(chip);
        }
        var tens = (rest + 9) / 10;
        for (var i = 0; i < tens && chips.Count < AllInChipLimit; i++)
            chips.Add("Chip1");
        return chips;
    }

    /// <summary>The banner shown when everybody left in the hand is all in.</summary>
    public void ShowAllInText(float delay)
    {
        After(delay, () =>
        {
            var banner = Ribbon("ALL IN".Translate(), TextStyle.Title.WithSize(96));
            Node.AddChild(banner);
            banner.AnchorMin = banner.AnchorMax = banner.Pivot = new(0.5f);
            banner.AnchoredPosition = new(0, TableView.TableLift + 40);
            banner.LocalScale = new(2);
            banner.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
            Audio.Play("DezhouAllAllin");
            AddObj(banner);
            banner.Destroy(AllInTextSeconds);
        });
    }

    /// <summary>A gold plate with a line of dark text on it, for names and marks of a result.</summary>
    private static Node Ribbon(string text, TextStyle? style = null)
    {
        var label = Ui.Text(text, (style ?? TextStyle.Strong).WithColor(Palette.TextOnGold), TextAlign.Center);
        var row = Ui.Row(Space.S, label.Node).Named("Ribbon");
        row.Get<Engine.Widgets.RowLayout>()!.Padding = new Engine.Widgets.Insets(Space.L, Space.S);
        row.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(row, Surface.Gold);
        return row;
    }
}
