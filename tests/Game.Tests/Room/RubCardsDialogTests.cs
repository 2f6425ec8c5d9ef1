/*
 * Exercises the dialog in which a player peels up hole cards: its 3D views, the drag, the closing
 * callback, the turn timer and the hint. Open builds a dialog and lets its opening run; the tests
 * then call the finger and timer methods directly and step frames. The card animation lives under
 * the scene root and not under the dialog, so closing must remove both.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Room;

namespace Game.Tests.Room;

public sealed class RubCardsDialogTests : StageTest
{
    private static readonly List<Card> TwoCards = [new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)];

    /// <summary>
    /// Counts the calls of the callback given to Show, so that a second close would be noticed.
    /// </summary>
    private int _closing;

    /// <summary>
    /// Compose must build the parts before Show fills them, and the 20 frames afterwards let the
    /// opening finish. Without cards it shows TwoCards.
    /// </summary>
    private RubCardsDialog Open(List<Card>? cards = null)
    {
        var dialog = Node.Create("RubCardsDialog").FillParent().Add(new RubCardsDialog());
        RubCardsDialog.Compose(dialog);
        Tick();
        dialog.Show(cards ?? TwoCards, new(Vector2.Zero, Vector2.One), () => _closing++);
        Tick(20);
        return dialog;
    }

    private static void Drag(RubCardsDialog dialog, float y) => dialog.OnDrag(new(3, y));

    [Fact]
    public void Two_cards_show_in_the_first_two_views_and_the_third_is_hidden()
    {
        var dialog = Open();
        // Inactive views are included because the third one, unused with two cards, is hidden but
        // still exists.
        var views = Scenes.Root.Find("RubAnimation")!.GetAllInChildren<CardView3D>(includeInactive: true);

        Assert.Equal(3, views.Count);
        Assert.Equal([CardRank.Ace, CardRank.King], views.Take(2).Select(view => view.Card!.Rank));
        Assert.False(views[2].Node.Active);
        Assert.Equal(new Vector3(1000, 0, 0), Scenes.Root.Find("RubAnimation")!.Position);
        Assert.Same(dialog.Node, dialog.Node.GetInChildren<CameraImage>()!.Node.Parent);
    }

    [Fact]
    public void Dragging_up_peels_at_most_a_tenth_a_frame_and_dragging_down_closes_again()
    {
        // One OnDrag call changes the peel by y / 100, with an upward step capped at 0.1: 4 gives
        // 0.04, 500 adds only 0.1 for 0.14, and 0 leaves it there. Twenty more capped steps stop
        // at 1, and -3 takes it back to 0.97.
        var dialog = Open();
        Drag(dialog, 4);
        Assert.Equal(0.04f, dialog.Peel, 4);
        Drag(dialog, 500);
        Assert.Equal(0.14f, dialog.Peel, 4);
        Drag(dialog, 0);
        Assert.Equal(0.14f, dialog.Peel, 4);
        for (var i = 0; i < 20; i++)
            Drag(dialog, 50);
        Assert.Equal(1, dialog.Peel);
        Drag(dialog, -3);
        Assert.Equal(0.97f, dialog.Peel, 4);
    }

    [Fact]
    public void Lifting_the_finger_ends_the_view_once_with_the_camera_out_whatever_the_peel()
    {
        var dialog = Open();
        // A repeated press, the release and a later CloseDialog must together give one callback.
        // Nothing was dragged, so the view closes even with the cards unpeeled.
        dialog.OnFingerDown(new(Vector2.Zero));
        dialog.OnFingerDown(new(Vector2.Zero));
        dialog.OnFingerUp(new(Vector2.Zero));
        Tick(10);
        dialog.CloseDialog();
        Tick(30);

        Assert.Equal(1, _closing);
        Assert.False(dialog.IsAlive);
        Assert.Null(Scenes.Root.Find("RubAnimation"));
    }

    [Theory]
    [InlineData(25, 15)]
    [InlineData(8, 0)]
    public void The_view_closes_ten_seconds_before_the_turn_runs_out(float turn, float closesAfter)
    {
        var dialog = Open();
        var timer = dialog.Node.Find("RubUI/Content/Timer")!.Get<Image>()!;
        var track = dialog.Node.Find("RubUI/Content/TimerTrack")!;
        Assert.False(timer.Node.Active || track.Active, "a time bar shows before the own turn");
        dialog.StartTimer(turn);
        Assert.True(timer.Node.Active && track.Active);

        // For a turn of 25 this stops at 14.9 seconds, before the close, and the next 0.2 passes
        // 15. The bar then stands at 10 / 25 = 0.4. A turn of 8 is already under ten seconds, so
        // the dialog closes at once.
        Stage.Tick(Math.Max(closesAfter - 0.1f, 0));
        Assert.Equal(closesAfter > 0 ? 0 : 1, _closing);
        Stage.Tick(0.2f);
        Assert.Equal(1, _closing);
        if (closesAfter > 0)
            Assert.InRange(timer.FillAmount, 0.39f, 0.41f);
    }

    [Fact]
    public void The_hint_shows_on_the_first_ten_openings_of_a_device_and_never_after()
    {
        var shown = new List<bool>();
        for (var i = 0; i < 12; i++)
        {
            // Every opening adds one to a stored count, which survives the destroyed dialog. It
            // goes on past ten and reads 12 at the end, while the hint stays away from the
            // eleventh opening on.
            var dialog = Open();
            var hint = dialog.Node.Subtree(includeInactive: true).First(node => node.Name == "Hint");
            shown.Add(dialog.TipRoot!.Active);
            Assert.Equal(dialog.TipRoot.Active, hint.Active);
            dialog.OnFingerDown(new(Vector2.Zero));
            Assert.False(dialog.TipRoot.Active || hint.Active, "the hint goes with the hand under the finger");
            dialog.Node.Destroy();
            Tick();
        }
        Assert.Equal([.. Enumerable.Repeat(true, 10), false, false], shown);
        Assert.Equal(12, PrefsUtil.GetInt(RubCardsDialog.DefaultShowCountName));
    }

    [Fact]
    public void The_players_to_act_first_show_only_when_told()
    {
        var dialog = Open();
        Assert.False(dialog.LeftActionPlayersCountRoot!.Active);
        dialog.SetLeftActionPlayers(3);
        Assert.True(dialog.LeftActionPlayersCountRoot.Active);
        Assert.Equal("3", dialog.LeftActionPlayersCount!.Text);
    }
}
