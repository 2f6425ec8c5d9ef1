namespace Game.Room;

/// <summary>
/// The rounds of one room fetched so far, kept for the run: newest first, each once (by its end time), with the first round the
/// next request still has to ask for. Another room starts it afresh.
/// </summary>
public sealed class RoundHistory<T> where T : GameResult
{
    private readonly List<T> _rounds = [];
    private string? _roomId;

    public IReadOnlyList<T> Rounds => _rounds;

    public int StartRound { get; private set; } = 1;

    /// <summary>Forgets what was kept when <paramref name="roomId"/> is not the room it was kept for.</summary>
    public void ForRoom(string? roomId)
    {
        if (_roomId != roomId)
        {
            _rounds.Clear();
            StartRound = 1;
        }
        _roomId = roomId;
    }

    public void Merge(IEnumerable<T> rounds)
    {
        foreach (var round in rounds)
        {
            if (!_rounds.Exists(cached => cached.EndTime == round.EndTime))
                _rounds.Add(round);
        }
        _rounds.Sort(static (a, b) => b.EndTime.CompareTo(a.EndTime));
        StartRound = _rounds.Count + 1;
    }
}
