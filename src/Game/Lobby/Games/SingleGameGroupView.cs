/*
 * Looks its group up once, on creation, and gives slot i the group's game i, hiding the slots past
 * the last game.
 */
namespace Game.Lobby;

/// <summary>A fixed row of a matchmade group's games, laid out once.</summary>
public sealed class SingleGameGroupView : Component
{
    private GameGroupEntity? _group;

    public Node GameRoot { get; set; } = null!;
    public string GameGroupId { get; set; } = "";

    protected override void OnCreate()
    {
        _group = GameManager.ArrangementGames.FirstOrDefault(group => group.Id == GameGroupId);
        // GameGroupId must therefore be set before creation; an unknown id leaves the slots
        // untouched.
        if (_group is null)
            return;
        var games = _group.Games ?? [];
        for (var i = 0; i < GameRoot.Children.Count; i++)
        {
            var slot = GameRoot.Children[i];
            slot.Active = i < games.Count;
            if (i < games.Count)
                slot.Get<GameItemView>()?.SetUp(games[i]);
        }
    }
}
