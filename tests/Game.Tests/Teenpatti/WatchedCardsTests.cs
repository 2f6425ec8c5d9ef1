using System.Numerics;
using Engine.Widgets;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Room;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>The rows of cards a seat shows (the own look, another's seen mark, a hand shown) and the flat cards they turn over.</summary>
public sealed class WatchedCardsTests : StageTest
{
    private static readonly List<Card> Hand = [new(CardType.Hearts, CardRank.King), new(CardType.Spades, CardRank.Two), new(CardType.Clubs, CardRank.Nine)];

    private readonly MainComponent _main;
    private readonly List<PlayerView> _seats;
    private readonly CardPileGroup _piles;

    public WatchedCardsTests()
    {
        _main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        _main.Node.GetOrAdd<TeenpattiAnimationManager>();
        _main.CreateDrawCards();
        var group = Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, _main.Table!.PlayerNode)!.Get<PlayerViewGroup>()!;
        _seats = group.TotalPlayers;
        _piles = Templates.Instantiate(CardPileGroup.Key, _main.Table.GameContent)!.Get<CardPileGroup>()!;
        foreach (var pile in _piles.Piles)
        {
            for (var c = 0; c < CardPile.HandSize; c++)
                _main.Run(pile.AddCard(_main.DrawCardAlignManager!.GetOutCard(), null, false));
        }
    }

    private static Node? Row(PlayerView seat) => seat.Node.Find(WatchedCardViews.CardRoot + "/" + WatchedCardViews.Name);

    private static List<Card?> Faces(Node row) => [.. row.GetAllInChildren<FlatCardView>().Select(static view => view.IsDark ? null : view.Card)];

    [Fact]
    public void The_own_look_shows_the_faces_in_deal_order_with_the_badge_after_the_fan_opens_in_place_of_the_felt_cards()
    {
        var seat = _seats[0];
        var row = TeenpattiAnimationManager.Instance.ShowMineCards(_piles.MainPile, seat, new HandPile { Cards = Hand, Type = PileType.Pair }, true)!;

        Assert.Same(row, Row(seat));
        Assert.Equal<Card?>(Hand, Faces(row));
        Assert.False(_piles.MainPile!.CardHolder!.Active, "the felt cards hide beneath the look");
        var badge = row.Find("PileType")!;
        Assert.False(badge.Active, "while the fan opens the badge waits");
        Tick(30);
        Assert.True(badge.Active);
        Assert.Equal(PileTypeUtil.Name(PileType.Pair), row.Find("PileType/Image/Name")!.Get<Engine.Graphics.Label>()!.Text);

        // Looked at again, the seat keeps one look.
        TeenpattiAnimationManager.Instance.ShowMineCards(_piles.MainPile, seat, new HandPile { Cards = Hand, Type = PileType.Pair }, false);
        Tick();
        Assert.Single(seat.Node.Find(WatchedCardViews.CardRoot)!.Children);
    }

    [Fact]
    public void The_own_look_s_badge_hangs_under_the_cards_and_covers_no_face()
    {
        _seats[0].Node.Active = true;
        var row = TeenpattiAnimationManager.Instance.ShowMineCards(_piles.MainPile, _seats[0], new HandPile { Cards = Hand, Type = PileType.SameColorStraight }, true)!;
        Tick(30);
        Layout.Rebuild(row);
        var ribbon = row.Find("PileType/Image")!.WorldRect;
        Assert.False(ribbon.IsEmpty, "the badge is laid out");
        var faces = row.GetAllInChildren<FlatCardView>().Select(static view => (view.Node.Name, Box(view.Node))).ToList();
        Assert.Equal(CardPile.HandSize, faces.Count);
        Overlaps.AssertNone(Overlaps.Covering(faces, ribbon, "the hand's badge"));
        Assert.True(ribbon.YMax <= faces.Min(static face => face.Item2.Y), $"the badge {ribbon} stands under the cards");
    }

    /// <summary>The box round a turned node's four corners, as the fanned cards stand.</summary>
    private static Rect Box(Node node)
    {
        var rect = node.Rect;
        var corners = new[] { rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y) }.Select(corner => node.ToWorld(new(corner, 0)).AsVector2()).ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void Another_players_peek_leaves_small_backs_at_the_seat_and_the_table_s_reset_removes_every_row()
    {
        var seat = _seats[3];
        TeenpattiAnimationManager.Instance.PlayWatchOtherCards(_piles.Piles[3], seat);
        Tick(60);
        var mark = Row(seat)!;
        Assert.All(mark.GetAllInChildren<FlatCardView>(), static card => Assert.True(card.IsDark, "a peek shows only backs"));
        // The seen mark is drawn at four tenths of its template's size.
        Assert.Equal(0.4f, mark.LocalScale.X);

        // A shown hand moves from the felt, where it was turned up, to its seat: the table shows it once.
        _piles.Piles[1].ShowCards(Hand, animate: false);
        TeenpattiAnimationManager.Instance.ShowAllCardsResult(_seats[1], new HandPile { Cards = Hand, Type = PileType.Single }, PileType.Single, _piles.Piles[1]);
        Assert.Equal<Card?>(Hand, Faces(_seats[1].Node.Find(WatchedCardViews.Name)!));
        Assert.False(_piles.Piles[1].CardHolder!.ActiveInScene, "the shown hand's felt cards stay up beside the row over the seat");

        TeenpattiAnimationManager.Instance.ClearResult();
        Tick();
        Assert.Null(Row(seat));
        Assert.Null(_seats[1].Node.Find(WatchedCardViews.Name));
    }

    /// <summary>
    /// Another player's seen hand is a row of three small backs at four tenths of its drawn size: shown with its animation it fades
    /// in over half a second while the backs fan out from a stack; shown without, it stands finished at once, fanned the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Another_players_seen_hand_is_three_small_backs_faded_in_and_fanned_when_animated(bool showAnim)
    {
        var animations = TeenpattiAnimationManager.Instance;
        var finished = animations.ShowOtherCards(_piles.Piles[4], _seats[4], false)!;
        var rest = Slots(finished).Select(static slot => slot.LocalPosition).ToList();
        var row = animations.ShowOtherCards(_piles.Piles[2], _seats[2], showAnim)!;

        Assert.Same(row, Row(_seats[2]));
        Assert.Equal(new Vector3(0.4f), row.LocalScale);
        Assert.Contains(row, animations.TempObjs);
        var backs = row.GetAllInChildren<FlatCardView>();
        Assert.Equal(CardPile.HandSize, backs.Count);
        Assert.All(backs, static card => Assert.True(card.IsDark));
        Assert.Equal(3, rest.Select(static place => place.X).Distinct().Count());
        float Alpha() => row.Get<Engine.Graphics.CanvasGroup>()?.Alpha ?? 1;
        if (showAnim)
        {
            Assert.Equal(0, Alpha(), 3);
            Assert.All(Slots(row), static slot => Assert.Equal(0, slot.LocalPosition.X, 3));
            // A quarter of a second in, half way through the fade; the row is whole at half a second.
            Tick(7);
            Assert.InRange(Alpha(), 0.5f, 0.9f);
            Tick(8);
        }
        Assert.Equal(1, Alpha(), 3);
        Tick(30);
        Assert.Equal(rest, Slots(row).Select(static slot => slot.LocalPosition));

        static IEnumerable<Node> Slots(Node row) => row.Subtree().Where(static node => node.Name is "Card0" or "Card1" or "Card2");
    }

    [Fact]
    public void A_player_who_packs_while_the_cards_still_bend_from_the_look_gets_no_seen_mark()
    {
        var seat = _seats[2];
        var pile = _piles.Piles[2];
        TeenpattiAnimationManager.Instance.PlayWatchOtherCards(pile, seat);
        Tick(3);
        // The pack comes in while the look plays: the pile leaves the round and its cards head back to the deck.
        pile.IsGiveup = true;
        TeenpattiAnimationManager.Instance.DestoryWatchCards(seat);
        Tick(60);
        Assert.Null(Row(seat));
    }

    [Fact]
    public void A_card_turned_again_during_its_flip_ends_at_full_width()
    {
        var card = FlatCardView.Create(Scenes.Root, new(100, 140));
        card.Flip(false);
        Tick(4);
        card.Flip(true);
        Tick(30);
        Assert.Equal(1, card.Node.LocalScale.X, 3);

        card.Flip(false);
        Tick(4);
        card.SetDark(true);
        Assert.Equal(1, card.Node.LocalScale.X, 3);
        Assert.True(card.IsDark);
    }

    [Theory]
    [InlineData(0, 1000, true, false)]
    [InlineData(500, 0, false, false)]
    [InlineData(500, 1000, true, true)]
    public void The_limit_bar_shows_under_a_limit_and_its_fill_only_with_something_towards_it(long current, long limit, bool shown, bool filled)
    {
        _main.Run(_main.SetTotalBetAmount(current, limit, null, false));
        Tick();
        Assert.Equal(shown, _main.TotalValueBar!.Active);
        Assert.Equal(filled, _main.TotalValueSlider!.Node.Active);
    }

    [Theory]
    [InlineData(8_000, 512_000, 0.08f)] // a pot just started still shows a round bead of gold, not an empty track
    [InlineData(256_000, 512_000, 0.5f)]
    [InlineData(900_000, 512_000, 1f)]
    public void The_limit_bar_fills_its_track_in_proportion_never_shorter_than_its_round_ends(long current, long limit, float fill)
    {
        _main.Run(_main.SetTotalBetAmount(current, limit, null, false));
        Tick();
        Assert.Equal(fill, _main.TotalValueSlider!.Node.AnchorMax.X, 3);
    }
}
