using Engine;
using Game.Init;

namespace Platform;

/// <summary>Stands in for the game services' sign-in with one local player, answered in the next frame.</summary>
internal sealed class LocalGameServices : IGameServices
{
    public void Authenticate(Action<GameServicesPlayer?> done) =>
        MainLoop.Post(() => done(new GameServicesPlayer("practice-games-player", "Practice Player", null)));
}
