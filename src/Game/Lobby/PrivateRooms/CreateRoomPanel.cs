/*
 * Holds the state and actions of the panel that lists one game's ready-made tables. Show must be
 * called with a rule id: it passes the id to the list adapter, sets the help buttons and title to
 * match, and only then shows the dialog. The Custom buttons open the full form for the same game.
 */
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Ready-made private tables of one game, newest remembered first, and the way into the full creation form.</summary>
public sealed partial class CreateRoomPanel : Dialog
{
    public const string Key = "Lobby/FriendRoom/CreateRoomPanel";
    public const string HoldemRuleId = "80";
    public const string TeenPattiRuleId = "70";

    /// <summary>
    /// Null until Show has run; OpenForm then falls back to hold'em.
    /// </summary>
    private string? _gameRuleId;

    public Button? ScoreBtn { get; set; }
    public Button? ChipsBtn { get; set; }
    public CreateRoomAdapterView CreateRoomAdapterView { get; set; } = null!;
    public Node? DezhouHelpBtn { get; set; }
    public Node? TeenpattiHelpBtn { get; set; }
    public Engine.Graphics.Label? TitleText { get; set; }

    public string? GameRuleId => _gameRuleId;

    public void Show(string gameRuleId)
    {
        _gameRuleId = gameRuleId;
        CreateRoomAdapterView.GameRuleId = gameRuleId;
        DezhouHelpBtn?.Active = gameRuleId == HoldemRuleId;
        TeenpattiHelpBtn?.Active = gameRuleId == TeenPattiRuleId;
        TitleText?.Text = (gameRuleId == TeenPattiRuleId ? "Teen Patti Room" : "Hold'em Room").Translate();
        Show(true);
    }

    protected override void OnStart()
    {
        // The handlers read the rule id at click time, so a later Show for another game takes
        // effect without adding them again.
        ScoreBtn?.OnClick.Add(() => OpenForm(CreateRoomCustomPanel.ScoreKey, WalletType.Score));
        ChipsBtn?.OnClick.Add(() => OpenForm(CreateRoomCustomPanel.ChipsKey, WalletType.Main));
    }

    private void OpenForm(string key, WalletType walletType)
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<CreateRoomCustomPanel>(key)?.Show(walletType, _gameRuleId ?? HoldemRuleId);
    }
}
