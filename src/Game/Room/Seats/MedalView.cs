using System.Collections;
using Engine.Graphics;
using Engine.Widgets;
using Game.Player.Ranks;

namespace Game.Room;

/// <summary>
/// A seat's medal: it cycles through the seated player's leaderboard titles, and a tap on it shows the title on view to the whole
/// table, on that seat. It hides while the player holds no title.
/// </summary>
public sealed class MedalView : Component
{
    [NotCopied]
    private readonly List<Sprite> _icons = [];

    [NotCopied]
    private readonly List<string> _resNames = [];

    private int _currentIndex;
    private string? _userId;
    private Routine? _cycle;

    /// <summary>How long each title shows, in seconds.</summary>
    public float Duration { get; set; } = 10;

    public Image? Icon { get; set; }
    public Button? Btn { get; set; }

    /// <summary>The name of the title on view; null while none shows.</summary>
    public string? Shown => _resNames.Count == 0 ? null : _resNames[_currentIndex];

    protected override void OnCreate() => Btn?.OnClick.Set(OnClick);

    /// <summary>Shows a user's titles; another user starts afresh, and no user clears the medal.</summary>
    public void SetData(UserEntity? user)
    {
        if (user is not null && user.Id == _userId)
            return;
        _cycle?.Stop();
        _cycle = null;
        _icons.Clear();
        _resNames.Clear();
        _currentIndex = 0;
        _userId = user?.Id;
        foreach (var name in user is null ? [] : RankUtil.getResNames(user.MyRanks))
        {
            if (Sprites.Find(MedalArt.Prefix + name + ".png") is not { } sprite)
                continue;
            _icons.Add(sprite);
            _resNames.Add(name);
        }
        Node.Active = _icons.Count > 0;
        if (Node.Active)
            _cycle = Run(Cycle());
    }

    /// <summary>Sends the title on view to the table, as the seat's own; at most once in 3 s from any seat.</summary>
    public void OnClick()
    {
        Audio.Play("ButtonClick");
        // The seat must still hold the player whose title this is.
        if (_userId is null || Shown is not { } title || GetInParents<PlayerView>()?.PlayerId != _userId
            || RoomManager.Room?.RoomId is not { Length: > 0 } roomId || !TitleSendLimits.Current.TakeMedal())
            return;
        ChatNet.ChatSendMessage(roomId, ChatTypes.OtherLeaderboardTitle, $"{_userId},{title}");
    }

    // With two or more titles the first on view is the second of the list, as the step comes before the wait.
    private IEnumerator Cycle()
    {
        while (_icons.Count > 0)
        {
            _currentIndex = _currentIndex + 1 >= _icons.Count ? 0 : _currentIndex + 1;
            Icon?.Sprite = _icons[_currentIndex];
            yield return Wait.Seconds(Duration);
        }
    }
}
