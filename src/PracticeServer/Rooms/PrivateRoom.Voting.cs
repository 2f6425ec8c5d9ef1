/*
 * Runs the vote on dismissing a private room. AskToDismiss opens it in _dismissing and sets timers
 * in _vote for the robots' answers and the timeout; Vote, CountVotes and the timeout then lead to
 * EndVote, directly on a refusal or through Dismiss on success. Dismiss closes the room at once,
 * or leaves _closing set while a round is in play.
 */
namespace PracticeServer.Rooms;

public sealed partial class PrivateRoom
{
    private const double RobotVoteSeconds = 2;

    private DismissingInfo? _dismissing;

    /// <summary>Opens a vote that one refusal ends and silence carries. Before the first deal the host needs no vote.</summary>
    internal void AskToDismiss(Occupant applicant)
    {
        if (applicant.Account == _host && !HasStarted)
        {
            Dismiss();
            return;
        }

        if (_dismissing is not null || _closing || !applicant.IsSeated)
            return;

        _dismissing = new DismissingInfo
        {
            ApplicantId = applicant.Id,
            AgreeIds = [applicant.Id],
            DisagreeIds = [],
            StartTime = Now,
            Timeout = Rules.DismissTimeout,
        };
        Broadcast(RoomCmdType.DISMISSING_ROOM, DescribeDismissal(dismissed: false));
        _vote.After(Rules.DismissTimeout, Dismiss);
        foreach (var (index, robot) in Seated.Where(player => player.IsRobot).Index())
            _vote.After(RobotVoteSeconds + index, () => VoteAsRobot(robot));
        // An applicant seated alone has already agreed for the whole table, so the vote carries at
        // once.
        CountVotes();
    }

    internal void Vote(Occupant voter, bool agreed)
    {
        if (_dismissing is null || !voter.IsSeated || _dismissing.AgreeIds.Contains(voter.Id))
            return;

        (agreed ? _dismissing.AgreeIds : _dismissing.DisagreeIds).Add(voter.Id);
        Broadcast(RoomCmdType.DISMISSING_VOTING, new DismissingVotingRsp { Code = Response.OK, UserId = voter.Id, Agreed = agreed });
        if (agreed)
            CountVotes();
        else
            EndVote(dismissed: false);
    }

    private void VoteAsRobot(Occupant robot)
    {
        if (Script.Robots != RobotStyle.Silent)
            Vote(robot, Script.RobotsAgree);
    }

    private void CountVotes()
    {
        // Only those still seated count, so a leaver who had not voted no longer holds up the
        // result.
        if (_dismissing is { } vote && Seated.All(player => vote.AgreeIds.Contains(player.Id)))
            Dismiss();
    }

    private void Dismiss()
    {
        // Must be set before EndVote, whose broadcast tells the clients whether the room waits for
        // the round to end.
        _closing = Status == RoomStatus.Playing;
        EndVote(dismissed: true);
        if (!_closing)
            Close();
    }

    private void EndVote(bool dismissed)
    {
        // There may be no vote here, as when the host dismisses before the first deal. The
        // broadcast needs _dismissing, so it is cleared afterwards; clearing the timers keeps them
        // from acting on a later vote.
        _dismissing?.Dismissed = dismissed;
        Broadcast(RoomCmdType.DISMISS_ROOM, DescribeDismissal(dismissed));
        _dismissing = null;
        _vote.Clear();
    }

    private DismissRoomRsp DescribeDismissal(bool dismissed) =>
        new() { Code = Response.OK, RoomId = Id, Dismissed = dismissed, DismissOnRoundEnd = _closing, DismissingInfo = _dismissing };
}
