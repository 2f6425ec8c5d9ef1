using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Localization;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Core;
using Protocol.TeenPatti;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Teenpatti;

/// <summary>
/// A full table of seven in which every other player has seen and stakes a large amount: what each seat shows for a moment (the
/// name of its move, the chips of its bet with their tag) keeps a gap from every seen mark, seat, avatar, card and stake tag, from the
/// stake line on the felt and from what the other seats show, at every window shape from 4:3 to 16:9 and in both languages.
/// </summary>
public sealed class TeenpattiSeatPartsTests : StageTest
{
    public TeenpattiSeatPartsTests() : base(KitTest.Assets) => KitTest.UseReadableConfig();

    // On the reference; about three pixels of a 1280 wide window.
    private const float Gap = 4;

    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080)];
    private static readonly string[] Locales = ["en", "zh-Hans"];

    public static TheoryData<ActionType, bool, int, int, int, string> Cases()
    {
        var cases = new TheoryData<ActionType, bool, int, int, int, string>();
        foreach (var (width, height) in Sizes)
        {
            foreach (var locale in Locales)
            {
                cases.Add(ActionType.Compare, false, 0, width, height, locale);
                cases.Add(ActionType.Bet, true, 2, width, height, locale);
                cases.Add(ActionType.Discard, false, 0, width, height, locale);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_move_s_name_touches_cards_a_seen_mark_a_seat_a_stake_or_the_stake_line(ActionType move, bool watched, int rate, int width, int height, string locale)
    {
        var (table, main, piles, fixedParts) = SeenTable(width, height, locale, stake: 1_250_000);
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var camera = main.Camera3D!;
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var labels = new List<(string Name, Node Node)>();
        // Every seat but one names its move, the own above its look; the one left shows that a seen mark beside a named move keeps clear of it.
        var quiet = piles.Count - 1;
        for (var i = 0; i < quiet; i++)
        {
            ui.ShowTeenpattiActionRecord(piles[i].LabelRoot, move, false, watched, rate, false);
            if (i > 0)
                TeenpattiAnimationManager.Instance.StepAsideSeenMark(seats[i], TeenpattiUIAnimationManager.ClassicLabelSeconds);
            labels.Add((piles[i].Node.Name + "'s " + ui.LastLabel, ui.Node.Children.Last(child => child.Name == "Label")));
        }
        // The name shows on its seen mark's spot, which steps aside meanwhile; every seat's cards stay in sight around it.
        var stepped = seats.Skip(1).Take(quiet - 1).Select(static seat => seat.Node.Name + "'s seen ").ToList();
        var kept = fixedParts.Where(part => !stepped.Exists(prefix => part.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        var cards = piles.Select(pile => (Name: pile.Node.Name + "'s cards", Rect: Projected(camera, pile.CardHolder!))).Where(static part => !part.Rect.IsEmpty);
        fixedParts = [.. kept, .. cards];

        var window = table.WorldRect;
        var faults = new List<string>();
        foreach (var moment in new[] { "popping up", "risen" })
        {
            Tick(moment == "popping up" ? 8 : 28);
            var shown = labels.Select(label => (Name: $"{label.Name} {moment}", Rect: label.Node.WorldRect)).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, rect) = shown[i];
                faults.AddRange(Covering([.. fixedParts, .. shown.Skip(i + 1)], Grown(rect, Gap), name));
                if (rect.Intersect(window) != rect)
                    faults.Add($"{name} at {rect} runs off {window}");
            }
        }
        Assert.All(seats.Skip(1).Take(quiet - 1), static seat => Assert.False(seat.Node.Find("CardRoot/WatchedCardViews")!.Active));
        AssertNone(faults);

        // Once the name has gone, its seen mark is back.
        Tick(60);
        Assert.All(seats.Skip(1), static seat => Assert.True(seat.Node.Find("CardRoot/WatchedCardViews")!.ActiveInScene));
    }

    /// <summary>A player who looks and bets in one move: the seen mark that the look brings waits until the move's name has gone.</summary>
    [Fact]
    public void A_seen_mark_brought_by_a_look_waits_for_the_move_named_on_its_spot()
    {
        var (table, _, piles, _) = SeenTable(1280, 720, "en", stake: 1_000);
        var seat = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers[2];
        var animations = TeenpattiAnimationManager.Instance;
        animations.DestoryWatchCards(seat);
        Tick();

        animations.StepAsideSeenMark(seat, TeenpattiUIAnimationManager.ClassicLabelSeconds);
        animations.PlayWatchOtherCards(piles[2], seat);
        Node? Mark() => seat.Node.Find("CardRoot/WatchedCardViews");
        // The look takes a little over a second: the cards bend up and settle, then the mark comes.
        Tick(37);
        Assert.NotNull(Mark());
        Assert.False(Mark()!.Active, "the seen mark came up under the move's name");

        Tick(10);
        Assert.True(Mark()!.ActiveInScene, "the seen mark never came back");
    }

    public static TheoryData<int, int, string, long> BetCases()
    {
        var cases = new TheoryData<int, int, string, long>();
        foreach (var (width, height) in Sizes)
        {
            foreach (var locale in Locales)
            {
                cases.Add(width, height, locale, 888_000);
                cases.Add(width, height, locale, 8_800_000);
            }
        }
        return cases;
    }

    /// <summary>
    /// Every seat bets at once, each naming its move: while the chips lie on their spot with the tag over them, neither the heap nor
    /// the tag touches any seat's parts, cards or move, the pot's count or another seat's bet, and the tag rests on its own heap.
    /// </summary>
    [Theory]
    [MemberData(nameof(BetCases))]
    public void No_bet_s_chips_or_tag_touch_a_seat_s_parts_the_cards_a_move_or_another_bet(int width, int height, string locale, long amount)
    {
        var (table, main, piles, fixedParts) = SeenTable(width, height, locale, stake: amount);
        var camera = main.Camera3D!;
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var pot = table.GetInChildren<CardPileGroup>()!.ChipsContainer;
        var moves = new List<Node>();
        foreach (var pile in piles)
        {
            main.Run(TeenpattiAnimationManager.Instance.Bet(pile, pot, amount));
            ui.ShowTeenpattiActionRecord(pile.LabelRoot, ActionType.Bet, false, true, 2, false);
            moves.Add(ui.Node.Children.Last(child => child.Name == "Label"));
        }
        var cards = piles.Select(pile => (Name: pile.Node.Name + "'s cards", Rect: Projected(camera, pile.CardHolder!))).Where(static part => !part.Rect.IsEmpty);
        var named = moves.Select((move, i) => (Name: $"{piles[i].Node.Name}'s move", Rect: move.WorldRect)).ToList();
        var potCount = (Name: "the pot's count", Rect: main.Table!.PotView!.WorldRect);

        // The heap has gathered on its spot and the tag is up; the chips leave for the pot a moment later.
        Tick(40);
        var tags = ui.Node.Children.Where(static child => child.Name == "BetTag").ToList();
        Assert.Equal(piles.Count, tags.Count);
        var bets = piles.SelectMany((pile, i) => new[]
        {
            (Name: $"{pile.Node.Name}'s chips", Rect: Projected(camera, pile.BetCoin!)),
            (Name: $"{pile.Node.Name}'s bet tag \"{tags[i].GetInChildren<Label>()!.Text}\"", Rect: tags[i].WorldRect),
        }).ToList();

        var window = table.WorldRect;
        var faults = new List<string>();
        for (var i = 0; i < bets.Count; i++)
        {
            var (name, rect) = bets[i];
            Assert.False(rect.IsEmpty, name + " shows nothing");
            faults.AddRange(Covering([.. fixedParts, .. cards, .. named, potCount, .. bets.Skip(i + 1 + (i % 2 == 0 ? 1 : 0))], Grown(rect, Gap), name));
            if (rect.Intersect(window) != rect)
                faults.Add($"{name} at {rect} runs off {window}");
        }
        for (var i = 0; i < piles.Count; i++)
        {
            var (heap, tag) = (bets[2 * i].Rect, bets[2 * i + 1].Rect);
            // The tag rests on its heap, the heap's lower chips showing beneath it.
            if (tag.Center.X < heap.X || tag.Center.X > heap.XMax || tag.Y < heap.Y + Gap || tag.Y > heap.YMax)
                faults.Add($"{bets[2 * i + 1].Name} at {tag} does not rest on its heap {heap}");
        }
        AssertNone(faults);
    }

    public static TheoryData<int, int> SizeCases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (width, height) in Sizes)
            cases.Add(width, height);
        return cases;
    }

    /// <summary>
    /// Every other seat has seen: its cards stay on the felt where they were dealt, and its seen mark stands on its own, touching no
    /// seat's cards, name plate, avatar or stake.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeCases))]
    public void A_seen_mark_leaves_the_cards_where_they_were_dealt_and_touches_no_cards_or_seat(int width, int height)
    {
        var (_, main, piles, fixedParts) = SeenTable(width, height, "en", stake: 1_250_000);
        var camera = main.Camera3D!;
        var cards = piles.Select(pile => (Name: pile.Node.Name + "'s cards", Rect: Projected(camera, pile.CardHolder!))).ToList();
        // The own look lies over the own cards, which it hides; the others' seen marks stand beside their cards.
        var marks = fixedParts.Where(static part => part.Name.Contains("'s seen Card", StringComparison.Ordinal)
            && !part.Name.StartsWith("Seat0's ", StringComparison.Ordinal)).ToList();
        Assert.Equal((piles.Count - 1) * CardPile.HandSize, marks.Count);
        var faults = new List<string>();
        for (var i = 1; i < piles.Count; i++)
        {
            if (!piles[i].CardHolder!.ActiveInScene || cards[i].Rect.IsEmpty)
                faults.Add($"{cards[i].Name} left the felt when the seat saw");
        }
        var rest = fixedParts.Where(static part => !part.Name.Contains("'s seen ", StringComparison.Ordinal)
            && !part.Name.StartsWith("the stake line", StringComparison.Ordinal));
        foreach (var (name, rect) in marks)
            faults.AddRange(Covering([.. cards, .. rest], Grown(rect, Gap), name));
        AssertNone(faults);
    }

    /// <summary>
    /// At a show every hand is turned up on the felt and opens into its spread: each card of it, as the camera shows it, keeps a gap
    /// from every avatar, from the stake line and from the other hands' cards, and stays in the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeCases))]
    public void A_shown_hand_s_spread_touches_no_avatar_no_other_hand_and_stays_in_the_window(int width, int height)
    {
        var (table, main, piles, fixedParts) = SeenTable(width, height, "en", stake: 1_250_000);
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        for (var i = 0; i < piles.Count; i++)
        {
            TeenpattiAnimationManager.Instance.DestoryWatchCards(seats[i]);
            piles[i].ShowCards([new(CardType.Hearts, CardRank.Queen), new(CardType.Spades, CardRank.King), new(CardType.Clubs, CardRank.Ace)]);
        }
        Tick(45);
        var camera = main.Camera3D!;
        var cards = piles.SelectMany(pile => pile.CardViews.Select((view, i) => (Name: $"{pile.Node.Name}'s card {i}", Quad: Seen(camera, view.Body!.FrontContent!.Node)))).ToList();
        var others = fixedParts.Where(static part => part.Name.EndsWith("'s avatar", StringComparison.Ordinal) || part.Name.StartsWith("the stake line", StringComparison.Ordinal)).ToList();
        var window = table.WorldRect;

        var faults = new List<string>();
        for (var i = 0; i < cards.Count; i++)
        {
            var (name, quad) = cards[i];
            faults.AddRange(others.Where(part => !Apart(quad, Corners(Grown(part.Rect, Gap)))).Select(part => $"{part.Name} {part.Rect} touches {name}"));
            faults.AddRange(cards.Skip(i + 1).Where(other => other.Name[..5] != name[..5] && !Apart(quad, other.Quad)).Select(other => $"{other.Name} touches {name}"));
            if (quad.Any(corner => !window.Contains(corner)))
                faults.Add($"{name} runs off {window}");
        }
        AssertNone(faults);
    }

    private static Vector2[] Seen(Engine.Graphics.Camera camera, Node node) =>
        [.. Corners(node.Rect).Select(corner => camera.WorldToInterface(node.ToWorld(new(corner, 0))))];

    private static Vector2[] Corners(Rect rect) => [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];

    /// <summary>Whether two convex outlines lie apart: some edge of either has the other wholly on its far side.</summary>
    private static bool Apart(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
        {
            for (var i = 0; i < shape.Length; i++)
            {
                var edge = shape[(i + 1) % shape.Length] - shape[i];
                var normal = new Vector2(-edge.Y, edge.X);
                var (aLow, aHigh) = (a.Min(p => Vector2.Dot(p, normal)), a.Max(p => Vector2.Dot(p, normal)));
                var (bLow, bHigh) = (b.Min(p => Vector2.Dot(p, normal)), b.Max(p => Vector2.Dot(p, normal)));
                if (aHigh <= bLow || bHigh <= aLow)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The see-cards button of a hand not yet seen, at a full table: it touches no seat, avatar, stake or seen mark, no cards on the
    /// felt and none of the side buttons, so the lower left seat's stake never lies on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SizeCases))]
    public void The_see_button_touches_no_seat_s_parts_no_cards_and_no_side_button(int width, int height)
    {
        var (table, main, piles, fixedParts) = SeenTable(width, height, "en", stake: 1_250_000);
        var bar = table.GetInChildren<MainOperManager>()!;
        bar.ShowRaiseBtn(false);
        bar.ShowWatchBtn(true);
        Tick(2);
        var camera = main.Camera3D!;
        var see = bar.WatchBtn!.Node.WorldRect;
        var cards = piles.Select(pile => (Name: pile.Node.Name + "'s cards", Rect: Projected(camera, pile.CardHolder!))).Where(static part => !part.Rect.IsEmpty);
        var side = new[] { main.Table!.EmotionBtn, main.Table.FriendBtn, main.Table.ChatBtn }.OfType<Engine.Widgets.Button>()
            .Select(static button => (Name: button.Node.Name, Rect: button.Node.WorldRect));
        // The own look, over the own cards, shows only once the hand is seen, when the button has gone.
        var others = fixedParts.Where(static part => !part.Name.StartsWith("Seat0's seen ", StringComparison.Ordinal));

        var faults = Covering([.. others, .. cards, .. side], Grown(see, Gap), "the See button").ToList();
        if (see.Intersect(table.WorldRect) != see)
            faults.Add($"the See button at {see} runs off {table.WorldRect}");
        AssertNone(faults);
    }

    /// <summary>The cards that the table asks a bubble from the top bar to keep clear of lie where the camera shows each pile's cards.</summary>
    [Fact]
    public void The_cards_offered_as_play_to_keep_clear_of_cover_each_pile_s_cards_as_the_camera_shows_them()
    {
        var (_, main, piles, _) = SeenTable(1280, 720, "en", stake: 1_250_000);
        var camera = main.Camera3D!;
        var shown = piles[0].Node.GetInParents<CardPileGroup>()!.ShownCards(camera).ToList();
        var dealt = piles.Where(static pile => pile.CardHolder!.ActiveInScene).ToList();
        Assert.NotEmpty(dealt);
        foreach (var pile in dealt)
        {
            var cards = Projected(camera, pile.CardHolder!, static node => node.Name is "Shadow" or "Mask" or "OutLine");
            var covered = shown.Where(cards.Overlaps).Aggregate(static (a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
            Assert.True(covered.Min.X <= cards.Min.X + 1 && covered.Min.Y <= cards.Min.Y + 1 && covered.Max.X >= cards.Max.X - 1
                && covered.Max.Y >= cards.Max.Y - 1, $"{pile.Node.Name}'s cards at {cards}, offered {covered}");
        }
    }

    /// <summary>A window made narrower at the table moves its camera: the felt's piles stay under the places the seats were laid for.</summary>
    [Fact]
    public void A_resized_window_keeps_the_piles_and_the_stake_line_where_the_seats_expect_them()
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        var piles = table.GetInChildren<CardPileGroup>()!.Piles;
        var kept = TeenpattiRules.KeptIndices(piles.Count);
        Tick(5);

        Screen.Resize(new(1024, 768));
        Tick();
        var camera = main.Camera3D!;
        var faults = new List<string>();
        for (var i = 0; i < piles.Count; i++)
        {
            foreach (var (name, node, place) in new[]
                     {
                         ("pile", piles[i].Node, TeenpattiLayout.PilePlace(kept[i])),
                         ("move's place", piles[i].LabelRoot!, TeenpattiLayout.MoveLabel(kept[i])),
                         ("bet spot", piles[i].BetCoin!, TeenpattiLayout.BetPlace(kept[i])),
                     })
            {
                var seen = camera.WorldToInterface(node.Position);
                if (Vector2.Distance(seen, place) > 1)
                    faults.Add($"{piles[i].Node.Name}'s {name} shows at {seen}, not at {place}");
            }
        }
        AssertNone(faults);
    }

    /// <summary>
    /// The gold table of seven at this window and language, every other seat seen and staking <paramref name="stake"/>, with the
    /// parts that stay put: each seat, its avatar and stake, the seen marks and the stake line.
    /// </summary>
    private (Node Table, MainComponent Main, List<CardPile> Piles, List<(string Name, Rect Rect)> FixedParts) SeenTable(int width, int height, string locale, long stake)
    {
        Screen.Resize(new(width, height));
        Assert.True(Localizer.Current.Select(locale));
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var piles = table.GetInChildren<CardPileGroup>()!.Piles;
        seats[0].Betting = stake;
        // The own player has looked: the own move is named over the own look.
        TeenpattiAnimationManager.Instance.ShowMineCards(piles[0], seats[0],
            new HandPile { Cards = [new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King), new(CardType.Clubs, CardRank.Two)], Type = PileType.Single }, false);
        for (var i = 1; i < seats.Count; i++)
        {
            seats[i].Betting = stake;
            TeenpattiAnimationManager.Instance.ShowOtherCards(piles[i], seats[i], false);
        }
        Tick(30);

        var camera = main.Camera3D!;
        var fixedParts = seats.SelectMany(seat => new[]
        {
            (Name: seat.Node.Name + "'s seat", Rect: seat.Content!.WorldRect),
            (Name: seat.Node.Name + "'s avatar", Rect: seat.Header!.Node.WorldRect),
            (Name: seat.Node.Name + "'s stake", Rect: seat.BettingMark.Root!.WorldRect),
        }).Concat(seats.SelectMany(seat => seat.Node.Find("CardRoot/WatchedCardViews")!.Subtree()
            .Where(static node => node.Name is "Card0" or "Card1" or "Card2")
            .Select(node => (Name: seat.Node.Name + "'s seen " + node.Name, TurnedBox(node.Find("Card")!)))))
            .Concat(new[] { main.BasicScore!, main.MaxTotalBetAmount!, main.MaxBlindTurn! }.Where(static text => text.Text.Length > 0)
                .Select(text => (Name: $"the stake line's \"{text.Text}\"", Rect: Projected(camera, text.Node))))
            .ToList();
        return (table, main, piles, fixedParts);
    }

    /// <summary>The box round a card's four corners as it stands, turned in its fan.</summary>
    private static Rect TurnedBox(Node card)
    {
        var corners = card.WorldCorners().Select(static corner => new Vector2(corner.X, corner.Y)).ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
