using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public partial class DezhouPokerAnimationManager
{
    private const float ShineDrop = 60;
    private const float BigWinSeconds = 4;
    private const float CountSeconds = 2;
    // The own hand's type rises over the own cards and no higher, so that the pot line under the board stays in view.
    private const float PileTypeRise = 72;
    private const float PileTypeScale = 1.4f;
    private const float PileTypeSeconds = 1.5f;
    private const float SettleSeconds = 0.3f;
    private const float GlowRise = 50;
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
        if (playerView.Content is { } content && Templates.Instantiate(isMain ? DezhouPokerEffects.ShineMainKey : DezhouPokerEffects.ShineOtherKey, content) is { } shine)
        {
            // Behind the seat, from the middle of its avatar.
            shine.SendToBack();
            shine.AnchorMin = shine.AnchorMax = new(0.5f, 1);
            shine.AnchoredPosition = new(0, -ShineDrop);
            Keep(shine);
        }
        playerView.WinEffect?.Active = true;
        // Over the seats, so that a neighbour's name plate never covers it. Another seat's mark goes under the cards, beyond any
        // caption there, so that it neither hides the hand's name nor reaches up to the seat above; the own one stands over the
        // spot beside the portrait where the won chips land, clear of the rising cards. A seat at the far rail has the showdown's
        // hand name rising under its cards, and the top bar over them, so its mark stands level with its name plate, away from them.
        if (Templates.Instantiate(DezhouPokerEffects.WinnerKey, Node) is { } mark)
        {
            var half = cardPile.CardSize.Y / 2;
            mark.Pivot = new(0.5f, isMain ? 0 : 1);
            mark.Position = isMain && playerView.BettingMark.Root is { } spot ? Above(spot, OwnWinnerRise)
                : Above(cardPile.Node, -half - Space.S - (cardPile.CaptionAbove ? 0 : CardPile.LabelHeight + Space.S));
            var scale = !isMain && MeetsResult(mark) ? BesidePlate(mark, playerView, cardPile) : 1;
            StepAsideFrom(mark, playerView);
            mark.LocalScale = new(0.2f);
            mark.ScaleTo(scale, 0.3f).Eased(Ease.OutBack);
            Keep(mark);
        }
        _winnerSeat = playerView;
    }

    private PlayerView? _winnerSeat;

    /// <summary>
    /// Stands a "Winner" pill level with the seat's name plate, on the side away from the seat's cards, in the middle of the room
    /// before the next seat's plate there, a little smaller where that room is short of the pill and its gaps. Gives the pill's scale.
    /// </summary>
    private static float BesidePlate(Node mark, PlayerView seat, CardPile cardPile)
    {
        if (seat.NameText?.Node.Parent is not { } own)
            return 1;
        var plate = own.WorldRect;
        var width = Engine.Widgets.Layout.PreferredWidth(mark);
        var left = cardPile.Node.Position.X >= plate.Center.X;
        var edge = left ? plate.X : plate.XMax;
        var room = width + 2 * PlateGap;
        foreach (var other in Plates(seat).Where(other => other.Y < plate.YMax && other.YMax > plate.Y))
        {
            var gap = left ? edge - other.XMax : other.X - edge;
            if (gap >= 0)
                room = Math.Min(room, gap);
        }
        mark.Pivot = new(0.5f);
        mark.Position = new(edge + (left ? -room : room) / 2, plate.Center.Y, mark.Position.Z);
        return Math.Min(1, (room - 2 * PlateGap) / width);
    }

    /// <summary>The gap a "Winner" pill beside a name plate keeps from it and from the next seat's plate, a little over the small gap.</summary>
    private const float PlateGap = Space.S + 1;

    /// <summary>The name plates of every seat shown at the seat's table.</summary>
    private static List<Rect> Plates(PlayerView seat) => [.. (seat.Node.GetInParents<PlayerViewGroup>()?.TotalPlayers ?? [seat])
        .Where(static other => other.Node.ActiveInScene && other.NameText?.Node.Parent is not null)
        .Select(static other => other.NameText!.Node.Parent!.WorldRect)];

    /// <summary>Whether a "Winner" pill where it stands would meet, or come within the small gap of, the showdown's hand name.</summary>
    private bool MeetsResult(Node mark)
    {
        if (GameEndResult is not { } point)
            return false;
        var size = DezhouPokerEffects.PileTypeSize * ResultScale;
        var name = new Rect(point.Position.X - size.X / 2 - Space.S, point.Position.Y - size.Y / 2 - Space.S, size.X + 2 * Space.S, size.Y + 2 * Space.S);
        return PillRect(mark, mark.Position).Overlaps(name);
    }

    /// <summary>Where a pill with its pivot at <paramref name="place"/> lies, with the small gap round it.</summary>
    private static Rect PillRect(Node mark, Vector3 place)
    {
        var width = Engine.Widgets.Layout.PreferredWidth(mark);
        var height = Engine.Widgets.Layout.PreferredHeight(mark, width);
        return new(place.X - mark.Pivot.X * width - Space.S, place.Y - mark.Pivot.Y * height - Space.S, width + 2 * Space.S, height + 2 * Space.S);
    }

    /// <summary>How far above the own win spot the own "Winner" pill stands: clear of the chip stack and its amount.</summary>
    private const float OwnWinnerRise = 40;

    /// <summary>
    /// Moves the "Winner" pill off the seat's name plate when it would touch it, since a side seat's cards lie beside its plate and
    /// the pill under them reaches it: sideways, away from the seat, or where that meets the next seat's plate, below the own plate.
    /// </summary>
    private static void StepAsideFrom(Node mark, PlayerView seat)
    {
        if (seat.NameText?.Node.Parent is not { } own)
            return;
        var plate = own.WorldRect;
        var plates = Plates(seat);
        var width = Engine.Widgets.Layout.PreferredWidth(mark);
        var height = Engine.Widgets.Layout.PreferredHeight(mark, width);
        var at = mark.Position;
        Rect Pill(Vector2 place) => PillRect(mark, new(place, at.Z));
        var here = new Vector2(at.X, at.Y);
        if (!Pill(here).Overlaps(plate))
            return;
        var left = here.X - mark.Pivot.X * width;
        var aside = here with { X = here.X + (here.X >= plate.Center.X ? plate.XMax + Space.S - left : plate.X - Space.S - (left + width)) };
        var below = here with { Y = plate.Y - Space.S - (1 - mark.Pivot.Y) * height };
        var place = plates.Any(other => Pill(aside).Overlaps(other)) && !plates.Any(other => Pill(below).Overlaps(other)) ? below : aside;
        mark.Position = new(place, at.Z);
    }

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

    /// <summary>A signed amount that floats up from a seat by <paramref name="offY"/> and fades; zero and gains carry a "+".</summary>
    public virtual void ShowScore(long score, Node target, float offY) =>
        _lastScore = RoomAnimationManager.Instance?.ShowScore(score, target, offY, RoomAnimationManager.DezhouScoreKey);

    private Node? _lastScore;

    /// <summary>How far a seat's settled amount rises over its portrait, in reference units.</summary>
    public const float WinningsRise = 20;

    /// <summary>The settled amount at a seat is drawn this much smaller than elsewhere, to keep within the portrait's width.</summary>
    public const float WinningsScale = 0.8f;

    /// <summary>How far a settled amount rises from a seat's chips where the seat has no place of its own for it.</summary>
    private const float ChipsScoreRise = 160;

    /// <summary>
    /// A seat's settled amount floats up over the middle of its portrait, where the nine seats' layout marks it, clear of the name
    /// plate below, whose chips it adds to, and of the cards beside it; a seat of another layout floats it from its chips.
    /// </summary>
    public void ShowWinnings(PlayerView seat, long score)
    {
        _lastScore = null;
        if (seat.Header?.Node.Find(NinePlayerViewGroup.WinningsMarkName) is { } mark)
        {
            ShowScore(score, mark, WinningsRise);
            _lastScore?.LocalScale = new(WinningsScale, WinningsScale, 1);
        }
        else if (seat.Score?.Node is { } chips)
            ShowScore(score, chips, ChipsScoreRise);
    }

    /// <summary>The hand's name rises large over the own cards and settles into its caption; a strong hand glows behind the cards.</summary>
    public void ShowPileTypeResult(TileType tileType, CardPile cardPile, Action? onFinish)
    {
        var label = Templates.Instantiate(DezhouPokerEffects.PileTypeKey, Node)!;
        DezhouPokerEffects.SetPileType(label, tileType);
        var (rise, scale) = PileTypePlace(cardPile);
        label.Position = Above(cardPile.Node, rise);
        label.LocalScale = new(scale);
        AddObj(label);
        var glow = DezhouPokerEffects.GlowOf(tileType) is { } key ? Templates.Instantiate(key, cardPile.Node) : null;
        if (glow is not null)
        {
            glow.SiblingIndex = 0;
            glow.Position = Above(cardPile.Node, GlowRise);
            Keep(glow);
        }
        Run(Settle());

        IEnumerator Settle()
        {
            yield return Wait.Seconds(PileTypeSeconds);
            if (label.IsAlive)
            {
                label.ScaleTo(1, SettleSeconds).Eased(Ease.InQuart);
                label.MoveTo(cardPile.IsAlive ? cardPile.Node.Position : label.Position, SettleSeconds).Eased(Ease.InQuart).OnComplete(() => label.Destroy());
            }
            if (glow is { IsAlive: true })
                glow.ScaleTo(1, SettleSeconds).OnComplete(() => glow.Destroy());
            yield return Wait.Seconds(SettleSeconds);
            onFinish?.Invoke();
        }
    }

    /// <summary>
    /// Where over its pile the own hand's type stands, and how large: across the middle of the pile's cards, in the band between the
    /// corner indices at their tops and their feet, so that the cards still read as it rises over them; the pot above stays in view.
    /// </summary>
    private (float Rise, float Scale) PileTypePlace(CardPile cardPile)
    {
        var cards = cardPile.BigCardViews.Where(static card => card.Node.ActiveInScene && !card.Node.Rect.IsEmpty).ToList();
        if (cards.Count == 0)
            return (PileTypeRise, PileTypeScale);
        float Height(Image card) => Node.ToLocal(card.Node.ToWorld(new(0, card.Node.Rect.Height, 0))).Y - Node.ToLocal(card.Node.ToWorld(Vector3.Zero)).Y;
        var middle = cards.Average(card => Node.ToLocal(card.Node.ToWorld(new(card.Node.Rect.Center, 0))).Y);
        // The band clear of both indices: the index reaches this share of a card's height from its top, and from its foot turned.
        var band = cards.Min(Height) * (1 - 2 * Theme.CardArt.IndexBounds.YMax / Theme.CardArt.Height) - Theme.Space.S;
        var scale = Math.Clamp(band / DezhouPokerEffects.PileTypeSize.Y, 0, PileTypeScale);
        return (middle - Node.ToLocal(cardPile.Node.Position).Y, scale);
    }

    /// <summary>The showdown's hand name over the board, as large as the room between the board's rising cards and the far seats' cards allows.</summary>
    internal const float ResultScale = 0.9f;

    /// <summary>The showdown: a glow behind the board, the hand's name carried under it, and the five best cards lifted.</summary>
    public void PileResultAnim(CardPile board, CardPile cardPile, IReadOnlyList<Card>? cards)
    {
        Run(Show());

        IEnumerator Show()
        {
            yield return Wait.Seconds(1);
            if (GameEndResult is not { } point || !board.IsAlive || !cardPile.IsAlive)
                yield break;
            if (Templates.Instantiate(DezhouPokerEffects.ShineBoardKey, board.Node.Parent) is { } shine)
            {
                shine.SiblingIndex = board.Node.SiblingIndex;
                shine.Position = board.Node.Position;
                Keep(shine);
            }
            var name = Templates.Instantiate(DezhouPokerEffects.PileTypeKey, Node)!;
            DezhouPokerEffects.SetPileType(name, cardPile.ShownType);
            (name.Position, name.LocalScale) = NameStart(cardPile);
            name.MoveTo(point.Position, 0.5f).Eased(Ease.InCubic);
            name.ScaleTo(ResultScale, 0.5f).Eased(Ease.InCubic);
            Keep(name);

            yield return Wait.Seconds(0.4f);
            if (!board.IsAlive)
                yield break;
            foreach (var card in cards ?? [])
            {
                if (board.CardOf(card) is { } image)
                    board.Lift(image, CardPile.WinLift, CardPile.WinScale, LiftSeconds);
            }
            var lifted = (cards ?? []).Select(card => cardPile.IsAlive ? cardPile.CardOf(card) : null).OfType<Image>().ToList();
            var rise = RiseUnder(lifted, DezhouPokerRoomHandler.Instance?.TotalBetTrans, CardPile.WinLift, CardPile.WinScale);
            foreach (var image in lifted)
                cardPile.Lift(image, rise, CardPile.WinScale, LiftSeconds);
        }
    }

    /// <summary>
    /// The showdown's hand name leaves from where the pile names its hand, at that size: the own hand-type button beside the own
    /// cards, so that the name never passes large over their indices on its way to the board; the pile's middle when nothing names it.
    /// </summary>
    private (Vector3 Place, Vector3 Scale) NameStart(CardPile cardPile)
    {
        if (cardPile.ShownName is not { } shown || shown.WorldRect is not { Height: > 0 } written)
            return (cardPile.Node.Position, Vector3.One);
        var full = DezhouPokerEffects.PileTypeSize.Y * Node.WorldScale.Y;
        var scale = full > 0 ? Math.Min(written.Height / full, ResultScale) : ResultScale;
        return (new Vector3(written.Center, cardPile.Node.Position.Z), new Vector3(scale, scale, 1));
    }

    /// <summary>
    /// How far winning cards may rise and grow while the pot's pill above them stays clear: the own cards lie just under the pot
    /// line and are already raised for the showdown, so they rise less, or even settle a little, rather than slide under the pill.
    /// </summary>
    public static float RiseUnder(IReadOnlyList<Image> cards, Node? pot, float rise, float scale)
    {
        if (pot is not { ActiveInScene: true } || cards.Count == 0)
            return rise;
        var ceiling = pot.WorldRect;
        var room = rise;
        foreach (var card in cards)
        {
            var rect = card.Node.WorldRect;
            if (rect.XMax <= ceiling.X || rect.X >= ceiling.XMax || rect.Y >= ceiling.YMax || card.Node.Rect.Height <= 0)
                continue;
            // World units per unit of the card's own parent, to turn the gap on screen into the card's own rise.
            var perUnit = rect.Height / (card.Node.Rect.Height * card.Node.LocalScale.Y);
            var grownTop = rect.Center.Y + card.Node.Rect.Height * scale * perUnit / 2;
            room = Math.Min(room, (ceiling.Y - Space.S * perUnit - grownTop) / perUnit);
        }
        return room;
    }

    /// <summary>A big win: the hand's name and the amount counting up in the middle of the table, then the amount flies to the seat.</summary>
    public void ShowWinnerAndPileTypeText(TileType tileType, long amount, Node target)
    {
        if (Templates.Instantiate(DezhouPokerEffects.BigWinKey, Node) is not { } banner || banner.Find("Text/Number")?.Get<Label>() is not { } count)
            return;
        banner.Find("Text/WinText")?.Get<Image>()?.Sprite = Sprites.Find(HandTypeArt.HeadlineKey(tileType));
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
        // Counted, the amount blinks twice, then leaves the banner for the seat.
        After(BlinkDelay, () =>
        {
            if (count.IsAlive)
                count.FadeTo(0, BlinkSeconds).Loop(4, yoyo: true);
        });
        Run(FlyOff());

        IEnumerator FlyOff()
        {
            yield return Wait.Seconds(BigWinSeconds);
            if (!banner.IsAlive || !target.IsAlive)
                yield break;
            count.Node.SetParent(Node, keepWorld: true);
            AddObj(count.Node);
            count.Node.MoveTo(target.Position, 0.5f).Eased(Ease.Linear);
            count.Node.ScaleTo(0.1f, 0.5f).Eased(Ease.Linear);
            count.Node.Destroy(0.5f);
            banner.Destroy();
        }
    }

    private const float BlinkDelay = 2.2f;
    private const float BlinkSeconds = 0.3f;

    /// <summary>The own all in: a shower of chips, as many as the amount is large, falls over the table.</summary>
    public void ShowAllIn(long totalBetAmount)
    {
        if (Templates.Instantiate(DezhouPokerEffects.AllInShowerKey, Node) is not { } shower)
            return;
        Audio.Play("AllInBg");
        AddObj(shower);
        var random = Rng.Source;
        var width = Node.Width > 0 ? Node.Width : 1920;
        var height = Node.Height > 0 ? Node.Height : 1080;
        foreach (var name in AllInChips(totalBetAmount))
        {
            var kind = int.Parse(name.AsSpan("Chip".Length), System.Globalization.CultureInfo.InvariantCulture);
            if (_chips.ElementAtOrDefault(kind - 1)?.Instantiate(shower) is not { } chip)
                continue;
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
            if (Templates.Instantiate(DezhouPokerEffects.AllAllInKey, Node) is not { } banner)
                return;
            banner.AnchoredPosition = new(0, TableView.TableLift + 40);
            banner.LocalScale = new(2);
            banner.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
            Audio.Play("DezhouAllAllin");
            AddObj(banner);
            banner.Destroy(AllInTextSeconds);
        });
    }
}
