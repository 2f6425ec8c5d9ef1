/*
 * Takes invitations to join another match room and shows them one at a time on a timed banner. An
 * arriving invitation must pass the quiet-time and chip checks, then goes into a single waiting
 * slot, from which the refresh moves it to the banner once that is free. The timer or an
 * acceptance drops the shown one and refreshes again, so the next follows or the banner hides. A
 * click opens a dialog on the shown invitation while the banner's timer runs on.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    public const string InviteNoTipTimeKey = "inviteMatchRoom_noTipTime";
    public const string InviteLastActionTimeKey = "inviteMatchRoom_lastActionTime";
    private const float InviteSeconds = 10;
    /// <summary>
    /// Serves both as the timer progress at which a waiting invitation may take over and as the
    /// banner's alpha once clicked.
    /// </summary>
    private const float InviteHalf = 0.5f;

    private InviteJoinMatchRoomRsp? _currentInviteJoinMatchRoom;
    /// <summary>
    /// Holds one invitation only: a later arrival replaces one still waiting.
    /// </summary>
    private InviteJoinMatchRoomRsp? _nextInviteJoinMatchRoom;
    private Node? _inviteMatchRoomRoot;
    private ProgressBarTimer? _inviteMatchRoomTimer;
    private Image? _inviteMatchRoomUserIconImage;
    private Label? _inviteMatchRoomName;
    private bool _inviteHalfChecked;

    /// <summary>The invitation on the banner, if any.</summary>
    public InviteJoinMatchRoomRsp? CurrentInvitation => _currentInviteJoinMatchRoom;

    protected override void OnInviteJoinMatchRoom(InviteJoinMatchRoomRsp rsp)
    {
        base.OnInviteJoinMatchRoom(rsp);
        if (!CanShowInvite() || OwnSeat is not { } seat)
            return;
        var session = rsp.RoomSession;
        // Chips at the seat count together with the wallet of the invited room's currency. A limit
        // of 0 or less is not applied: with MinGold 200 and MaxGold 0, a total of 150 is dropped
        // and 5000 passes.
        var total = seat.PlayerScore + (session is null ? 0 : seat.GetWalletAmount(session.CurrencyType ?? ""));
        if (session is not null && ((session.MinGold > 0 && total < session.MinGold) || (session.MaxGold > 0 && total > session.MaxGold)
            || (session.MinTakeGold > 0 && total < session.MinTakeGold)))
            return;
        _nextInviteJoinMatchRoom = rsp;
        RefreshNextInviteJoinMatchRoom();
    }

    /// <summary>
    /// Whether invitations may show: no quiet time is kept, or it has passed. A kept time that does not read as one blocks them,
    /// so it is written and read the same way in every culture.
    /// </summary>
    public static bool CanShowInvite()
    {
        var stored = PrefsUtil.GetString(InviteNoTipTimeKey, "", ignorePrefix: true);
        if (string.IsNullOrEmpty(stored))
            return true;
        return DateTime.TryParseExact(stored, InviteMatchRoomDialog.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var until)
            && DateTime.Now >= until;
    }

    public static void UpdateInviteMatchRoomLastActionTime() =>
        PrefsUtil.SetString(InviteLastActionTimeKey, DateTime.Now.ToString(InviteMatchRoomDialog.TimeFormat, CultureInfo.InvariantCulture), ignorePrefix: true);

    /// <summary>
    /// The time must be written in InviteMatchRoomDialog.TimeFormat with the invariant culture, or
    /// CanShowInvite keeps refusing; an empty string lifts the quiet time.
    /// </summary>
    public static void UpdateInviteMatchRoomNoTipTime(string time) => PrefsUtil.SetString(InviteNoTipTimeKey, time, ignorePrefix: true);

    /// <summary>Puts the waiting invitation on the banner, unless one is showing; with none waiting the banner goes.</summary>
    public void RefreshNextInviteJoinMatchRoom()
    {
        if (_currentInviteJoinMatchRoom is not null || _inviteMatchRoomRoot is not { } banner)
            return;
        (_currentInviteJoinMatchRoom, _nextInviteJoinMatchRoom) = (_nextInviteJoinMatchRoom, null);
        if (_currentInviteJoinMatchRoom is not { } invitation)
        {
            if (banner.Active)
                banner.RestartTweens(InviteBannerHide);
            return;
        }
        banner.Active = true;
        banner.RestartTweens(InviteBannerShow);
        banner.Find("Outline")?.Active = true;
        banner.Get<CanvasGroup>()?.Alpha = 1;
        _inviteMatchRoomName?.Text = invitation.UserName ?? "";
        HttpManager.Instance.LoadImage(invitation.UserIcon, _inviteMatchRoomUserIconImage);
        _inviteHalfChecked = false;
        _inviteMatchRoomTimer?.StartCount(InviteSeconds, progress =>
        {
            // The half is judged once per invitation. One already waiting then cuts the current
            // short; one that arrives later waits for the full InviteSeconds.
            if (_inviteHalfChecked || progress > InviteHalf)
                return;
            _inviteHalfChecked = true;
            if (_nextInviteJoinMatchRoom is not null)
                DropCurrentInvitation();
        }, DropCurrentInvitation);
        if (Room is { } room)
            GameEvent.FireRoomMockInviteButtonView(room.RealGameId, invitation.RealGameId);
    }

    private void DropCurrentInvitation()
    {
        _inviteMatchRoomTimer?.Stop();
        // Must be cleared before the refresh, which returns at once while an invitation is
        // current.
        _currentInviteJoinMatchRoom = null;
        RefreshNextInviteJoinMatchRoom();
    }

    private void OnInviteBannerClick()
    {
        if (_currentInviteJoinMatchRoom is not { } invitation || _inviteMatchRoomRoot is not { } banner)
            return;
        banner.Find("Outline")?.Active = false;
        banner.Get<CanvasGroup>()?.Alpha = InviteHalf;
        if (CreateDialog<InviteMatchRoomDialog>(InviteMatchRoomDialog.Key) is not { } dialog)
            return;
        var accepted = false;
        dialog.OnAccept = (game, invited) =>
        {
            // Set before anything else, so that a close following the acceptance is not reported
            // as a refusal.
            accepted = true;
            if (Room is { } room)
                GameEvent.FireRoomMockInvitePanelAccept(room.RealGameId, invited.RealGameId);
            AcceptInvite(game, invited);
            // The timer may have moved the banner on to another invitation while the dialog was
            // open; that one must stay.
            if (_currentInviteJoinMatchRoom == invited)
                DropCurrentInvitation();
        };
        dialog.Closed = _ =>
        {
            if (!accepted && Room is { } room)
                GameEvent.FireRoomMockInvitePanelClose(room.RealGameId, invitation.RealGameId);
            return true;
        };
        dialog.Show(invitation);
    }
}
