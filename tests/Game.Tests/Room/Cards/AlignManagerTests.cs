/*
 * Lays out rows of plain nodes with TransformAlignManager and compares their local positions with
 * values worked out by hand. Row builds the manager on a node of its own, lets the test change
 * settings, then adds the members; At and Near read and compare a place. The tests cover instant
 * layout, animated layout, taking members out and the limit on a row's size.
 */
using System.Numerics;
using Engine.Animation;
using Game.Room;

namespace Game.Tests.Room.Cards;

public sealed class AlignManagerTests : StageTest
{
    private static readonly Vector3 Step = new(0.1f, 0.01f, 0);

    private static TransformAlignManager Row(int members, Action<TransformAlignManager>? setUp = null)
    {
        var row = Node.Create("Row").Add(new TransformAlignManager { InitPos = new(1, 0, 0), Off = Step });
        // Settings go in before the members do, so a limit or a held position already applies when
        // the batch is added.
        setUp?.Invoke(row);
        row.AddBatch([.. Enumerable.Range(0, members).Select(i => Node.Create($"Chip {i}"))]);
        return row;
    }

    private static Vector3 At(TransformAlignManager row, int i) => row.GetObjs()[i].LocalPosition;

    /// <summary>
    /// Positions come from float trigonometry and animation, so they are compared by distance, not
    /// for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void Members_lie_one_step_apart_and_lean_back_by_the_angle_of_each_step()
    {
        var row = Row(3);
        row.Aligh(false);

        // The lean is 30 degrees: tan 30° × 0.01 is about 0.0058 per step. Member 2 therefore lies
        // at (1.2, 0.02, -0.0115), and in the reversed row at (0.8, -0.02, 0.0115).
        var lean = MathF.Tan(MathF.PI / 6) * Step.Y;
        Near(new(1, 0, 0), At(row, 0));
        Near(new Vector3(1, 0, 0) + 2 * Step - new Vector3(0, 0, 2 * lean), At(row, 2));

        var reversed = Row(3, r => r.isReverse = true);
        reversed.Aligh(false);
        Near(new Vector3(1, 0, 0) - 2 * Step + new Vector3(0, 0, 2 * lean), At(reversed, 2));
    }

    [Fact]
    public void A_held_row_moves_itself_by_its_empty_places_so_that_its_far_end_stays()
    {
        // With 156 members the row has no empty place and stays at zero. One card out makes one
        // empty place, which moves the row's own node by about (0.0058, 0.01, 0).
        var row = Row(156, r => r.FixPos = r.Node);
        row.Aligh(true);
        Near(Vector3.Zero, row.Node.LocalPosition);

        row.GetOutCard(FixIndex.Last);
        Near(new(Step.Y * MathF.Tan(MathF.PI / 6), Step.Y, 0), row.Node.LocalPosition);

        // Ten members leave many places empty, but without FixPos the row never moves itself.
        var loose = Row(10);
        loose.Aligh(true);
        Assert.Equal(Vector3.Zero, loose.Node.LocalPosition);
    }

    [Fact]
    public void Taking_from_a_row_gives_the_named_end_or_nothing_when_too_few_remain()
    {
        var row = Row(4);
        var members = row.GetObjs().ToList();

        Assert.Same(members[3], row.GetOutCard(FixIndex.Last));
        Assert.Same(members[0], row.GetOutCard(FixIndex.First));
        // Two members remain, so asking for three gives null and must take none; the count and the
        // next call prove that both are still there, in order.
        Assert.Null(row.GetOutCards(3));
        Assert.Equal(2, row.Count());
        Assert.Equal([members[1], members[2]], row.GetOutCards(2)!);
        Assert.Null(row.GetOutCard(FixIndex.Last));
        Assert.Empty(row.GetObjs());
    }

    [Fact]
    public void A_lean_keeps_the_forward_step_of_a_reversed_row_and_holds_the_middle_of_five()
    {
        var row = Row(5, r => r.isReverse = true);
        Tick();
        row.Chamfer(Vector3.UnitX, 45, FixIndex.Middle, 0.5f, Ease.Linear);
        Tick(30);

        // At 45 degrees the tangent is 1, so each step leans by Step.Y, 0.01. Counted from the
        // middle, member 0 ends at x 0.98, member 2 stays at 1.2 and member 4 ends at 1.42.
        var lean = Step.Y;
        for (var i = 0; i < 5; i++)
            Near(new Vector3(1, 0, 0) + i * Step - (2 - i) * lean * Vector3.UnitX, At(row, i));
    }

    [Fact]
    public void Newcomers_glide_in_ten_milliseconds_apart_and_the_rest_stay()
    {
        var row = Row(2);
        row.Aligh(false);
        Tick();
        var batch = new List<Node> { Node.Create("New 1"), Node.Create("New 2") };
        row.AddBatch(batch);
        row.AlighAnim(batch, 0.3f, true, 0);

        var resting = At(row, 0);
        Tick(4);

        // Linear moves from the origin: the share of the way covered tells each move's length.
        var covered = batch.Select((node, i) => node.LocalPosition.X / (1 + (2 + i) * Step.X)).ToList();
        // Progress in a linear move is time over duration, so the ratio of the shares is the
        // inverse ratio of the durations. Places 2 and 3 take 0.3 s plus 0.01 s per place, 0.32
        // and 0.33, and the first is ahead by 0.33 / 0.32.
        Assert.InRange(covered[0] / covered[1], 0.33f / 0.32f - 0.001f, 0.33f / 0.32f + 0.001f);
        Assert.Equal(resting, At(row, 0));
        Tick(10);
        Near(new Vector3(1, 0, 0) + 3 * Step, batch[1].LocalPosition);
    }

    [Fact]
    public void A_chip_dropped_beyond_the_row_capacity_is_destroyed_when_it_lands()
    {
        var row = Row(2, r => r.MaxCount = 2);
        var extra = Node.Create("Extra");
        row.AddBatch([extra]);
        row.AlighAnimDown(extra, 1, new(0, 0.1f, 0), 0.2f, 0.1f, 0, Vector3.Zero);
        var kept = row.GetObjs()[1];
        // The number passed here is not the landing place: this member is given 2 but comes down
        // on its own place 1, at (1.1, 0.01, 0).
        row.AlighAnimDown(kept, 2, new(0, 0.1f, 0), 0.2f, 0.1f, 0, Vector3.Zero);
        Tick(15);

        Assert.False(extra.IsAlive);
        Assert.Equal(2, row.Count());
        Assert.True(kept.IsAlive);
        Near(new Vector3(1, 0, 0) + Step, kept.LocalPosition);
    }

    [Fact]
    public void The_start_point_is_taken_in_when_the_row_is_created()
    {
        var row = Row(1);
        Tick();
        // Set after creation and a tick, the new start point is ignored, and the member still lies
        // at x 1.
        row.InitPos = new(5, 5, 5);
        row.Aligh(false);
        Near(new(1, 0, 0), At(row, 0));
    }
}
