/*
 * Checks point picking and falling bodies against small scenes, with expected numbers that follow
 * from sizes, angles and fall times. The point tests place colliders and ask Physics2D what lies
 * under a point, ordered by z and then by enabling. The body tests share a floor laid by the
 * constructor; they drop coins, let Tick run the fixed steps, and read positions, velocities and
 * the contact lines that floor and coins write into one list.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Scene;

namespace Engine.Tests.Physics;

public sealed class PointQueryTests : StageTest
{
    /// <summary>
    /// Half extents decide the rows: the back box reaches 2, the circle 1, and the tile 2 * cos 60°
    /// / 2 = 0.5 in y, so -0.45 hits it and -0.55 does not. The point (0.9, 0.9) is 1.27 from the
    /// centre and misses the circle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "tile,circle,back")]
    [InlineData(0f, 0.7f, "circle,back")]
    [InlineData(0f, 1.6f, "back")]
    [InlineData(0.9f, 0.9f, "back")]
    [InlineData(0f, -0.45f, "tile,circle,back")]
    [InlineData(0f, -0.55f, "circle,back")]
    [InlineData(5f, 5f, "")]
    public void APointFindsEveryColliderThatHoldsItNearestFirst(float x, float y, string expected)
    {
        // A box far back, a circle before it, and a tile turned 60 degrees about x, whose height is seen halved.
        Box("back", new(0, 0, 5), new(4, 4));
        Node.Create("circle").Add(new Collider2D { Radius = 1 }).Node.LocalPosition = new(0, 0, 1);
        var tile = Box("tile", new(0, 0, -1), new(2, 2));
        tile.Node.LocalEuler = new(60, 0, 0);

        Assert.Equal(expected, string.Join(",", Physics2D.OverlapPoint(new(x, y)).Select(hit => hit.Name)));
    }

    [Fact]
    public void HitsFollowTheCurrentPlacementTurnsAboutZLayersAndTheSwitch()
    {
        var wheel = Node.Create("Wheel");
        var sector = Box("Sector", new(3, 0, 0), new(2, 1));
        sector.Node.SetParent(wheel);
        var twin = Box("Twin", new(0, 3, 0), new(1, 1));
        twin.Layer = 5;
        Assert.Equal(["Sector"], Names(new(3, 0)));

        // A quarter turn about z carries the sector from the right to the top, this very frame.
        wheel.LocalEuler = new(0, 0, 90);
        Assert.Empty(Names(new(3, 0)));
        // Both lie at z 0, so the collider enabled first leads. Switching the sector off and on
        // again below moves it behind the twin.
        Assert.Equal(["Sector", "Twin"], Names(new(0, 3)));
        Assert.Equal(["Twin"], Names(new(0, 3), 1u << 5));
        var first = Physics2D.FirstAt(new(0, 3), out var z);
        Assert.Same(sector, first);
        Assert.Equal(0, z);

        sector.Enabled = false;
        Assert.Equal(["Twin"], Names(new(0, 3)));
        sector.Enabled = true;
        Assert.Equal(["Twin", "Sector"], Names(new(0, 3)));
    }

    private static List<string> Names(Vector2 point, uint mask = Physics2D.AllLayers) =>
        [.. Physics2D.OverlapPoint(point, mask).Select(hit => hit.Name)];

    private static Collider2D Box(string name, Vector3 position, Vector2 size)
    {
        var node = Node.Create(name);
        node.LocalPosition = position;
        return node.Add(new Collider2D { Size = size });
    }
}

public sealed class BodyTests : StageTest
{
    private const int CoinLayer = 8;

    private readonly List<string> _contacts = [];

    /// <summary>
    /// The floor's top is at -10 + 2 / 2 = -9, so a coin of radius 0.5 rests at -8.5. xUnit builds
    /// a new instance for each test, which gives each one an empty contact list.
    /// </summary>
    public BodyTests()
    {
        Stage.FixedDelta = 0.01f;
        var floor = Node.Create("Plane");
        floor.LocalPosition = new(0, -10, 0);
        floor.Add(new Collider2D { Size = new(100, 2) }).OnContact.Add(other => _contacts.Add($"Plane met {other.Name}"));
        Physics2D.IgnoreLayerCollision(CoinLayer, CoinLayer);
    }

    [Fact]
    public void ABodyFallsWithGravityAndItsOwnExtraAccelerationAndRestsOnTheFloor()
    {
        var plain = Coin("Plain", x: -2);
        var heavy = Coin("Heavy", x: 2);
        heavy.Node.Add(new ExtraGravity { Factor = 10 });

        // After this 0.25 s frame the heavy coin has fallen about 3.4 of its 8.5 units, so both
        // speeds are still those of free fall.
        Tick();

        // A quarter second of g and of 11 g, summed in steps of a hundredth.
        Assert.Equal(-9.81f * 0.25f, plain.Velocity.Y, 0.01f);
        Assert.Equal(-11 * 9.81f * 0.25f, heavy.Velocity.Y, 0.05f);
        Assert.True(heavy.Node.Position.Y < plain.Node.Position.Y);

        Tick(8);

        foreach (var coin in new[] { plain, heavy })
        {
            Assert.Equal(-8.5f, coin.Node.Position.Y, 0.01f);
            Assert.Equal(0, coin.Velocity.Y);
        }
        // The heavy coin lands after about 0.4 s, the plain one after 1.3 s. A landing is told
        // once to either side, however long the coin then rests.
        Assert.Equal(["Heavy met Plane", "Plane met Heavy", "Plain met Plane", "Plane met Plain"], _contacts);
    }

    [Fact]
    public void CoinsOfOneLayerFallThroughEachOtherAndAColliderSwitchedOffFallsThroughTheFloor()
    {
        var lower = Coin("Lower", x: 0, y: 0);
        var upper = Coin("Upper", x: 0, y: 0.5f);
        var ghost = Coin("Ghost", x: 5);
        ghost.Get<Collider2D>()!.Enabled = false;

        Tick(12);

        Assert.Equal(-8.5f, lower.Node.Position.Y, 0.01f);
        Assert.Equal(-8.5f, upper.Node.Position.Y, 0.01f);
        Assert.True(ghost.Node.Position.Y < -20);
        Assert.DoesNotContain(_contacts, line => line.Contains("Ghost", StringComparison.Ordinal) || line == "Lower met Upper");
    }

    [Fact]
    public void AFlightStopsGravityAndResetsTheVelocity()
    {
        var coin = Coin("Flyer", x: 0);
        Tick();
        (coin.UseGravity, coin.Velocity) = (false, Vector2.Zero);
        var height = coin.Node.Position.Y;

        Tick(4);

        Assert.Equal(height, coin.Node.Position.Y);
    }

    [Fact]
    public void AThousandCoinsThatIgnoreEachOtherAllLand()
    {
        // Integer division stacks 25 rows of 40, up to y = 12. The highest coin needs about 2 s to
        // fall 20.5 units, and 16 frames give it 4 s.
        var coins = Enumerable.Range(0, 1000).Select(i => Coin($"Coin {i}", x: i % 40 - 20, y: i / 40 * 0.5f)).ToList();

        Stage.FixedDelta = 0.02f;
        Tick(16);

        Assert.All(coins, coin => Assert.Equal(-8.5f, coin.Node.Position.Y, 0.01f));
        Assert.Equal(2000, _contacts.Count);
    }

    private Body2D Coin(string name, float x, float y = 0)
    {
        var node = Node.Create(name);
        node.LocalPosition = new(x, y, 0);
        node.Add(new Collider2D { Radius = 0.5f, Layer = CoinLayer }).OnContact.Add(other => _contacts.Add($"{name} met {other.Name}"));
        return node.Add(new Body2D());
    }

    private sealed class ExtraGravity : Component
    {
        public float Factor { get; init; }

        protected override void OnFixedUpdate()
        {
            // This comes on top of the body's own gravity, so a factor of 10 makes 11 g, and it
            // stops when UseGravity is off.
            if (Get<Body2D>() is { UseGravity: true } body)
                body.Accelerate(Physics2D.Gravity * Factor);
        }
    }
}
