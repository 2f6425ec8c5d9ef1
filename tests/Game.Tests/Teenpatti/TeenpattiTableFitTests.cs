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
        bar.Setup(TeenpattiRules.GoldJudgeId, [1, 2, 4, 8, 16]);
        bar.ShowBaseBtns(true, true, 400, [1, 2, 4, 8, 16], 16, 3_200, true, (_, _) => { }, () => { }, false);
        bar.ShowRaiseBtn(true);
        Tick(10);

        var window = main.Node.WorldRect;
        var camera = main.Camera3D!;
        var faults = new List<string>();
        var covered = bar.Node.Subtree().Where(static node => node.Get<Engine.Widgets.Button>() is not null)
            .Select(static node => node.WorldRect).ToList();
        Assert.NotEmpty(covered);

        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var slide = main.Chairs!.Positions[i].Node;
            var outward = new Vector3(Vector2.Normalize(slide.Parent!.AnchoredPosition), 0);
            foreach (var (pose, offset, turn) in new[]
                     {
                         ("at rest", 0f, 0f), ("pushed back", TeenpattiLayout.ChairBack, 0f),
                         ("swung left", TeenpattiLayout.ChairSwing, TeenpattiLayout.ChairTurn), ("swung right", TeenpattiLayout.ChairSwing, -TeenpattiLayout.ChairTurn),
                     })
            {
                slide.LocalPosition = outward * offset;
                slide.Children[0].LocalEuler = new(0, 0, turn);
                var chair = slide.Find("Turning/Seat")!;
                var corners = new[] { chair.Rect.Min, chair.Rect.Max, new(chair.Rect.X, chair.Rect.YMax), new(chair.Rect.XMax, chair.Rect.Y) }
                    .Select(corner => camera.WorldToInterface(chair.ToWorld(new(corner, 0)))).ToList();
                if (corners.Any(corner => !window.Contains(corner)))
                    faults.Add($"chair {i} {pose} reaches {string.Join(", ", corners)} outside {window}");
            }
            slide.LocalPosition = Vector3.Zero;
            slide.Children[0].LocalEuler = Vector3.Zero;

            var seat = seats.TotalPlayers[i];
            seat.Betting = 8_800_000;
            Tick();
            foreach (var part in new[] { seat.Content, seat.NameText?.Node, seat.Score?.Node, seat.Header?.Node, seat.BettingMark.Root })
            {
                if (part is null)
                    continue;
                var rect = part.WorldRect;
                if (rect.Intersect(window) != rect)
                    faults.Add($"seat {i}'s {part.Name} at {rect} runs off {window}");
                if (covered.Find(button => button.Overlaps(rect)) is { IsEmpty: false } under)
                    faults.Add($"seat {i}'s {part.Name} at {rect} lies under the action bar's {under}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
