/*
 * Checks the path mathematics and the objects that move along it. CRCurve and MultiLine hold
 * editable points and measure their own length, CatmullRommCurve samples a spline into points, and
 * ProcCurve makes bends, arcs and tangents from plain numbers. SceneCurve places a curve in the
 * scene, moves nodes along it by speed or over a time, and draws it. The expected values are
 * mostly exact and can be worked out by hand; the moving tests depend on frames of a tenth of a
 * second.
 */
namespace Slots.Kit.Tests.Curves;

public class CurveTests : KitTest
{
    /// <summary>
    /// Shared by several tests, so each curve receives a copy and editing its handles cannot alter
    /// this list.
    /// </summary>
    private static readonly List<Vector3> Straight = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)];

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The length is 2, so 3 wraps to 1 and -0.5 to 1.5. A distance is turned into a share of its
    /// segment and put through the polynomial, which is why 0.5 lands at 0.4375: the end handle
    /// counts twice there, and the spline sets off slowly.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(0.5f, 0.4375f, 0)]
    [InlineData(-0.5f, 1.5625f, 0)]
    public void A_straight_spline_is_measured_by_its_handles_and_wraps_past_its_end(float dist, float x, float y)
    {
        var curve = new CRCurve([.. Straight]);
        Assert.Equal(2, curve.Length);
        Near(new(x, y, 0), curve.GetPosition(dist));
    }

    /// <summary>
    /// Distance is measured along the straight lines between handles, each the root of 2 long.
    /// 0.7071 is therefore halfway through the first segment, where the polynomial over y values 0,
    /// 0, 1, 0 gives 0.5625.
    /// </summary>
    [Theory]
    [InlineData(0.70710677f, 0.4375f, 0.5625f)]
    [InlineData(1.4142135f, 1, 1)]
    [InlineData(2.1213203f, 1.5625f, 0.5625f)]
    public void A_bent_spline_follows_the_catmull_rom_polynomial_between_its_control_points(float dist, float x, float y)
    {
        var curve = new CRCurve([new(0, 0, 0), new(1, 1, 0), new(2, 0, 0)]);
        Near(new(x, y, 0), curve.GetPosition(dist));
    }

    [Fact]
    public void Even_positions_end_on_the_last_handle_and_a_spline_keeps_three_handles()
    {
        var curve = new CRCurve([.. Straight]);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)], curve.GetPositions(3));
        // A single position is the last handle, not the first.
        Assert.Equal([new Vector3(2, 0, 0)], curve.GetPositions(1));

        // With three handles left the removal is refused, and nothing is logged. AddPoint(0) then
        // inserts a handle midway between the first two, at 0.5, which leaves the length at 2.
        curve.RemovePoint(1);
        Assert.Equal(3, curve.HandlesCount);
        Assert.DoesNotContain(Said, line => line.StartsWith("Remove point"));
        curve.AddPoint(0);
        Assert.Equal(new Vector3(0.5f, 0, 0), curve.GetHandlePosition(1));
        Assert.Equal(2, curve.Length);
    }

    [Fact]
    public void A_polyline_measures_itself_again_after_every_edit()
    {
        var line = new MultiLine([new(0, 0, 0), new(3, 0, 0)]);
        line.AddPoint(new Vector3(3, 4, 0));
        Assert.Equal(7, line.Length);
        // The second segment shrinks from 4 to 1, so the total drops from 7 to 4; removing the
        // point leaves the first segment's 3.
        line.ChangePoint(2, new(3, 1, 0));
        Assert.Equal(4, line.Length);
        line.RemovePoint(2);
        Assert.Equal(3, line.Length);
    }

    /// <summary>
    /// This is not a plain modulo: -1 gives the last index and 5 of 5 gives 0, but anything beyond
    /// the count gives 1, so 9 yields 1 and not 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 5, 1)]
    [InlineData(9, 5, 1)]
    [InlineData(3, 5, 3)]
    public void Indices_wrap_as_the_samplers_expect(int pos, int count, int expected) =>
        Assert.Equal(expected, CatmullRom.ClampListPos(pos, count));

    /// <summary>
    /// The acceleration is constant and follows from both speeds and the length: (end² - start²) /
    /// (2 * length). From 10 to 0 over 10 it is -5, so one second covers 10 - 2.5 = 7.5 and two
    /// seconds reach the end, where the result stays. With both speeds 0 the result is the full
    /// length at once.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 10, 1, 2)]
    [InlineData(10, 0, 10, 1, 7.5f)]
    [InlineData(10, 0, 10, 2, 10)]
    [InlineData(10, 0, 10, 3, 10)]
    [InlineData(0, 10, 10, 1, 2.5f)]
    [InlineData(0, 10, 10, 3, 10)]
    [InlineData(0, 0, 10, 1, 10)]
    [InlineData(6, 4, 10, 1, 5.5f)]
    public void A_speed_move_slows_when_asked_and_never_passes_the_end(float start, float end, float length, float time, float distance) =>
        Assert.Equal(distance, SceneCurve.DistanceAt(start, end, length, time), 4);

    [Fact]
    public void An_object_moved_by_speed_ends_at_the_end_of_the_path_not_near_its_start()
    {
        var path = Place<SceneCurve>(p => (p.curve, p.created) = (new CRCurve([.. Straight]), true));
        var coin = Node.Create("coin", Stage.Scene);
        var done = false;
        path.MoveAlongPath(coin, path.Node, 0.75f, 0.75f, 0f, () => done = true);
        // At 0.75 a second the 2 units take about 2.7 seconds, so 40 frames are enough. As the
        // curve wraps distances past its length, an overshoot would have put the coin back near
        // the start.
        Tick(40);

        Assert.True(done);
        Near(new(2, 0, 0), coin.Position);
    }

    [Fact]
    public void An_object_moved_over_a_time_follows_its_curve_to_the_last_handle()
    {
        var path = Place<SceneCurve>(p => (p.curve, p.created) = (new CRCurve([.. Straight]), true));
        // Handles are relative to the path's node, so moving it by 10 moves the whole route:
        // halfway through the 0.4 seconds the coin is at 11 and not at 1.
        path.Node.Position = new(10, 0, 0);
        var coin = Node.Create("coin", Stage.Scene);
        var done = false;
        path.MoveAlongPath(coin, path.Node, 0.4f, 0, EaseAnim.EaseLinear, () => done = true);
        Tick(2);
        Near(new(11, 0, 0), coin.Position);
        Tick(2);

        Assert.True(done);
        Near(new(12, 0, 0), coin.Position);
    }

    [Fact]
    public void A_new_path_in_a_rectangle_runs_up_its_middle()
    {
        var path = Place<SceneCurve>(p => { });
        Assert.Equal(3, path.HandlesCount);
        path.Node.SizeDelta = new(100, 300);
        // The rectangle's height of 300 is split by four handles, 100 apart and centred on zero,
        // replacing the three the path had before.
        path.SetInitial();

        Assert.Equal([-150f, -50, 50, 150], Enumerable.Range(0, 4).Select(i => path.GetHandlePosition(i).Y));
        Assert.Contains("createdTrue", Said);
    }

    [Fact]
    public void A_sampled_curve_runs_on_straight_beyond_both_ends()
    {
        var curve = new CatmullRommCurve([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)], 0.05f);

        // Steps of 0.05 over a length of 3 make 61 points; the other two fit one extra point
        // beyond each end, which is what lets positions run on outside the curve.
        Assert.Equal(63, curve.controlPositionsExt.Count);
        Assert.Equal(3, curve.LengthCPE, 4);
        Near(new(-1, 0, 0), curve.GetPositionEL(-1));
        Near(new(4, 0, 0), curve.GetPositionEL(curve.LengthCPE + 1));
        Near(new(1.5f, 0, 0), curve.GetPositionEL(1.5f), 1e-3f);
        // One control point defines no curve, so the sampled list is empty rather than an error.
        Assert.Empty(new CatmullRommCurve([new(0, 0, 0)], 0.05f).controlPositionsExt);
    }

    [Fact]
    public void A_bent_run_shifts_only_its_inner_points_and_a_vertical_one_stays_straight()
    {
        // The two ends stay where they are and the inner points move up by 2. On a vertical run
        // the offset of 5 is ignored, and a single point is the end of the run, not its start.
        Assert.Equal([new(0, 0, 0), new(1, 2, 0), new(2, 2, 0), new(3, 0, 0)], ProcCurve.SimpleCurve2D(new(0, 0, 0), new(3, 0, 0), 4, 2));
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], ProcCurve.SimpleCurve2D(new(0, 0, 0), new(0, 2, 0), 3, 5));
        Assert.Equal([new Vector3(3, 0, 0)], ProcCurve.SimpleCurve2D(new(0, 0, 0), new(3, 0, 0), 1, 2));
    }

    [Fact]
    public void A_parabolic_arc_rises_along_the_chords_right_normal()
    {
        // For a chord along positive x the right normal points to negative y, so a height of 1
        // dips to -1 in the middle; a quarter of the way along, the parabola has reached 0.75 of
        // that.
        Assert.Equal([new(0, 0), new(0.5f, -0.75f), new(1, -1), new(1.5f, -0.75f), new(2, 0)], ProcCurve.ArcCurve2D(new(0, 0), new(2, 0), 2, 1));
        Assert.Equal(3, ProcCurve.ArcCurve2D(new(0, 0), new(2, 0), 0, 1).Count);
    }

    [Fact]
    public void Circle_points_turn_by_a_share_of_the_angle_and_tangents_touch_the_circle()
    {
        // Two points share the 90 degrees, so the second lies at 45 and the full angle itself is
        // not reached.
        var circle = ProcCurve.CirclePointsAroundZ(new(1, 0, 0), Vector3.Zero, 90, 2);
        Near(new(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0), circle[1]);

        var tangents = ProcCurve.GetTangenteToCircleFromOuterPoint(Vector2.Zero, 1, new(2, 0));
        // The touching points lie at radius² / distance = 1 / 2 along the line to the outer point.
        // The height is compared without its sign, so the order of the two tangents is left open.
        Assert.Equal(0.5f, tangents[0].X, 4);
        Assert.Equal(MathF.Sqrt(0.75f), Math.Abs(tangents[0].Y), 4);
        // This point is 0.5 from a centre whose radius is 2. No tangent exists from inside, and
        // the centre is returned twice.
        Assert.Equal([new(3, 3), new(3, 3)], ProcCurve.GetTangenteToCircleFromOuterPoint(new(3, 3), 2, new(3.5f, 3)));
    }

    [Fact]
    public void An_arc_without_sweep_is_one_point_on_the_circle_about_its_centre()
    {
        var single = new List<Vector3>();
        // Four points are asked for, but with no angle to sweep they would coincide, so just one
        // is given.
        ProcCurve.ArcPoints(new(5, 5, 0), 1, 0, 0, 4, ref single);
        Assert.Equal([new Vector3(6, 5, 0)], single);
        Near(new(5, 6, 0), ProcCurve.ArcPoints(new(5, 5, 0), 1, Vector2.UnitY, Vector2.UnitY, 4).Single());

        // The directions are opposite, so either half circle would join them; the middle point at
        // (0, 2) fixes the turn as counter-clockwise.
        var arc = ProcCurve.ArcPoints(Vector3.Zero, 2, Vector2.UnitX, -Vector2.UnitX, 3);
        Near(new(0, 2, 0), arc[1]);
        Near(new(-2, 0, 0), arc[2]);
    }

    [Fact]
    public void A_path_draws_itself_in_its_colour_as_five_pieces_a_segment_and_only_while_selected_when_asked()
    {
        var path = Place<SceneCurve>(p => (p.curve, p.created, p.color) = (new CRCurve([.. Straight]), true, new Color(1, 0, 0)));
        path.Display();
        // Three handles make two segments, and five pieces for each give ten lines.
        Assert.Equal(10, Engine.Graphics.DebugDraw.Lines.Count);
        Assert.All(Engine.Graphics.DebugDraw.Lines, line => Assert.Equal(new Color(1, 0, 0), line.Color));

        // The line list keeps what was drawn before, so it has to be emptied before the second
        // call can show that an unselected path draws nothing.
        Engine.Graphics.DebugDraw.Clear();
        path.displayMode = DisplayMode.DisplaySelected;
        path.Display();
        Assert.Empty(Engine.Graphics.DebugDraw.Lines);
    }
}
