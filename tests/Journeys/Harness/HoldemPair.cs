using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Journeys.Harness;

/// <summary>The lobby's stacked hold'em tiles, moved as a finger would; reached through <see cref="Client.Inside{T}"/>.</summary>
internal static class HoldemPair
{
    /// <summary>Presses the front tile and moves the pointer <paramref name="units"/> sideways before letting go.</summary>
    public static int Drag(float units)
    {
        var pair = Scenes.Find<LobbyDezhouMatchAndSngButtonAnimation>()!.Node;
        var feed = Stage.Current.Service<InputFeed>();
        var start = HitTest.ToPixel(pair, Vector2.Zero);
        feed.MovePointer(start);
        feed.Press();
        for (var step = 1; step <= 4; step++)
            feed.MovePointer(HitTest.ToPixel(pair, new(units * step / 4, 0)));
        feed.Release();
        return 0;
    }

    /// <summary>Swaps the matchmade hold'em tile to the front when the tournament's stands there.</summary>
    public static int FrontMatchmade()
    {
        var front = Scenes.Find<LobbyDezhouMatchAndSngButtonAnimation>()?.Front?.Name;
        return front == "Tile" + LobbyMainView.HoldemGroupId ? 0 : Drag(-80);
    }
}
