namespace Game.Core;

/// <summary>
/// A carousel's wait for its next page. While something covers the carousel the wait stands still, and once the carousel is in view
/// again it goes on from where it stood, so a page never turns unseen.
/// </summary>
public sealed class CarouselWait(float seconds)
{
    private DelayedCall? _turn;
    private double _shownAt;

    public float Seconds { get; } = seconds;

    /// <summary>How much of the page's time has passed, from 0 to 1; worked out from the clock, so asking allocates nothing.</summary>
    public float Progress => Math.Clamp((float)((Stage.Current.Elapsed - _shownAt) / Seconds), 0, 1);

    /// <summary>Starts the page's whole wait for <paramref name="turn"/>, the call that turns the page when the wait is over.</summary>
    public void Start(DelayedCall turn)
    {
        _turn = turn;
        _shownAt = Stage.Current.Elapsed;
    }

    /// <summary>A page came into view: its whole wait starts again.</summary>
    public void Restart()
    {
        _turn?.RestartIn(Seconds);
        _shownAt = Stage.Current.Elapsed;
    }

    /// <summary>For each frame in which the carousel is covered: the frame's time does not count towards the wait.</summary>
    public void Hold()
    {
        if (_turn is not { IsPending: true } turn)
            return;
        _shownAt += Stage.Current.Delta;
        turn.RestartIn((float)(Seconds - (Stage.Current.Elapsed - _shownAt)));
    }
}
