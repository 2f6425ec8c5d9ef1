using System.Reflection;
using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Tests.Room;

/// <summary>
/// The name plates of every table's seats keep a margin from the window's sides at every window shape from 4:3 to 21:9, and stay
/// above its foot, where the own seat stands low between the chat and the action bar.
/// </summary>
public sealed class SeatPlateEdgeTests : StageTest
{
    public static TheoryData<string, int, int> Tables()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var sample in new[] { "Holdem/Table-Flop-Nine", "Holdem/Table-Showdown", "Teenpatti/Table-Turn", "Blackjack/Table-Betting" })
        {
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
                data.Add(sample, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seat_s_name_plate_keeps_clear_of_the_window_s_edges(string sample, int width, int height)
    {
        Screen.Resize(new(width, height));
        var method = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == sample).Method;
        var node = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Tick(30);
        var screen = node.WorldRect;
        var plates = node.GetAllInChildren<PlayerView>().Where(static seat => !string.IsNullOrEmpty(seat.PlayerId))
            .Select(static seat => (seat.Node.Name, Plate: seat.Content?.Find("Name"))).Where(static seat => seat.Plate is { ActiveInScene: true }).ToList();
        Assert.NotEmpty(plates);
        var room = new Rect(screen.X + Space.L, screen.Y + Space.S, screen.Width - 2 * Space.L, screen.Height - 2 * Space.S);
        Overlaps.AssertNone(plates.Where(seat => room.Intersect(seat.Plate!.WorldRect) != seat.Plate!.WorldRect)
            .Select(seat => $"at {width}x{height}, {seat.Name}'s plate {seat.Plate!.WorldRect} runs to the window's edge {screen}"));
    }
}
