using System.Reflection;
using Engine.Graphics;
using Game.Tests.Lobby;
using Slots.Kit;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.SlotMachines;

/// <summary>A machine at rest, as the player's window shows it: the host figure and both side lists stand clear of the cabinet and of each other.</summary>
public sealed class MachineLayoutTests : LobbyTest
{
    private Node Machine(string theme)
    {
        var name = $"Slots/Machines/{theme}-Rest";
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == name).Method;
        var machine = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Stage.Scene.AddChild(machine);
        Tick(30);
        return machine;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_host_figure_shows_beside_the_reels_covering_neither_list_nor_any_control(int width, int height)
    {
        Screen.Resize(new(width, height));
        foreach (var theme in SlotArt.Themes)
        {
            var machine = Machine(theme);
            var cast = machine.GetInChildren<SlotCharacterManager>(includeInactive: true)!;
            Assert.True(cast.Node.ActiveInScene && cast.IsEnable, $"{theme}'s figure is hidden");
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
}
