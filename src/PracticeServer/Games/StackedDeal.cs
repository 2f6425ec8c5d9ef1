using PracticeServer.Rooms;

namespace PracticeServer.Games;

/// <summary>The cards that a test has chosen for one round.</summary>
internal sealed record StackedDeal(string People, string Robots, string Rest, int Button)
{
    /// <summary>The top of a deck from which whole hands are drawn in seat order, and then the rest.</summary>
    public List<Card?> DrawOrder(IEnumerable<Occupant> players, int handSize)
    {
        Queue<string> people = new(People.Split(',')), robots = new(Robots.Split(','));
        var order = new List<Card?>();
        foreach (var player in players)
        {
            var chosen = Cards.Parse((player.IsRobot ? robots : people).TryDequeue(out var hand) ? hand : "");
            order.AddRange(Enumerable.Range(0, handSize).Select(chosen.ElementAtOrDefault));
        }

        return [.. order, .. Cards.Parse(Rest)];
    }
}
