using Engine.Graphics;
using Engine.Widgets;

namespace Varnel.Tests;

/// <summary>
/// A careless player of the slot game: it clicks whatever control shows, presses the machines' touch buttons, holds SPIN now and
/// then, leaves machines with Escape and is killed between two frames from time to time, for a few minutes of game time by
/// default (<see cref="MinutesVariable"/> asks for more, <see cref="SeedVariable"/> for another run). No error is logged, the coins
/// never go below nothing, and the lobby can always be reached again.
/// </summary>
public sealed class ClickerTests : TemplateTest
{
    public const string MinutesVariable = "TEMPLATE_CLICKER_MINUTES";
    public const string SeedVariable = "TEMPLATE_CLICKER_SEED";

    private const double DefaultMinutes = 6;
    private static readonly TimeSpan HomeEvery = TimeSpan.FromMinutes(2);

    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed) ? seed : 1;

    protected override int ChanceSeed => Seed;

    [Fact]
    public void A_careless_player_logs_no_error_keeps_its_coins_whole_and_can_always_get_back_to_the_lobby()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), out var asked) ? asked : DefaultMinutes;
        var random = new Random(Seed);
        var story = new Queue<string>();
        OpenLobby();

        var played = TimeSpan.Zero;
        var nextHome = HomeEvery;
        var (machines, kills) = (new HashSet<string>(), 0);
        while (played < TimeSpan.FromMinutes(minutes))
        {
            Tell(story, played, random.Next(40) == 0 ? Kill(ref kills) : Poke(random));
            var seconds = 0.2f + (float)(random.NextDouble() * 2);
            Seconds(seconds);
            played += TimeSpan.FromSeconds(seconds);
            if (Scenes.Current != TemplateScenes.Lobby && Scenes.Current is { } scene)
                machines.Add(scene);
            Check(story);

            if (played >= nextHome)
            {
                played += GoHome(story);
                Tell(story, played, "back in the lobby");
                nextHome = played + HomeEvery;
            }
        }
        GoHome(story);
        Assert.True(machines.Count >= 2, $"Only {string.Join(", ", machines)} were played.");
    }

    private string Kill(ref int kills)
    {
        kills++;
        Restart(TimeSpan.FromMinutes(kills * 7));
        return "killed and started again";
    }

    /// <summary>One thing a careless player does; says what.</summary>
    private string Poke(Random random)
    {
        var feed = Stage.Service<InputFeed>();
        var inMachine = Scenes.Current != TemplateScenes.Lobby;
        switch (random.Next(20))
        {
            case 0 when inMachine:
                feed.PressKey(Key.Escape);
                return "pressed Escape";
            case 1 or 2 when Scenes.Find<Game.Slots.SlotControls>()?.spinButton is { } spin:
                feed.MovePointer(PixelOf(spin.Node));
                feed.Press();
                Seconds(random.Next(2) == 0 ? 0.1f : 2.5f);
                feed.Release();
                return "held SPIN";
            // Five bonus symbols on a line, which chance alone gives too rarely to be played here, open the chest game.
            case 4 when inMachine && random.Next(4) == 0 && Scenes.Find<SlotController>() is { ReelsSpin: false } && GuiController.Instance is { HasNoPopUp: true }:
                Game.Slots.SlotEvents.Instance?.ShowChestMiniGame();
                return "won the chest game";
            case 3:
                var size = ((HeadlessHost)Stage.Host).WindowPixels;
                var pixel = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
                feed.Click(pixel);
                return $"clicked at {pixel.X:0},{pixel.Y:0}";
        }

        var targets = Scenes.Root.Subtree().Where(node => node.Components.Any(component =>
            component is Control { IsUsable: true } or global::Slots.Kit.TouchPadMessageTarget { IsRunning: true }) && IsUncovered(node)).ToList();
        if (targets.Count == 0)
            return "nothing to click";
        var target = targets[random.Next(targets.Count)];
        feed.Click(PixelOf(target));
        if (random.Next(6) == 0)
            feed.Click(PixelOf(target));
        return "clicked " + target.Path;
    }

    /// <summary>
    /// Leaves whatever shows as a player would: closes what offers a way out (a question or the level-up window by its cross, the
    /// free-games banner by its Play, the chest game by a chest), then Escape from a machine, which waits while a window is up.
    /// </summary>
    private TimeSpan GoHome(Queue<string> story)
    {
        var seconds = 0;
        while (Scenes.Current != TemplateScenes.Lobby || SceneLoader.Instance?.LoadGroup is not null)
        {
            Assert.True(seconds < 60, $"No way back to the lobby from {Scenes.Current}.\n{string.Join('\n', story)}");
            var close = Scenes.Root.Subtree().FirstOrDefault(node =>
                node.Name is "Close" or "CloseButton" or "ButtonClose" or "Cancel" or "Play" or "Chest 1" or "LobbyButton" &&
                node.Components.Any(component => component is Control { IsUsable: true } or global::Slots.Kit.TouchPadMessageTarget { IsRunning: true }) && IsUncovered(node));
            if (close is not null)
                Stage.Service<InputFeed>().Click(PixelOf(close));
            else
                Stage.Service<InputFeed>().PressKey(Key.Escape);
            var open = string.Join(", ", Scenes.FindAll<PopUpsController>().Select(window => window.Node.Name));
            Tell(story, TimeSpan.FromSeconds(seconds), $"on the way home: {(close is null ? "pressed Escape" : "clicked " + close.Path)} ({open})");
            Seconds(1);
            seconds++;
            Check(story);
        }
        return TimeSpan.FromSeconds(seconds);
    }

    private void Check(Queue<string> story)
    {
        var errors = TakeErrors();
        Assert.True(errors.Count == 0, $"{string.Join('\n', errors)}\nLast steps:\n{string.Join('\n', story)}");
        Assert.True(SlotPlayer.Instance is not { Coins: < 0 }, $"The coins went below nothing.\n{string.Join('\n', story)}");
    }

    private static Vector2 PixelOf(Node node) => HitTest.ToPixel(node, node.Rect.Center);

    private static bool IsUncovered(Node node) => HitTest.Top(PixelOf(node)) is { } top && top.IsWithin(node);

    private static void Tell(Queue<string> story, TimeSpan at, string what)
    {
        if (story.Count == 40)
            story.Dequeue();
        story.Enqueue($"{at:hh\\:mm\\:ss} {what}");
    }
}
