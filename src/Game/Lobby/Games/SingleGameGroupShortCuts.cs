/*
 * Looks its group up by GameGroupId and hands one chosen game to ItemView, when enabled and again
 * on each PlayerRefresh event. The stored group is then reused to open the dialog with all its
 * games.
 */
namespace Game.Lobby;

/// <summary>One tile that stands for a group: its tournament when the group opens with one, else the game that fits the balance.</summary>
public sealed class SingleGameGroupShortCuts : Component
{
    private GameGroupEntity? _group;

    public GameItemView? ItemView { get; set; }
    public string GameGroupId { get; set; } = "";

    public GameGroupEntity? Group => _group;

    /// <summary>
    /// Returns the game chosen, or null when the group is unknown, is empty or has no fitting game;
    /// the tile then keeps what it showed before.
    /// </summary>
    public GameEntity? Refresh()
    {
        _group = GameManager.AllGames.FirstOrDefault(group => group.Id == GameGroupId);
        if (_group?.Games is not [var first, ..])
            return null;
        var game = first.IsTournament() ? first : GameManager.GetQuickStartGame(_group, true);
        if (game is not null)
            ItemView?.SetUp(game);
        return game;
    }

    /// <summary>
    /// Find covers a call made before Refresh has found the group.
    /// </summary>
    public void ShowGamesDialog() => GameManager.ShowSingleArrangementGameDialog(_group ?? Find());

    protected override void OnEnable()
    {
        EventBus.Subscribe<PlayerEvent>(OnBusEvent);
        Refresh();
    }

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    private GameGroupEntity? Find() => GameManager.AllGames.FirstOrDefault(group => group.Id == GameGroupId);

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            Refresh();
    }
}
