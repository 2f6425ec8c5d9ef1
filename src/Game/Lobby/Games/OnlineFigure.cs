using System.Globalization;

namespace Game.Lobby;

/// <summary>
/// The made-up count of players online at a game, kept per game for the run: it starts anywhere below a thousand and then drifts a
/// little at each look. It is no server figure.
/// </summary>
public sealed class OnlineFigure
{
    private const int FirstMax = 1000;
    private const int StepMin = 5;
    private const int StepMax = 20;

    private readonly Dictionary<string, int> _shown = [];

    public int Next(string? gameId)
    {
        // An id that is not a number seeds like 0 rather than failing the tile.
        var id = int.TryParse(gameId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        var random = new Random(unchecked((id * 100) + (int)DateTime.Now.Ticks));
        var key = gameId ?? "";
        int figure;
        if (!_shown.TryGetValue(key, out var last))
        {
            figure = random.Next(0, FirstMax);
        }
        else
        {
            var step = random.Next(StepMin, StepMax);
            figure = Math.Max(0, random.NextDouble() > 0.5 ? last + step : last - step);
        }
        _shown[key] = figure;
        return figure;
    }
}
