using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Lobby;

/// <summary>A tile that stands for one configured game; a tap opens a tournament's sign-up or starts the table.</summary>
public class GameItemView : Component
{
    private GameEntity? _game;

    public Label? NameTxt { get; set; }

    /// <summary>The highlight frame; a tile without one set takes its child "Border".</summary>
    public Node? Border { get; set; }

    /// <summary>The tile's chip stack, drawn in the value and colour of the table's stake once a game is set; optional.</summary>
    public Image? StakeChips { get; set; }

    public int StakeChipCount { get; set; } = 4;

    /// <summary>The currency picture beside the stakes; optional.</summary>
    public Image? StakesIcon { get; set; }

    public GameEntity? Game => _game;

    public virtual void SetUp(GameEntity game)
    {
        _game = game;
        NameTxt?.Text = game.Name.Translate();
    }

    /// <summary>Puts the stake on the tile's chips; a stake under one chip leaves them as they are.</summary>
    protected void ShowStake(double stake)
    {
        if (StakeChips is { } chips && stake >= 1)
            chips.Sprite = LobbyArt.ChipStack((long)stake, StakeChipCount);
    }

    /// <summary>Shows beside the stakes what the game is played for: points for a tournament, chips otherwise.</summary>
    protected void ShowCurrency(Session session) => StakesIcon?.Sprite = Ui.CurrencySprite(TableCurrencyIcon.Of(session.CurrencyType));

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
