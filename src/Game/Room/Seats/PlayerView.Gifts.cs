/*
 * Keeps a seat's gift button in step with two gift slots on the player record, one from another
 * player and one the player's own, and runs a separate timed effect behind the button. SetGift is
 * the one place that picks the picture and schedules an expiry; a fresher record and both slot
 * expiries change the record first and then call it. Times are Unix milliseconds, turned into
 * seconds for the delayed calls, which are named so that they can be cancelled.
 */
using Engine.Graphics;

namespace Game.Room;

public partial class PlayerView
{
    public const string GiftEffectKey = "Game/Room/Animation/GiftEffect";

    private const string ExpireOtherCall = "ExpireGiftFromOther";
    private const string ExpireOwnCall = "ExpireGiftFromOwn";
    private const string ExpireEffectCall = "ExpireGiftEffect";

    /// <summary>The badge picture on the gift button: the live gift's icon.</summary>
    private Image? GiftBadge => GiftBtn?.Node.Find("Gift")?.Get<Image>();

    private Node? GiftEffectRoot => GiftBtn?.Node.Find("GiftEffect");

    /// <summary>Shows the live gift on the seat's gift button, a gift from another player before the player's own.</summary>
    public void SetGift()
    {
        // Both pending expiries go first, even without a button, so a timer set for an earlier
        // gift cannot clear a newer one.
        Cancel(ExpireOtherCall);
        Cancel(ExpireOwnCall);
        if (GiftBtn is null)
            return;
        var now = Time.UtcNow.ToUnixTimeMilliseconds();
        var fromOther = Live(Player.PropGiftInRoomFromOther, Player.PropGiftInRoomFromOtherExpireTime, now);
        var own = Live(Player.PropGiftInRoom, Player.PropGiftInRoomExpireTime, now);
        var face = GiftBtn.Node.Find("Icon");
        if (!fromOther && !own)
        {
            face?.Active = true;
            GiftBadge?.Node.Active = false;
            return;
        }
        var (propId, expiry, call, expire) = fromOther
            ? (Player.PropGiftInRoomFromOther, Player.PropGiftInRoomFromOtherExpireTime, ExpireOtherCall, (Action)ExpireGiftFromOther)
            : (Player.PropGiftInRoom, Player.PropGiftInRoomExpireTime, ExpireOwnCall, ExpireGiftFromOwn);
        face?.Active = false;
        if (GiftBadge is { } badge)
        {
            badge.Node.Active = true;
            badge.Sprite = Sprites.Find(GlobalVariable.Props.Find(prop => prop.Id == propId)?.IconPath);
        }
        // Only the gift on view gets a timer; an expiry of 0 or less sets none, so that gift stays
        // until the record changes. With 4,500 ms left the call comes after 4.5 s.
        if (now < expiry)
            After((expiry - now) / 1000f, expire, call);
    }

    /// <summary>Takes the gift fields of a fresher record, as a gift lands on the seat.</summary>
    public void UpdateGift(PlayerRsp newPlayer)
    {
        Player.PropGiftInRoom = newPlayer.PropGiftInRoom;
        Player.PropGiftInRoomFromOther = newPlayer.PropGiftInRoomFromOther;
        Player.PropGiftInRoomFromOtherUserId = newPlayer.PropGiftInRoomFromOtherUserId;
        Player.PropGiftInRoomExpireTime = newPlayer.PropGiftInRoomExpireTime;
        Player.PropGiftInRoomFromOtherExpireTime = newPlayer.PropGiftInRoomFromOtherExpireTime;
        SetGift();
    }

    public void ExpireGiftFromOther()
    {
        // Emptying the id makes Live reject this slot whatever the clock says, so SetGift falls
        // back to the player's own gift if that still runs.
        Player.PropGiftInRoomFromOther = null!;
        SetGift();
    }

    public void ExpireGiftFromOwn()
    {
        Player.PropGiftInRoom = null!;
        SetGift();
    }

    /// <summary>Plays the effect of a gift to the whole table on the giver's seat until it ends.</summary>
    public void SetGiftEffect(long expireTime)
    {
        if (GiftEffectRoot is not { } root)
            return;
        Templates.Instantiate(GiftEffectKey, root);
        Cancel(ExpireEffectCall);
        // An expiry already past gives a negative rest, which is raised to a delay of 0.
        var left = expireTime - Time.UtcNow.ToUnixTimeMilliseconds();
        After(Math.Max(left, 0) / 1000f, ExpireGiftEffect, ExpireEffectCall);
    }

    public bool CheckGiftEffect() => GiftEffectRoot is { } root && root.Children.Any(static child => child.IsAlive);

    public void DestoryGiftEffect()
    {
        Cancel(ExpireEffectCall);
        // Loops over a copy, so destroying a child cannot disturb the enumeration.
        foreach (var child in GiftEffectRoot?.Children.ToArray() ?? [])
            child.Destroy();
    }

    public void ExpireGiftEffect() => DestoryGiftEffect();

    /// <summary>
    /// A gift ends at its expiry exactly: with expiry 1,000 it is live at 999 and not at 1,000.
    /// </summary>
    private static bool Live(string? propId, long expiry, long now) => !string.IsNullOrEmpty(propId) && (expiry <= 0 || now < expiry);
}
