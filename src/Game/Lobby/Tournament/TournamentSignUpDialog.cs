/*
 * Runs the sign-up dialog for one tournament at a time, held in _game. Show fills the texts, wires
 * the buttons and asks the server for the player's tickets, whose answer picks between the plain
 * and the ad button. Both buttons pass through CanSignUp before SignUp sends the request, and a
 * success switches the dialog to its waiting state, which a successful cancel undoes. While the
 * dialog is enabled, player updates from TournamentNet keep the count current.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A tournament's terms and prizes, and the sign-up: with a free ticket, after a video, or cancelled while waiting.</summary>
public sealed partial class TournamentSignUpDialog : Dialog
{
    public const string Key = "Lobby/Tournament/TournamentSignUpDialog";

    private GameEntity? _game;
    /// <summary>
    /// Which sign-up buttons were visible when waiting began; Waiting(true) writes it and
    /// Waiting(false) reads it.
    /// </summary>
    private (bool SignUp, bool Ad) _shownBeforeSignUp;

    public Label? TitleTxt { get; set; }
    public Label? RulesDescriptionTxt { get; set; }
    public Label? DescriptionTxt { get; set; }
    public Label? TipWaitingTxt { get; set; }
    public Label? MaxNumberOfPlayersTxt { get; set; }
    /// <summary>The places' names belong to the template; the code writes only the prizes.</summary>
    public Label? Ranking1NameTxt { get; set; }
    public Label? Ranking1RewardTxt { get; set; }
    public Label? Ranking2NameTxt { get; set; }
    public Label? Ranking2RewardTxt { get; set; }
    public Label? Ranking3NameTxt { get; set; }
    public Label? Ranking3RewardTxt { get; set; }
    public Label? TicketCostTxt { get; set; }
    public Button? SignUpBtn { get; set; }
    public Button? SignUpByAdBtn { get; set; }
    public Button? CancelSignUpBtn { get; set; }
    public Button? CloseBtn { get; set; }

    public static TournamentSignUpDialog? CreateAndShow(GameEntity game)
    {
        var dialog = UIUtil.CreateDialog<TournamentSignUpDialog>(Key);
        dialog?.Show(game);
        return dialog;
    }

    public void Show(GameEntity game)
    {
        Show();
        _game = game;
        // A game without a tournament config gets a default one, so the labels are overwritten
        // rather than left with older text.
        var config = game.GetTournamentConfig() ?? new();
        TitleTxt?.Text = Text(config.LocalizedName);
        DescriptionTxt?.Text = Text(config.LocalizedDescription);
        RulesDescriptionTxt?.Text = Text(config.LocalizedRulesDescription);
        TicketCostTxt?.Text = Text(config.LocalizedTicketCostDescription);
        TipWaitingTxt?.Node.Active = false;
        MaxNumberOfPlayersTxt?.Text = $"{config.MaxNumberOfPlayers}";
        Ranking1RewardTxt?.Text = FormatUtil.FormatNumWithSplit(config.GetRewardAmountByRanking(1));
        Ranking2RewardTxt?.Text = FormatUtil.FormatNumWithSplit(config.GetRewardAmountByRanking(2));
        Ranking3RewardTxt?.Text = FormatUtil.FormatNumWithSplit(config.GetRewardAmountByRanking(3));
        // A starting state until the ticket answer arrives: the plain button shows, the other two
        // do not.
        SetShown(SignUpBtn, true);
        SetShown(CancelSignUpBtn, false);
        SetShown(SignUpByAdBtn, false);
        CloseBtn?.OnClick.Set(Clicked(Close));
        SignUpBtn?.OnClick.Set(Clicked(TrySignUp));
        SignUpByAdBtn?.OnClick.Set(Clicked(TrySignUpByAd));
        CancelSignUpBtn?.OnClick.Set(Clicked(CancelSignUp));
        TournamentNet.Info(game.Id, info =>
        {
            // With 2 free tickets left only the plain button shows; with 0 left the ad button
            // shows if a video can earn a ticket, and otherwise neither does.
            SetShown(SignUpBtn, info.LeftFreeTicketCount > 0);
            SetShown(SignUpByAdBtn, info.LeftFreeTicketCount <= 0 && info.CanWatchAdToGetTicket);
        }, null);
    }

    /// <summary>
    /// Sends the request without checking the balance; the click handlers do that first. The
    /// loading cover raised here is taken down by OnSignedUp or OnSignUpError.
    /// </summary>
    public void SignUp()
    {
        if (_game is null)
            return;
        UIUtil.ShowLoading();
        TournamentNet.SignUp(_game.Id, _ => OnSignedUp(), OnSignUpError);
    }

    public void OnNotifyTournamentPlayersUpdate(NotifyTournamentPlayersUpdate data)
    {
        // The event reports on other tournaments too, so those with a different id are ignored.
        if (data.TournamentConfigId != _game?.Id)
            return;
        MaxNumberOfPlayersTxt?.Text = $"{data.CurrentNumberOfPlayers}/{_game?.GetTournamentConfig()?.MaxNumberOfPlayers}";
    }

    /// <summary>
    /// The event belongs to the type, not to an instance, so it would go on calling a closed dialog
    /// and keep it in memory if OnDisable did not remove the handler.
    /// </summary>
    protected override void OnEnable() => TournamentNet.OnNotifyTournamentPlayersUpdate += OnNotifyTournamentPlayersUpdate;

    protected override void OnDisable() => TournamentNet.OnNotifyTournamentPlayersUpdate -= OnNotifyTournamentPlayersUpdate;

    private static string Text(Dictionary<string, string>? texts) => texts is null ? "" : texts.Translate();

    private static void SetShown(Button? button, bool shown) => button?.Node.Active = shown;

    /// <summary>
    /// Wraps a button's action so that the click sound plays before it runs.
    /// </summary>
    private static Action Clicked(Action action) => () =>
    {
        Audio.Play(UiSounds.ButtonClick);
        action();
    };

    /// <summary>
    /// Lets the player in while the balance is under the tournament's limit, and a missing wallet
    /// counts as 0. With a limit of 5000, a balance of 4999 passes and 5000 is refused with a tip.
    /// Without a user or a config the answer is no, and no tip is shown.
    /// </summary>
    private bool CanSignUp()
    {
        if (GlobalVariable.User is not { } user || _game?.GetTournamentConfig() is not { } config)
            return false;
        if ((user.GetWallet(config.CurrencyType)?.Amount ?? 0) < config.CurrencyLimitAmount)
            return true;
        UIUtil.ShowTipError(ConstMessage.TOO_MUCH_BALANCE);
        return false;
    }

    private void TrySignUp()
    {
        if (CanSignUp())
            SignUp();
    }

    /// <summary>
    /// The balance is checked before the video opens, so that a player over the limit does not
    /// watch one for nothing; SignUp is handed over as the callback.
    /// </summary>
    private void TrySignUpByAd()
    {
        if (CanSignUp())
            LobbyManager.OpenAds(SignUp, false, false);
    }

    private void CancelSignUp()
    {
        if (_game is null)
            return;
        UIUtil.ShowLoading();
        TournamentNet.CancelSignUp(_game.Id, _ =>
        {
            UIUtil.HideLoading();
            Waiting(false);
            // The text goes back from "current/maximum" to the maximum alone, as Show wrote it.
            MaxNumberOfPlayersTxt?.Text = $"{_game.GetTournamentConfig()?.MaxNumberOfPlayers}";
        }, (_, _) =>
        {
            // A failed cancel leaves the waiting state as it is, so the player is still shown as
            // signed up and can try again.
            UIUtil.HideLoading();
            UIUtil.ShowHandleError(null);
        });
    }

    private void OnSignedUp()
    {
        UIUtil.HideLoading();
        Waiting(true);
    }

    // While waiting the ad button goes too, or the player could watch another video and sign up twice. A cancel brings back
    // the buttons that the tickets allowed: the plain one after an ad would sign up for nothing.
    private void Waiting(bool waiting)
    {
        // Must be read before the lines below hide both buttons. After an ad sign-up it holds
        // (false, true), so a cancel brings back the ad button alone.
        if (waiting)
            _shownBeforeSignUp = (SignUpBtn?.Node.Active ?? false, SignUpByAdBtn?.Node.Active ?? false);
        TipWaitingTxt?.Node.Active = waiting;
        TicketCostTxt?.Node.Active = !waiting;
        SetShown(SignUpBtn, !waiting && _shownBeforeSignUp.SignUp);
        SetShown(SignUpByAdBtn, !waiting && _shownBeforeSignUp.Ad);
        SetShown(CloseBtn, !waiting);
        SetShown(CancelSignUpBtn, waiting);
    }

    /// <summary>
    /// Waiting is not called here, so the buttons stay as they were and the player can try again.
    /// </summary>
    private void OnSignUpError(int code, string message)
    {
        UIUtil.HideLoading();
        if (code == Response.CodeServiceUnavailable)
            UIUtil.ShowTipError(ConstMessage.SERVICE_UNAVAILABLE);
        else
            UIUtil.ShowHandleError(null);
    }
}
