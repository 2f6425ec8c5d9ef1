using Engine.Graphics;

namespace Game.Lobby;

/// <summary>A tile that stands for one configured game; a tap opens a tournament's sign-up or starts the table.</summary>
public class GameItemView : Component
{
    private GameEntity? _game;

    public Label? NameTxt { get; set; }

    /// <summary>The highlight frame; a tile without one set takes its child "Border".</summary>
    public Node? Border { get; set; }

    public GameEntity? Game => _game;

    public virtual void SetUp(GameEntity game)
    {
        _game = game;
        NameTxt?.Text = game.Name.Translate();
    }

    /// <summary>For tiles that show their game their own way, without the name.</summary>
    protected void Keep(GameEntity game) => _game = game;

    public void OnGameSelected()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (_game is not { } game)
            return;
        if (game.IsTournament())
        {
            TournamentSignUpDialog.CreateAndShow(game);
            return;
        }
        if (GameManager._checkArrangementGame(game))
            GameManager._startArrangementGame(game);
    }

    public void ShowBorder(bool show) => Border?.Active = show;

    protected override void OnCreate() => Border ??= Node.Find("Border");
}
