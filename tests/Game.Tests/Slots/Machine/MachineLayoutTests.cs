using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Game.Player.Missions;
using Game.Tests.Lobby;
using Slots.Kit;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.SlotMachines;

/// <summary>A machine at rest, as the player's window shows it: the host figure and both side lists stand clear of the cabinet and of each other.</summary>
public sealed class MachineLayoutTests : LobbyTest
{
    private Node Sample(string name)
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == name).Method;
        return (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
    }

    private Node Machine(string theme)
    {
        var machine = Sample($"Slots/Machines/{theme}-Rest");
        Stage.Scene.AddChild(machine);
        Tick(30);
        return machine;
    }

    /// <summary>The reels, which a camera of their own sees, fill the glass drawn over them whatever the window's shape.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_reels_stay_inside_their_frame_at_every_window_shape(int width, int height)
    {
        Screen.Resize(new(width, height));
        var machine = Machine("Egypt");
        var camera = machine.GetInChildren<Camera>()!;
        // The corners of every tile in the window, as the camera shows them over the flat interface.
        var half = new Vector3(ReelLayout.Tile / 2, ReelLayout.Tile / 2, 0);
        var corners = machine.GetInChildren<global::Game.NewSlots.SlotsMainView>()!.SlotGroupBehaviors
            .SelectMany(reel => Enumerable.Range(0, 3).Select(row => global::Game.NewSlots.SlotsManager.TileAt(reel, row)!.Node.Position))
            .SelectMany(centre => new[] { centre - half, centre + half })
            .Select(camera.WorldToInterface).ToList();
        var reels = Rect.FromCorners(new(corners.Min(c => c.X), corners.Min(c => c.Y)), new(corners.Max(c => c.X), corners.Max(c => c.Y)));
        var glass = machine.Find("MainUICanvas/Glass")!.WorldRect;
        Assert.True(glass.Contains(reels.Min) && glass.Contains(reels.Max), $"at {width}x{height} the reels {reels} run out of the glass {glass}");
        Assert.True(reels.Width >= glass.Width * 0.9f, $"at {width}x{height} the reels {reels} shrink inside the glass {glass}");
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1200, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1024, 768, false)]
    public void The_host_figure_shows_beside_the_reels_covering_neither_list_nor_any_control(int width, int height, bool wide)
    {
        Screen.Resize(new(width, height));
        foreach (var theme in SlotArt.Themes)
        {
            var machine = Machine(theme);
            var cast = machine.GetInChildren<SlotCharacterManager>(includeInactive: true)!;
            // A window too narrow for it leaves the figure out altogether.
            Assert.Equal(wide, cast.Node.ActiveInScene && cast.IsEnable);
            if (!wide)
            {
                machine.Destroy();
                Tick();
                continue;
            }
            var figure = cast.GetInChildren<SlotCharacterComponent>()!.Node.WorldRect;
            var screen = machine.WorldRect;
            Assert.True(screen.Contains(figure.Min) && screen.Contains(figure.Max), $"{theme}'s figure {figure} leaves the window {screen}");

            var flat = machine.Find("MainUICanvas")!;
            var parts = new[] { "ReelFrame", "Logo", "Jackpot", "Balance", "BetMinus", "Bet", "LobbyBtn", "SlotMenuController" }
                .Select(part => (part, flat.Find(part)!.WorldRect))
                .Append(("the players list", machine.GetInChildren<Game.Slots.SlotPlayerListAdapter>()!.Node.WorldRect))
                .Append(("the friends list", machine.GetInChildren<Game.Slots.SlotFriendListAdapter>()!.Node.Parent!.WorldRect))
                .ToList();
            AssertNone(Covering(parts, figure, $"{theme}'s figure"));
            machine.Destroy();
            Tick();
        }
    }

    /// <summary>The pay table keeps one size whichever page is open, so that its tabs and close button stay under the pointer.</summary>
    [Fact]
    public void The_pay_table_keeps_its_size_from_page_to_page()
    {
        Screen.Resize(new(1280, 720));
        var sizes = new[] { "Lines", "Symbols", "Specials" }.Select(page =>
        {
            var panel = Sample(global::Game.NewSlots.HelpPanel.Key + "-" + page);
            Tick(30);
            var window = panel.Part("Frame")!.WorldRect;
            panel.Destroy();
            Tick();
            return (page, window);
        }).ToList();
        Assert.All(sizes, size => Assert.Equal(sizes[0].window, size.window));
    }

    /// <summary>The side lists show whole rows: no sliver of a next row peeks out under their last one.</summary>
    [Fact]
    public void The_side_lists_show_whole_rows_only()
    {
        Screen.Resize(new(1280, 720));
        var machine = Machine("Egypt");
        foreach (var list in machine.GetAllInChildren<Game.Slots.SlotListAdapter>(includeInactive: true))
        {
            var rows = list.Mask!.Size.Y / list.ItemTemplate!.SizeDelta.Y;
            Assert.True(Math.Abs(rows - MathF.Round(rows)) < 0.01f, $"{list.Node.Name} shows {rows} rows");
        }
    }

    /// <summary>
    /// Every won line's numbers can be read, however many lines begin or end on one row: lines 1, 8, 9, 12, 13, 16 and 17 all start
    /// on the middle row, and before their numbers stood on one spot. Each number stays at its own stroke's end and in the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Won_lines_that_share_a_row_keep_their_numbers_apart(int width, int height)
    {
        Screen.Resize(new(width, height));
        var machine = Machine("Egypt");
        var view = machine.GetInChildren<global::Game.NewSlots.WinLinesView>()!;
        int[][] lines =
        [
            [1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [0, 0, 0, 0, 0], [2, 1, 0, 1, 2], [0, 1, 2, 1, 0],
            [2, 2, 1, 0, 0], [0, 0, 1, 2, 2], [1, 2, 2, 2, 1], [1, 0, 0, 0, 1], [2, 1, 1, 1, 2],
            [0, 1, 1, 1, 0], [1, 2, 1, 0, 1], [1, 0, 1, 2, 1], [2, 1, 2, 1, 2], [0, 1, 0, 1, 0],
            [1, 1, 2, 1, 1], [1, 1, 0, 1, 1], [2, 2, 1, 2, 2], [0, 0, 1, 0, 0], [2, 0, 2, 0, 2],
        ];
        foreach (var shown in new[] { new[] { 0, 7 }, new[] { 0, 7, 8, 11, 12, 15, 16 }, Enumerable.Range(0, 20).ToArray() })
        {
            view.Show(shown.Select(index => (index, (IReadOnlyList<int>)lines[index])));
            Tick();
            var numbers = view.Node.Children.SelectMany(line => line.Children.Where(child => child.Name == "Number").Select(badge => (line, badge))).ToList();
            Assert.Equal(shown.Length * 2, numbers.Count);
            var rects = numbers.Select(number => ($"{number.line.Name} {number.badge.GetInChildren<Label>()?.Text}", number.badge.WorldRect)).ToList();
            AssertNone(rects.SelectMany((a, i) => rects.Skip(i + 1).Where(b => b.WorldRect.Overlaps(a.WorldRect)).Select(b => $"{a.Item1} {a.WorldRect} hides {b.Item1} {b.WorldRect}")));
            var screen = machine.WorldRect;
            Assert.All(rects, rect => Assert.True(screen.Contains(rect.WorldRect.Min) && screen.Contains(rect.WorldRect.Max), $"{rect.Item1} {rect.WorldRect} leaves the window"));
            foreach (var (line, badge) in numbers)
            {
                var stroke = line.Get<Polyline>()!.Points;
                Assert.Contains(new Vector3(badge.AnchoredPosition, 0), new[] { stroke[0], stroke[^1] });
            }
        }
    }
}
