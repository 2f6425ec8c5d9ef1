/*
 * Checks how a tile chooses its picture, runs its particles and wears win effects, with each test
 * on a fresh machine node in the test scene. `Tile` hangs a tile under that node and lays an icon
 * on it, while `Effect` builds the templates that `ShowWinPrefab` later picks by tag. `Tick` runs
 * frames, and tests call it before reading anything that settles during a frame. The static
 * `AddSortingOrder` outlives a single test, so tests that expect exact sorting orders set it
 * first.
 */
using Engine.Graphics;
using Slots.Kit.Tests.Reels;

namespace Slots.Kit.Tests.Symbols;

/// <summary>Tiles and their win effects; one class, as the effects share one sorting counter for the program.</summary>
public class SymbolTests : KitTest
{
    private static readonly SlotIcon Icon = new(ReelRig.Picture("crown"), null, true) { iconBlur = ReelRig.Picture("crown_blur") };

    private readonly Machine _machine;

    /// <summary>
    /// xUnit builds a new instance for each test, so the jump points and common effects set on one
    /// machine do not reach the next test.
    /// </summary>
    public SymbolTests() => _machine = Stage.Scene.AddChild(new Node("Machine")).Add(new Machine());

    /// <summary>
    /// Makes the tile a child of the machine's node, which is the only link these tests give it to
    /// the machine. The frame before `SetIcon` lets the tile start at its resting place first.
    /// </summary>
    private SlotSymbol Tile(SlotIcon? icon = null, int order = 10)
    {
        var node = _machine.Node.AddChild(new Node("Tile"));
        var tile = node.Add(new SlotSymbol { sR = node.Add(new SpriteRenderer { SortingOrder = order }) });
        Tick();
        tile.SetIcon(icon ?? Icon, 0);
        return tile;
    }

    /// <summary>
    /// Builds the node's renderers and children before the behaviour joins it, and leaves the node
    /// outside the scene because it serves only as a template.
    /// </summary>
    private static T Effect<T>(string tag, Action<Node>? build = null) where T : WinSymbolBehavior, new()
    {
        var node = new Node($"{typeof(T).Name} template");
        build?.Invoke(node);
        return node.Add(new T { winTag = tag });
    }

    /// <summary>
    /// A default frame lasts 0.1 seconds, so 1.0 unit a frame is exactly ten units a second and
    /// stays sharp, while 1.05 is 10.5 and blurs. The last case has the speed but no blurred
    /// picture, so the sharp one remains.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "crown")]
    [InlineData(1.0f, true, "crown")]
    [InlineData(1.05f, true, "crown_blur")]
    [InlineData(1.05f, false, "crown")]
    public void A_tile_shows_the_blurred_picture_only_while_it_moves_faster_than_ten_units_a_second(float perFrame, bool blurred,
        string shown)
    {
        var icon = blurred ? Icon : new SlotIcon(Icon.iconSprite, null, true);
        var tile = Tile(icon);
        // This frame passes at rest, so the move below is the only distance the tile measures.
        Tick();
        tile.Node.LocalPosition += new Vector3(0, perFrame, 0);
        Tick();
        Assert.Equal(shown, tile.sR!.Sprite!.Name);
    }

    [Fact]
    public void An_icon_laid_on_a_moving_tile_is_blurred_and_sharp_again_once_the_tile_rests()
    {
        var tile = Tile();
        tile.Node.LocalPosition += new Vector3(0, 5, 0);
        Tick();
        // Five units in one frame is 50 a second, so the new icon must take its blurred picture at
        // once, without waiting for another frame. The frame after it has no movement and brings
        // the sharp picture back.
        tile.SetIcon(Icon, 3);
        Assert.Equal("crown_blur", tile.sR!.Sprite!.Name);
        Tick();
        Assert.Equal("crown", tile.sR.Sprite!.Name);
        Assert.Equal(3, tile.IconID);
    }

    [Fact]
    public void Particles_start_once_beside_the_tile_and_stop_only_when_running()
    {
        var tile = Tile();
        // Stopping with nothing running and no template must be harmless.
        tile.ShowParticles(false, null);
        var template = new Node("Sparks");
        tile.ShowParticles(true, template);
        var first = tile.particles;
        tile.ShowParticles(true, template);

        Assert.Same(first, tile.particles);
        // The particles become a sibling of the tile, under the machine's node, and the second
        // start adds no other copy.
        Assert.Same(_machine.Node, first!.Parent);
        Assert.Single(_machine.Node.Children, n => n.Name == "Sparks");
        tile.ShowParticles(false, template);
        Tick();
        Assert.Null(tile.particles);
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void A_win_effect_comes_from_the_icon_then_the_machine_and_an_unknown_tag_only_removes_the_last()
    {
        var own = Effect<WinSymbolBehavior>("jump own");
        var icon = new SlotIcon(Icon.iconSprite, [own], true);
        _machine.common.Add(Effect<WinSymbolBehavior>("blink common"));
        var tile = Tile(icon);
        var heard = new List<string>();
        tile.WinShowEvent += _ => heard.Add("show");
        tile.WinShowCancelEvent += _ => heard.Add("cancel");

        tile.ShowWinPrefab("own");
        Assert.Equal("jump own", tile.wsb!.winTag);
        Assert.Same(tile.Node, tile.wsb.Node.Parent);
        tile.ShowWinPrefab("common");
        Assert.Equal("blink common", tile.wsb!.winTag);
        var last = tile.wsb;
        // No template matches this tag, yet the call still removes the effect that is showing. The
        // frame after it lets the old node really go.
        tile.ShowWinPrefab("none");
        Tick();

        Assert.Null(tile.wsb);
        Assert.False(last.IsAlive);
        // Every call first cancels, even the first one with nothing to remove, and only a found
        // template adds a "show". Three calls with two matches therefore give three cancels and
        // two shows.
        Assert.Equal(["cancel", "show", "cancel", "show", "cancel"], heard);
    }

    [Fact]
    public void The_halls_tile_wears_every_effect_of_its_icon_and_none_without_templates()
    {
        var first = Effect<WinSymbolBehavior>("a");
        var second = Effect<WinSymbolBehavior>("b");
        var tile = Tile(new SlotIcon(Icon.iconSprite, [first, second], true) { Name = "scarab" });
        var shown = 0;
        tile.WinShowEvent += _ => shown++;
        // Without a tag the call puts on all templates of the icon in order. `wsb` ends as the
        // last of them, and the show event is raised once for the call, not once per effect.
        tile.ShowWinPrefab();

        Assert.Equal("scarab", tile.SymbolId);
        Assert.Equal(["a", "b"], tile.Node.Children.Select(c => c.Get<WinSymbolBehavior>()?.winTag).OfType<string>());
        Assert.Equal("b", tile.wsb!.winTag);
        // An icon with an empty template list clears `wsb` and raises no show event, so `shown`
        // stays at 1 below.
        tile.SetIcon(new SlotIcon(Icon.iconSprite, [], true) { Name = "ankh" });
        tile.ShowWinPrefab();
        Assert.Null(tile.wsb);
        Assert.Equal(1, shown);
        Assert.Equal("ankh", tile.SymbolId);
    }

    [Fact]
    public void Removing_no_effect_still_shows_the_picture_and_says_so()
    {
        var tile = Tile();
        var cancelled = 0;
        tile.WinShowCancelEvent += _ => cancelled++;
        tile.HideSymbol();
        // There is no effect to destroy, but the call must still undo `HideSymbol` and raise the
        // cancel event.
        tile.DestroyWinObject();

        Assert.True(tile.sR!.Enabled);
        Assert.Equal(1, cancelled);
        Assert.Equal("crown", tile.ToString());
    }

    [Fact]
    public void The_sorting_counters_go_round_by_one_to_a_hundred_and_by_three_to_a_hundred_and_two()
    {
        var local = new WinSymbolBehavior();
        var hall = new WinSymbolBehavior { sortByThree = true };
        WinSymbolBehavior.AddSortingOrder = 0;
        // `ToList` makes the calls now. A lazy sequence would draw its numbers only in the
        // assertion, after the other counter had moved the shared value.
        var byOne = Enumerable.Range(0, 102).Select(_ => local.GetNextAddSortingOrder()).ToList();
        // Both objects step the same static counter, which `byOne` leaves at 1, no multiple of
        // three. Stepping until it wraps to 0 gives the series below a known start.
        while (hall.GetNextAddSortingOrder() != 0)
        {
        }
        var byThree = Enumerable.Range(0, 36).Select(_ => hall.GetNextAddSortingOrder()).ToList();

        Assert.Equal([.. Enumerable.Range(1, 100), 0, 1], byOne);
        // 34 steps of three reach 102, the next call gives 0 and the last one 3, which makes the
        // 36 calls above.
        Assert.Equal([.. Enumerable.Range(1, 34).Select(i => 3 * i), 0, 3], byThree);
    }

    [Fact]
    public void A_sequence_effect_hides_its_tile_and_stacks_its_renderers_above_it()
    {
        var effect = Effect<WinSpriteSeqAnimBehavior>("seq", node =>
        {
            node.Add(new SpriteRenderer());
            node.AddChild(new Node("a")).Add(new SpriteRenderer());
            node.AddChild(new Node("b")).Add(new SpriteRenderer());
        });
        var tile = Tile(new SlotIcon(Icon.iconSprite, [effect], true));
        WinSymbolBehavior.AddSortingOrder = 4;
        tile.ShowWinPrefab("seq");
        Tick();

        Assert.False(tile.sR!.Enabled);
        // With the tile at order 10 and the counter at 4, the renderers take consecutive orders in
        // tree order, six to eight above the tile.
        Assert.Equal([16, 17, 18], tile.wsb!.GetAllInChildren<SpriteRenderer>().Select(r => r.SortingOrder));
        tile.DestroyWinObject();
        Assert.True(tile.sR.Enabled);
    }

    [Fact]
    public void The_standalone_sequence_effect_sorts_its_own_renderer_only_and_without_one_leaves_the_counter()
    {
        // This template has no renderer to sort, so showing it hides the tile but must not use up
        // a number of the counter.
        var plain = new Node("plain").Add(new Varnel.WinSpriteSeqAnimBehavior { winTag = "plain" });
        var drawn = Effect<Varnel.WinSpriteSeqAnimBehavior>("drawn", node =>
        {
            node.Add(new SpriteRenderer());
            node.AddChild(new Node("below")).Add(new SpriteRenderer { SortingOrder = 2 });
        });
        var tile = Tile(new SlotIcon(Icon.iconSprite, [plain, drawn], true));
        WinSymbolBehavior.AddSortingOrder = 4;
        tile.ShowWinPrefab("plain");
        Tick();
        Assert.False(tile.sR!.Enabled);
        Assert.Equal(4, WinSymbolBehavior.AddSortingOrder);

        tile.ShowWinPrefab("drawn");
        Tick();
        // The counter steps from 4 to 5, and the tile's 10 plus 5 gives 15. The child keeps its
        // own order of 2.
        Assert.Equal([15, 2], tile.wsb!.GetAllInChildren<SpriteRenderer>().Select(r => r.SortingOrder));
    }

    /// <summary>
    /// Counts below one are stored as one, so such an effect still blinks once.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(3, 3)]
    public void A_blink_fades_out_and_in_count_times_and_ends_opaque(int count, int stored)
    {
        var effect = Effect<WinSpriteBlinkBehavior>("blink", node => node.Add(new SpriteRenderer()));
        effect.count = count;
        var tile = Tile(new SlotIcon(Icon.iconSprite, [effect], true));
        tile.ShowWinPrefab("blink");
        Tick();
        var blink = (WinSpriteBlinkBehavior)tile.wsb!;
        var renderer = blink.Get<SpriteRenderer>()!;
        Tick(2);
        Assert.True(renderer.Color.A < 0.5f);
        // One fade out and in takes five frames. Two have already run, so a count of 1 needs 3
        // more and a count of 3 needs 13.
        Tick(5 * stored - 2);

        Assert.Equal(stored, blink.count);
        Assert.True(blink.tweenSeq!.IsComplete);
        Assert.Equal(1, renderer.Color.A, 3);
    }

    [Fact]
    public void A_cancelled_pulse_puts_the_tile_back_at_once_and_a_cancelled_blink_keeps_its_alpha()
    {
        var pulse = Effect<WinSpriteScaleBehavior>("pulse");
        var blink = Effect<WinSpriteBlinkBehavior>("blink", node => node.Add(new SpriteRenderer()));
        var tile = Tile(new SlotIcon(Icon.iconSprite, [pulse, blink], true));
        tile.ShowWinPrefab("pulse");
        // Stops in the middle of the pulse, so that the scale to be restored really differs from
        // one.
        Tick(2);
        Assert.NotEqual(1, tile.Node.LocalScale.X);
        tile.DestroyWinObject();
        Tick();
        Assert.Equal(Vector3.One, tile.Node.LocalScale);

        tile.ShowWinPrefab("blink");
        Tick(2);
        var renderer = tile.wsb!.Get<SpriteRenderer>()!;
        tile.DestroyWinObject();
        Tick();
        var alpha = renderer.Color.A;
        Tick(5);
        Assert.Equal(alpha, renderer.Color.A);
        // An alpha strictly between clear and opaque shows that the blink was cut off midway, and
        // the five frames above show that no tween still moves it.
        Assert.InRange(alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void A_pulse_that_replaces_a_pulse_records_the_tiles_rest_scale()
    {
        var tile = Tile(new SlotIcon(Icon.iconSprite, [Effect<WinSpriteScaleBehavior>("pulse")], true));
        tile.ShowWinPrefab("pulse");
        Tick(2);
        // As the win show does: during a frame, in which the old pulse goes only at the end.
        _machine.After(0, () => tile.ShowWinPrefab("pulse"));
        Tick(30);

        // Had the second pulse recorded the scale it found in mid-pulse, the tile would settle at
        // that size instead of at one.
        Assert.Equal(Vector3.One, ((WinSpriteScaleBehavior)tile.wsb!).localScale);
        Assert.Equal(Vector3.One, tile.Node.LocalScale);
    }

    [Fact]
    public void A_jump_copies_the_picture_up_to_the_top_point_and_removes_the_copy()
    {
        _machine.TopJumpTarget = _machine.Node.AddChild(new Node("Top"));
        _machine.TopJumpTarget.LocalPosition = new(0, 8, 0);
        _machine.BottomJumpTarget = _machine.Node.AddChild(new Node("Bottom"));
        _machine.BottomJumpTarget.LocalPosition = new(0, -8, 0);
        var tile = Tile(new SlotIcon(Icon.iconSprite, [Effect<WinJumpBehavior>("jump")], true), order: 20);
        WinSymbolBehavior.AddSortingOrder = 0;
        tile.ShowWinPrefab("jump");
        Tick();
        var jump = (WinJumpBehavior)tile.wsb!;
        var clone = jump.tweenClone!;
        // The tile's order of 20 plus the counter's first step, from 0 to 1.
        Assert.Equal(21, clone.Get<SpriteRenderer>()!.SortingOrder);
        Assert.Equal("crown", clone.Get<SpriteRenderer>()!.Sprite!.Name);
        Tick(6);
        // The copy reaches the top point within six frames, and seven more are enough for it to be
        // removed.
        Assert.Equal(8, clone.Position.Y, 3);
        Tick(7);

        Assert.False(clone.IsAlive);
    }

    [Fact]
    public void A_jump_without_both_points_or_without_a_picture_shows_nothing()
    {
        _machine.TopJumpTarget = _machine.Node.AddChild(new Node("Top"));
        var jump = Effect<WinJumpBehavior>("jump");
        var tile = Tile(new SlotIcon(Icon.iconSprite, [jump], true));
        tile.ShowWinPrefab("jump");
        Tick();
        Assert.Null(((WinJumpBehavior)tile.wsb!).tweenClone);

        // Now both points exist, so the missing picture alone must keep the second tile from
        // making a copy.
        _machine.BottomJumpTarget = _machine.Node.AddChild(new Node("Bottom"));
        var bare = Tile(new SlotIcon(null, [jump], true));
        bare.ShowWinPrefab("jump");
        Tick();
        Assert.Null(((WinJumpBehavior)bare.wsb!).tweenClone);
        // Neither refused jump may leave a tween running.
        Assert.DoesNotContain(SimpleTween.tweenObjects, t => !t.IsFree);
    }

    [Fact]
    public void A_bent_tile_draws_a_grid_narrowed_away_from_the_reel_centre()
    {
        var reel = Stage.Scene.AddChild(new Node("Reel"));
        reel.Add(new SlotGroupBehavior());
        var node = reel.AddChild(new Node("Tile"));
        // 100 pixels at 10 pixels a unit make a square of 10 units, with its corners at 5 and -5.
        node.Add(new SpriteRenderer { Sprite = Sprite.FromPixels("Tests/Symbols/wide", 100, 100, new byte[4 * 100 * 100], 10), SortingOrder = 7 });
        var deformer = node.Add(new IconSpriteDeformerMesh());
        var tile = node.Add(new SlotSymbol { deformer = deformer });
        Tick(2);

        Assert.Equal(44, deformer.vertexCount);
        // 180 indices are 60 triangles, or 30 cells of two, which fits 44 points laid out as 4 by
        // 11.
        Assert.Equal(180, deformer.triangles.Length);
        // The deformer's mesh takes the place of the sprite renderer and must carry on its sorting
        // order.
        Assert.Null(node.Get<SpriteRenderer>());
        Assert.Equal(7, tile.GetSortingOrder());
        // The bottom corner lies 5 units below the reel's centre line: half the full bend.
        var corner = Array.IndexOf(deformer.vertices, new Vector3(5, -5, 0));
        // At half the bend x shrinks by a tenth, from 5 to 4.5, and y by 0.15 of its length, from
        // -5 to -4.25.
        Assert.Equal(new Vector3(4.5f, -4.25f, 0), deformer.newVertices[corner]);
        // A row holds `width` + 1 points, so this index from the end is the first point of the
        // last row, the top left corner.
        Assert.Equal(new Vector3(-5, 5, 0) * new Vector3(0.9f, 0.85f, 1), deformer.newVertices[^(deformer.width + 1)]);
        tile.HideSymbol();
        Assert.False(deformer.Mesh!.Enabled);
    }

    private sealed class Machine : Component, ISlotMachine
    {
        public readonly List<WinSymbolBehavior> common = [];

        public Node? TopJumpTarget { get; set; }

        public Node? BottomJumpTarget { get; set; }

        public long TotalBet => 0;

        /// <summary>
        /// Takes the first common effect whose tag contains the asked text, case included, so
        /// "common" finds "blink common". Returns null when none does.
        /// </summary>
        public WinSymbolBehavior? GetWinPrefab(string tag) => common.FirstOrDefault(c => c.WinTag.Contains(tag, StringComparison.Ordinal));
    }
}
