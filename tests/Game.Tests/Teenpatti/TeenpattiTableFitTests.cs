/*
 * Checks the geometry of the seven-place table on laid-out nodes instead of pictures. Each test
 * instantiates the main component and its seat group, puts seats, chairs or buttons in the state
 * that takes the most room, ticks some frames so the layout settles, then compares world
 * rectangles. Chairs stand in the 3D scene, so their corners go through the camera before they are
 * held against the window. The tests that try several screen shapes resize the screen before
 * anything is instantiated.
 */
using System.Numerics;
using Game.Games.TeenPatti;
using Game.Room;

namespace Game.Tests.Teenpatti;

/// <summary>
/// The seven places of the table, which every room size takes a choice of, seen on a 16:9 screen: every chair, at rest, pushed back
/// and at the far end of its swing, every seat, name plate and large stake stays inside the window, and none lies under the action bar or its raise choices.
/// </summary>
public sealed class TeenpattiTableFitTests : StageTest
{
    [Fact]
    public void Every_chair_seat_name_plate_and_stake_of_the_seven_places_stays_inside_the_window_and_clear_of_the_action_bar()
    {
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        var table = main.Table!;
        var seats = Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, table.PlayerNode)!.Get<PlayerViewGroup>()!;
        var bar = Templates.Instantiate(MainOperManager.Key, table.ActionBar)!.Get<MainOperManager>()!;
        // The bar is set up with its stakes first, then shown with its base buttons and the raise
        // choices open, so that it covers as much of the screen as this test asks for.
        bar.Setup(TeenpattiRules.GoldJudgeId, [1, 2, 4, 8, 16]);
        bar.ShowBaseBtns(true, true, 400, [1, 2, 4, 8, 16], 16, 3_200, true, (_, _) => { }, () => { }, false);
        bar.ShowRaiseBtn(true);
        Tick(10);

        var window = main.Node.WorldRect;
        var camera = main.Camera3D!;
        var faults = new List<string>();
        // Each button under the bar counts as its own rectangle, so a seat may stand in the gaps
        // between them. The list is taken once, after the ticks above, and the bar is not touched
        // again.
        var covered = bar.Node.Subtree().Where(static node => node.Get<Engine.Widgets.Button>() is not null)
            .Select(static node => node.WorldRect).ToList();
        // With no buttons found, the overlap check below would pass without testing anything.
        Assert.NotEmpty(covered);

        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var slide = main.Chairs!.Positions[i].Node;
            // The direction from the parent's anchor origin through the chair's place, cut to
            // length one, so that multiplying by an offset gives that exact distance. It needs a
            // place away from the origin, since a zero vector has no direction.
            var outward = new Vector3(Vector2.Normalize(slide.Parent!.AnchoredPosition), 0);
            foreach (var (pose, offset, turn) in new[]
                     {
                         ("at rest", 0f, 0f), ("pushed back", TeenpattiLayout.ChairBack, 0f),
                         ("swung left", TeenpattiLayout.ChairSwing, TeenpattiLayout.ChairTurn), ("swung right", TeenpattiLayout.ChairSwing, -TeenpattiLayout.ChairTurn),
                     })
            {
                // The push moves the outer node and the turn goes to its first child, so the chair
                // turns about the place it was pushed to.
                slide.LocalPosition = outward * offset;
                slide.Children[0].LocalEuler = new(0, 0, turn);
                var chair = slide.Find("Turning/Seat")!;
                // All four corners are projected, because after a turn and the camera's
                // perspective the minimum and maximum corners alone no longer bound the chair.
                var corners = new[] { chair.Rect.Min, chair.Rect.Max, new(chair.Rect.X, chair.Rect.YMax), new(chair.Rect.XMax, chair.Rect.Y) }
                    .Select(corner => camera.WorldToInterface(chair.ToWorld(new(corner, 0)))).ToList();
                if (corners.Any(corner => !window.Contains(corner)))
                    faults.Add($"chair {i} {pose} reaches {string.Join(", ", corners)} outside {window}");
            }
            // Back at rest before the seat is measured and the next chair is posed.
            slide.LocalPosition = Vector3.Zero;
            slide.Children[0].LocalEuler = Vector3.Zero;

            var seat = seats.TotalPlayers[i];
            // A stake in the millions gives the betting mark a long text; the tick lets it take
            // its width before it is measured.
            seat.Betting = 8_800_000;
            Tick();
            foreach (var part in new[] { seat.Content, seat.NameText?.Node, seat.Score?.Node, seat.Header?.Node, seat.BettingMark.Root })
            {
                if (part is null)
                    continue;
                var rect = part.WorldRect;
                // A part lies wholly inside only if cutting it to the window changes nothing. In a
                // window ending at 1280, a part from 1270 to 1290 is cut to 1280, differs from
                // itself and is reported.
                if (rect.Intersect(window) != rect)
                    faults.Add($"seat {i}'s {part.Name} at {rect} runs off {window}");
                // Find gives a default, empty rectangle when no button overlaps, so the pattern on
                // IsEmpty tells a hit from a miss.
                if (covered.Find(button => button.Overlaps(rect)) is { IsEmpty: false } under)
                    faults.Add($"seat {i}'s {part.Name} at {rect} lies under the action bar's {under}");
            }
        }
        // Faults are gathered over all seats and poses, so one run names each misplaced part.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_seats_longest_chat_bubble_stays_inside_the_window()
    {
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        var seats = Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, main.Table!.PlayerNode)!.Get<PlayerViewGroup>()!.TotalPlayers;
        var window = main.Node.WorldRect;
        // Place 0 is the player's own and is skipped here; the last test in this class measures
        // its bubble. The others get ids 20001, 20002 and so on, with seat numbers from 2.
        for (var i = 1; i < seats.Count; i++)
        {
            seats[i].RefreshData(Game.Tests.Room.Rooms.Seated($"2000{i}", i + 1), false);
            seats[i].ShowTextMessage("This is a rather long message, sixty letters to see it grow!");
        }
        Tick(5);

        foreach (var seat in seats.Skip(1))
        {
            var bubble = seat.TextMessageContainer.Root!.WorldRect;
            // The left, right and top edges are compared, Y growing upwards.
            Assert.True(bubble.X >= window.X && bubble.XMax <= window.XMax && bubble.YMax <= window.YMax, $"{seat.Node.Name}'s bubble {bubble} leaves the window {window}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 720)]
    [InlineData(1024, 768)]
    public void Every_name_plate_keeps_a_clear_gap_from_the_side_column_s_buttons(int width, int height)
    {
        // The size is set before the table is instantiated, so its layout is made for this shape
        // from the start.
        Engine.Graphics.Screen.Resize(new(width, height));
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        var table = main.Table!;
        var seats = Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, table.PlayerNode)!.Get<PlayerViewGroup>()!.TotalPlayers;
        Tick(5);

        var faults = new List<string>();
        foreach (var button in new[] { table.EmotionBtn, table.FriendBtn, table.ChatBtn })
        {
            var rect = button!.Node.WorldRect;
            // The button's rectangle grown by the theme's M space on all four sides, hence twice
            // that in width and height. With a space of 10, a button from 50 to 150 would claim 40
            // to 160, and a plate reaching 45 would fail without touching the button itself.
            var room = new Rect(rect.X - Game.Theme.Space.M, rect.Y - Game.Theme.Space.M, rect.Width + 2 * Game.Theme.Space.M, rect.Height + 2 * Game.Theme.Space.M);
            foreach (var seat in seats)
            {
                var plate = seat.Content!.Find("Name")!.WorldRect;
                if (plate.Overlaps(room))
                    faults.Add($"{seat.Node.Name}'s name plate {plate} comes within {Game.Theme.Space.M} of {button.Node.Name} {rect}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1440)]
    public void Between_rounds_the_invite_and_ready_buttons_stand_clear_of_the_own_avatar_and_its_longest_chat_bubble_on_any_shape(int width, int height)
    {
        Engine.Graphics.Screen.Resize(new(width, height));
        var main = Templates.Instantiate(MainComponent.Key, Scenes.Root)!.Get<MainComponent>()!;
        var table = main.Table!;
        var own = Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, table.PlayerNode)!.Get<PlayerViewGroup>()!.TotalPlayers[0];
        // The user's id matches the one seated below, which makes this seat the own one. The user
        // is global state, so the finally block clears it even when an assertion fails.
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        try
        {
            own.PlaceBubblesBeside();
            own.RefreshData(Game.Tests.Room.Rooms.Seated("10428", 1), false);
            // Both buttons are forced on together, so that each is laid out and measured beside
            // the other.
            table.InviteBtn!.Node.Active = table.PrepareBtn!.Node.Active = true;
            own.ShowTextMessage("This is a rather long message, sixty letters to see it grow!");
            Tick(5);

            var avatar = own.Header!.Node.WorldRect;
            var bubble = own.TextMessageContainer.Root!.WorldRect;
            foreach (var button in new[] { table.InviteBtn, table.PrepareBtn })
            {
                var rect = button.Node.WorldRect;
                // The gap runs from the avatar's top to the button's bottom edge. A button level
                // with the avatar or below it gives a negative gap and fails too.
                Assert.True(rect.Y - avatar.YMax >= Game.Theme.Space.L, $"{button.Node.Name} {rect} is not clear above the own avatar {avatar}");
                Assert.False(rect.Overlaps(bubble), $"the own bubble {bubble} covers {button.Node.Name} {rect}");
            }
        }
        finally
        {
            GlobalVariable.User = null;
        }
    }
}
