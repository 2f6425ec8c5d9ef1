/*
 * Keeps seats, chairs and card piles in step as players join, sit down, stand up and leave.
 * Arrivals and departures mostly start the chair's movement, wait for it, and only then change the
 * seat's data. Every arrival ends in HandleJoinRoom, which ties the player to the pile of the same
 * position, building the piles first if there are none. When that player is the own one, the whole
 * table is laid out again around the own seat.
 */
using System.Collections;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    /// <summary>
    /// Takes nothing from the player list; the seats come from the layout in GetPlayerViewGroup and
    /// SetNumsOfPlayer.
    /// </summary>
    protected override void InitPlayerGroup(List<PlayerRsp> players) { }


    /// <summary>
    /// An empty or null id is never the own one, so a vacant seat does not match while User is
    /// null.
    /// </summary>
    private bool IsOwn(string? playerId) => playerId is { Length: > 0 } && playerId == User?.Id;

    protected override void OnJoinMatchRoom(JoinMatchRoomRsp rsp)
    {
        base.OnJoinMatchRoom(rsp);
        if (rsp.Code != Response.OK)
            return;
        var roomId = rsp.RoomId;
        // The upper bound of Next is exclusive, hence the + 1: the phrase number runs from 1 to
        // QuickPhrases.
        QueueOnMainThread(() => ChatNet.ChatSendMessage(roomId, ChatTypes.InstantText, Rng.Source.Next(1, QuickPhrases + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), JoinChatDelay);
        QueueOnMainThread(() => Run(PlayJoinMatchAnim(User?.Id, null)), JoinAnimDelay);
        BlackjackVoiceManager.Play(VoiceEvent.EVENT_ROOM_ENTER);
        InitPileGroup();
    }

    protected override void OnRoommateJoin(PlayerRsp rsp) => EnqueueGame(RoommateJoin(rsp));

    private IEnumerator RoommateJoin(PlayerRsp rsp)
    {
        // The flag tells whether the chair's number is above the own one: with minePosition 2,
        // seat 3 gives true and seat 1 false.
        MainComponent?.StartChairOnSitDown(MainComponent.GetChair(rsp.Position), rsp.Position > minePosition);
        yield return Wait.Seconds(SitDownWait);
        HandleRoommateJoin([rsp], false, true);
        HandleJoinRoom(rsp);
    }

    protected override void OnSitDown(SitDownRsp rsp)
    {
        base.OnSitDown(rsp);
        if (rsp is { Code: Response.OK, Player: { } player } && !IsOwn(player.UserId))
            EnqueueGame(() => Run(SatDown(player)));
    }

    private IEnumerator SatDown(PlayerRsp player)
    {
        MainComponent?.StartChairOnSitDown(MainComponent.GetChair(player.Position), player.Position > minePosition);
        yield return Wait.Seconds(SitDownWait);
        HandleJoinRoom(player);
    }

    protected override void OnRefreshPlayer(RefreshPlayerRsp rsp)
    {
        base.OnRefreshPlayer(rsp);
        if (rsp.Code == Response.OK)
            EnqueueGame(OnBetInReady);
    }

    protected override IEnumerator HandleOtherLeaveRoomCoroutine(PlayerRsp rsp)
    {
        // Looked up before HandleOtherLeaveRoom runs, while the leaver still holds the seat. A
        // leaver with a pile gets the chair's movement and the wait; one without a pile has the
        // chairs reset at once; with KeepSeat the chair is left alone.
        var seat = PlayerGroup?.GetPlayer(rsp.UserId, true);
        var chair = seat is null ? null : MainComponent?.GetChair(seat.Position);
        if (PileGroup?.GetPile(rsp.UserId) is not null && seat is not null && !rsp.KeepSeat)
        {
            MainComponent?.StartChairOnStandUp(chair, seat.Position > minePosition);
            yield return Wait.Seconds(StandUpWait);
        }
        else if (chair is not null && !rsp.KeepSeat)
        {
            MainComponent?.ResetChairs();
            foreach (var taken in PlayerGroup?.GetInSeatPlayers() ?? [])
            {
                // The leaver is still listed as seated here, so the seat is skipped by hand.
                if (taken != seat)
                    MainComponent?.ChairsSitDown(taken.Position);
            }
        }
        HandleOtherLeaveRoom(rsp);
    }

    protected override void HandleOtherLeaveRoom(PlayerRsp result)
    {
        base.HandleOtherLeaveRoom(result);
        PileGroup?.GetPile(result.UserId)?.Clear();
        if (Room?.Status != RoomStatus.Preparing || PlayerGroup is null)
            return;
        // One ready player is enough to keep the countdown going. With none left, the time is
        // zeroed, so HandleJoinRoom starts no countdown for the next arrival.
        if (PlayerGroup.GetInSeatPlayers().Exists(static seat => seat.Ready))
            return;
        _leftPrepareTime = 0;
        foreach (var seat in PlayerGroup.TotalPlayers)
            seat.CloseTurn();
    }

    protected override IEnumerator HandleStandUpCoroutine(StandUpRsp rsp)
    {
        if (PlayerGroup?.GetPlayer(rsp.UserId, true) is { } seat)
            MainComponent?.StartChairOnStandUp(MainComponent.GetChair(seat.Position), seat.Position > minePosition);
        yield return Wait.Seconds(StandUpWait);
        HandleStandUp(rsp);
    }

    protected override void HandleBackSeat(BackSeatRsp rsp)
    {
        base.HandleBackSeat(rsp);
        RefreshRoomUI();
    }

    /// <summary>Builds the round's piles, one for each seat of the layout, once seats exist.</summary>
    public void InitPileGroup()
    {
        // Callers may call this repeatedly: it builds once, and does nothing until the seats and
        // the pile layer exist.
        if (PileGroup is not null || PlayerGroup is not { TotalPlayers.Count: > 0 } seats || _pileLayer is null)
            return;
        var group = Templates.Instantiate(CardPileGroup.Key, _pileLayer)?.Get<CardPileGroup>();
        if (group is null)
            return;
        Trim(group.Piles, Room?.MaxNumberOfPlayers ?? seats.TotalPlayers.Count, static pile => pile.Node, static (pile, position) => pile.Position = position);
        for (var i = 0; i < group.Piles.Count; i++)
        {
            var pile = group.Piles[i];
            var seat = i < seats.TotalPlayers.Count ? seats.TotalPlayers[i] : null;
            // Piles and seats are paired by index, then checked by number, so a pile without a
            // matching seat stays without a player.
            if (seat is null || seat.Position != pile.Position)
                continue;
            pile.PlayerId = seat.PlayerId;
            if (IsOwn(seat.PlayerId))
                group.MainPile = pile;
        }
        // The hands keep to their places on the felt as the camera moves, their stakes and points with them, each in front of the
        // chair its seat takes.
        if (World is not null)
            PlacePiles(World, group, _chairOf);
        if (group.DealerPile is { } dealer)
            World?.Follow(dealer.Node, true);
        // Set last, so a group is published only when its players and places are filled in.
        PileGroup = group;
    }

    /// <summary>
    /// Finds the pile by seat number, not by user id, since a new player's id is on no pile yet.
    /// </summary>
    public void SetPilePlayer(PlayerRsp player)
    {
        InitPileGroup();
        if (PileGroup?.GetPile(player.Position) is not { } pile)
            return;
        pile.PlayerId = player.UserId;
        if (!IsOwn(player.UserId))
            return;
        PileGroup.MainPile = pile;
        // The own seat now stands at the own place: every seat's view, hands and chair follow.
        FollowSeats();
    }

    public void HandleJoinRoom(PlayerRsp player)
    {
        SetPilePlayer(player);
        Run(PlayJoinMatchAnim(player.UserId, player));
        if (PlayerGroup?.GetPlayer(player.UserId, true) is not { } seat)
            return;
        // Someone who joins in the middle of betting gets the stored time; at 0 no countdown
        // starts.
        if (Room?.Status == RoomStatus.Preparing && _leftPrepareTime > 0)
            StartCountdown(seat, _leftPrepareTime, SeatCountdown.Phase.Betting);
        if (!player.Ready)
            seat.OperMark?.Active = true;
    }
}
