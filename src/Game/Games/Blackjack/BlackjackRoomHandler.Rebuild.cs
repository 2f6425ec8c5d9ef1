/*
 * Restores the table from a room record when the player returns to a room. The base class restores
 * the room first, then a new shoe is laid, seats and chairs are placed from the restored seats,
 * and the cards already out are counted for the shoe's display. Between rounds it also brings back
 * the betting countdowns and the stakes already made.
 */
using Game.Room;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    protected override void HandleComebackRoom(ComebackRoomRsp result, bool restartCoroutine)
    {
        // A table rebuilt after the turn or the round has passed must not keep live buttons of a turn that is over.
        OperBtns?.Hide();
        CurrentTurn = null;
        base.HandleComebackRoom(result, restartCoroutine);
        LayShoe();
        PlayerGroup?.MainPlayer = OwnSeat;
        FollowSeats();
        MainComponent?.ResetChairs();
        foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
            MainComponent?.ChairsSitDown(seat.Position);

        if (Snapshot(result) is { } ping)
        {
            // Outside a playing round the count stays 0. With live hands of 2 and 3 cards, a
            // discarded one, and 1 dealer card, it is 6.
            var drawCount = 0;
            if (result.Status == RoomStatus.Playing)
            {
                foreach (var hand in ping.HandPiles ?? [])
                {
                    if (hand.Discarded)
                        continue;
                    drawCount += Visible(hand.Handpile1) + Visible(hand.Handpile2);
                }
                drawCount += ping.DealerHandPile?.Handpile1?.Cards?.Count ?? 0;
            }
            RefreshRemainingCard(ping.ShuffleResult, drawCount);
        }

        if (!InSeat)
            ShowQuickChat(false);

        if (result.Status != RoomStatus.Preparing)
            return;
        OnBetInReady();
        if (result.LeftPrepareTime > 0)
        {
            // Kept in the field because HandleJoinRoom starts the countdown of a later joiner from
            // it.
            _leftPrepareTime = result.LeftPrepareTime;
            foreach (var seat in PlayerGroup?.GetInSeatPlayers() ?? [])
            {
                if (!seat.Ready)
                    StartCountdown(seat, _leftPrepareTime, SeatCountdown.Phase.Betting);
            }
        }
        foreach (var player in result.Players ?? [])
        {
            var seat = PlayerGroup?.GetPlayer(player.UserId, true);
            if (!player.Ready)
                seat?.OperMark?.Active = true;
            else if (PileGroup?.GetPile(player.UserId)?.GetCardGroup(1) is { } hand)
                Run(hand.Bet(player.BetAmount, false, false));
        }
    }

    /// <summary>The round in a room record; a room between rounds may carry none.</summary>
    private static BlackjackPing? Snapshot(ComebackRoomRsp room) =>
        string.IsNullOrWhiteSpace(room.GameData) ? null : JsonUtil.FromJson<BlackjackPing>(room.GameData);

    /// <summary>
    /// A missing or busted hand adds 0, so a split with 3 live cards and 4 busted ones adds 3.
    /// </summary>
    private static int Visible(BlackjackPile? hand) => hand is { IsBust: false } ? hand.Cards?.Count ?? 0 : 0;

    /// <summary>Lays a fresh shoe and tray on the felt for the rebuilt table.</summary>
    private void LayShoe()
    {
        if (MainCards is { IsAlive: true } old)
            old.Node.Destroy();
        MainCards = World?.ShoeRoot is { } place ? Templates.Instantiate(MainCardComponent.Key, place)?.Get<MainCardComponent>() : null;
        // The manager is shared and outlives the shoe, so it must be pointed at the new one.
        var cards = BlackjackAnimationManager.Instance;
        (cards.MainCardComponent, cards.Camera3D) = (MainCards, World?.Camera3D?.Node);
        cards.Chips = [.. World?.ChipTrays?.GetAllInChildren<TransformAlignManager>() ?? []];
    }
}
