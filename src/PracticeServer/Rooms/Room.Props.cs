namespace PracticeServer.Rooms;

public abstract partial class Room
{
    /// <summary>How long a gift to the whole table shows on the giver's seat, and a gift on its receiver's.</summary>
    private static readonly TimeSpan GiftLasts = TimeSpan.FromMinutes(1);

    /// <summary>The table-wide gift state as every push and room record carries it: an empty giver when there is none.</summary>
    private SendAllGiftInRoomInfo GiftToAllState => GiftToAll ?? new SendAllGiftInRoomInfo { UserId = "" };

    /// <summary>
    /// Sells an emoticon, an item to throw or a gift at the table. Everyone hears a sale, only the buyer a refusal. The type is the
    /// catalogue's: the emoticon picker sends none, and an emoticon's id is its pack's id, a colon and the emoticon.
    /// </summary>
    internal void Sell(Occupant buyer, ItemCostPara request)
    {
        var reply = new ItemCostRsp
        {
            Id = request.Id,
            UserId = buyer.Id,
            TargetUserId = request.TargetUserId,
            ToAllOtherUser = request.ToAllOtherUser,
            Buy = request.Buy,
        };
        var packId = request.Id?.Split(':')[0];
        var prop = Server.Catalog.PropCategories?.SelectMany(category => category.Props ?? []).FirstOrDefault(prop => prop.Id == packId);
        reply.Type = prop?.Type ?? request.Type;
        reply.Goods = prop?.Goods ?? request.Goods;

        var receivers = prop is null ? null : ReceiversOf(buyer, prop.Type, request);
        var price = prop?.Goods?.PaymentList?.FirstOrDefault(payment => payment.WalletType == WalletType.Sub1)?.Amount;
        var cost = (long)Math.Ceiling(price ?? 0) * (receivers?.Count ?? 0);
        var paid = receivers is not null && price is not null
            && (cost <= buyer.SpareChips || !buyer.InRound) && buyer.Account.TryDebit(WalletType.Sub1, cost);
        if (!paid)
        {
            reply.Code = Response.BalanceNotEnough;
            buyer.Account.Push(RoomCmdType.ITEM_COST, reply);
            return;
        }

        var expiry = (Server.Now + GiftLasts).ToUnixTimeMilliseconds();
        if (prop!.Type == nameof(PropType.GiftInRoom))
            Array.ForEach([.. receivers!], receiver => receiver.Receive(new SeatGift(prop.Id, buyer.Id, expiry)));
        if (prop.Type == nameof(PropType.GiftInRoom) && request.ToAllOtherUser)
            GiftToAll = new SendAllGiftInRoomInfo { UserId = buyer.Id, EffectExpireTime = expiry };
        reply.Code = Response.OK;
        reply.PlayerWallet = new Wallet { Type = nameof(WalletType.Sub1), Amount = buyer.SpareChips };
        reply.Players = prop.Type == nameof(PropType.GiftInRoom) ? [.. receivers!.Select(Describe)] : [];
        reply.SendAllGiftInRoomInfo = GiftToAllState;
        Broadcast(RoomCmdType.ITEM_COST, reply);
    }

    // Whom a purchase reaches, which is also how many are paid for; none when it may not be made. An emoticon needs no seat; an item
    // to all reaches the other players, a gift to all everyone seated, the giver too.
    private List<Occupant>? ReceiversOf(Occupant buyer, string? type, ItemCostPara request)
    {
        if (type == nameof(PropType.Emoji))
            return [buyer];
        if (!buyer.IsSeated || type is not (nameof(PropType.GiftInRoom) or nameof(PropType.InteractiveItem)))
            return null;

        List<Occupant> receivers = request.ToAllOtherUser
            ? [.. Seated.Where(seat => type == nameof(PropType.GiftInRoom) || seat != buyer)]
            : [.. Seated.Where(seat => seat.Id == request.TargetUserId && seat != buyer)];
        return receivers.Count > 0 ? receivers : null;
    }
}
