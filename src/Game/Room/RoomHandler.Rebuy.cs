namespace Game.Room;

// A private room's rebuy, alike at every table that has one: the room's buy-in tops the own table balance up, within the room's
// rebuy count and threshold.
public abstract partial class RoomHandler<T>
{
    /// <summary>The debug line of a rebuy refused for a stack above the room's threshold.</summary>
    public const string RebuyRefusedLog = "不满足重构条件";

    /// <summary>The signed-in player's seat, or null while watching.</summary>
    protected PlayerView? OwnSeat => User is null ? null : PlayerGroup?.GetPlayer(User.Id, true);

    /// <summary>Whether the rebuy is offered: in a private room, to a seated player at or under the threshold with rebuys left.</summary>
    protected bool RebuyOffered => Type == RoomTypes.Invitation && OwnSeat is { } seat && Room?.RoomSession is { } session
        && seat.OriginScore <= session.AutoSupply && seat.SupplyCount < session.MaxSupplyCount;

    /// <summary>Asks with the count of rebuys left, then buys the room's buy-in, or offers the quick-buy when the price is short.</summary>
    public void Rebuy()
    {
        if (OwnSeat is not { } seat || Room?.RoomSession is not { } session)
            return;
        if (OutOfRebuys(seat, session))
            return;
        var text = string.Format("You can rebuy {0} times".Translate(), session.MaxSupplyCount - seat.SupplyCount);
        ShowAlert(text, () => ConfirmRebuy(session), showCancel: true);
    }

    private void ConfirmRebuy(Session session)
    {
        // The seat may have changed while the question was up.
        if (OwnSeat is not { } seat || OutOfRebuys(seat, session))
            return;
        if (session.AutoSupply > 0 && seat.PlayerScore > session.AutoSupply)
        {
            Debuger.Log(RebuyRefusedLog);
            ShowTip(ConstMessage.TOO_MUCH_BALANCE);
            return;
        }
        if (!string.IsNullOrEmpty(session.ScoreSourceCurrencyType))
        {
            var price = session.ScoreSourceCurrencyRate == 0 ? 0 : session.InitScore / session.ScoreSourceCurrencyRate;
            if (seat.GetWalletAmount(session.ScoreSourceCurrencyType) < price)
            {
                OpenRebuyQuickBuy(price, session.ScoreSourceCurrencyType);
                return;
            }
        }
        RoomNet.RefreshPlayer(new RefreshPlayerPara { AddAmount = session.InitScore });
    }

    private bool OutOfRebuys(PlayerView seat, Session session)
    {
        if (session.MaxSupplyCount <= 0 || seat.SupplyCount < session.MaxSupplyCount)
            return false;
        ShowNoRebuysTip();
        return true;
    }

    /// <summary>Tells the player that no rebuy is left; a table may hold the tip longer.</summary>
    protected virtual void ShowNoRebuysTip() => ShowTip(ConstMessage.NO_REBUYS);

    /// <summary>Offers the quick-buy for the buy-in's price in the room's source currency.</summary>
    protected virtual void OpenRebuyQuickBuy(long price, string currency) => OpenQuickBuyPanel(price, currency, "rebuy");
}
