/*
 * Turns the server's answer to a prop purchase into what the table shows. OnItemCost splits
 * refusals from sales, queues the buyer's wallet update and then branches on the kind of prop.
 * Gifts go through PlayGifts, which reports the sale, starts the flights and hands each receiver's
 * seat to SetSendToAllGift. Refusals go to OnItemCostRefused, which ends in a quick-buy panel or
 * an error tip.
 */
namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    private const string QuickBuySource = "prop_use_gift_in_room";

    /// <summary>
    /// The server's answer to a table purchase. A sale updates the buyer's chips and plays what was bought: the buyer's client sends
    /// the emoticon or item as a chat message, and every client flies a gift to its receivers. A refusal offers the missing chips.
    /// </summary>
    protected virtual void OnItemCost(ItemCostRsp result)
    {
        if (result.Code != Response.OK)
        {
            OnItemCostRefused(result);
            return;
        }
        if (PlayerGroup is null)
            return;
        // The seat is looked up again inside the queued step, since the table may have changed by
        // the time it runs.
        if (result.Buy && result.PlayerWallet is { } wallet)
            EnqueueGame(() => PlayerGroup?.GetPlayer(result.UserId, true)?.UpdateWallet(wallet));

        var mine = result.UserId == User?.Id;
        var channel = RoomManager.Room?.RoomId ?? "";
        switch (result.Type)
        {
            case nameof(PropType.InteractiveItem) when mine:
                if (PlayerGroup.GetPlayer(result.UserId, true) is null)
                    return;
                // The message is "id:target": item 12 thrown at user 7 is sent as "12:7", while
                // one for the whole table carries AllTargets after the colon.
                var target = result.ToAllOtherUser ? AllTargets : result.TargetUserId;
                ChatNet.ChatSendMessage(channel, ChatTypes.InteractiveItem, $"{result.Id}:{target}");
                break;
            case nameof(PropType.Emoji) when mine:
                ChatNet.ChatSendMessage(channel, ChatTypes.Emoticon, result.Id);
                break;
            case nameof(PropType.GiftInRoom):
                PlayGifts(result);
                break;
        }
    }

    private void PlayGifts(ItemCostRsp result)
    {
        var receivers = result.Players ?? [];
        // Fired before the seats are checked, so the sale is reported even when the giver has no
        // seat here and nothing can fly.
        if (result.ToAllOtherUser)
            GameEvent.FirePropUseGiftInRoomSucceedForAll(result.Id, receivers.Count);
        else
            GameEvent.FirePropUseGiftInRoomSucceedForSingle(result.Id);
        if (PlayerGroup?.GetPlayer(result.UserId, true) is not { } giver || RoomAnimationManager.Instance is not { } flights)
            return;
        var prop = GlobalVariable.Props.Find(candidate => candidate.Id == result.Id);
        foreach (var receiver in receivers)
        {
            if (PlayerGroup.GetPlayer(receiver.UserId, true) is not { } seat)
                continue;
            // An id missing from the prop list only skips the flight; the seat's gift effect is
            // still settled below.
            if (prop is not null)
                flights.Run(flights.SendGift(giver, seat, prop, receiver));
            SetSendToAllGift(seat, result.SendAllGiftInRoomInfo, true);
        }
    }

    private void OnItemCostRefused(ItemCostRsp result)
    {
        // Tested before the type, so an id in this set reports an interactive failure whatever its
        // Type says.
        if (_emoticonProp.Contains(result.Id))
        {
            if (result.ToAllOtherUser)
                GameEvent.FirePropUseInteractiveFailForAllOthers(result.Id);
            else
                GameEvent.FirePropUseInteractiveFailForSingle(result.Id);
        }
        else if (result.Type == nameof(PropType.GiftInRoom))
        {
            if (result.ToAllOtherUser)
                GameEvent.FirePropUseGiftInRoomFailForAll(result.Id);
            else
                GameEvent.FirePropUseGiftInRoomFailForSingle(result.Id);
        }

        var price = GlobalVariable.Props.Find(prop => prop.Id == result.Id)?.Goods?.PaymentList?.FirstOrDefault();
        // Only a shortfall in Sub1 opens the panel, for the difference: a price of 500 against 120
        // held asks for 380. An equal balance, another currency or an unknown price ends in the
        // tip.
        if (price is { WalletType: WalletType.Sub1 } && PlayerGroup?.GetPlayer(User?.Id, true) is { } own
            && price.Amount > own.GetWalletAmount(WalletType.Sub1))
        {
            GlobalVariable.OpenQuickBuyPanel((float)price.Amount - own.GetWalletAmount(WalletType.Sub1), nameof(WalletType.Sub1), null, QuickBuySource);
            return;
        }
        ShowTipError(ConstMessage.NOT_ENOUGH_BALANCE);
    }

    /// <summary>Keeps the effect of a gift to the whole table on the giver's seat in step with the room's record of it.</summary>
    public void SetSendToAllGift(PlayerView playerView, SendAllGiftInRoomInfo? sendAllGiftInRoomInfo, bool isSend)
    {
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        if (sendAllGiftInRoomInfo is { } info && playerView.PlayerId == info.UserId && info.EffectExpireTime >= now)
        {
            // A new send replaces a running effect, whereas a mere refresh leaves it running
            // untouched.
            if (isSend && playerView.CheckGiftEffect())
                playerView.DestoryGiftEffect();
            else if (!isSend && playerView.CheckGiftEffect())
                return;
            playerView.SetGiftEffect(info.EffectExpireTime);
            return;
        }
        // Reached when the record is missing, expired or names another player, so a leftover
        // effect is removed.
        if (playerView.CheckGiftEffect())
            playerView.DestoryGiftEffect();
    }
}
