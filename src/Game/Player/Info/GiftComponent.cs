/*
 * Keeps the gift picture on its node in step with GlobalVariable.User. It refreshes when enabled,
 * then on login and PlayerRefresh events until disabled, handing a gift-only record to the
 * UserInfoComponent on the same node.
 */
namespace Game.Player;

/// <summary>Feeds the user view on its node with the signed-in player's own in-room gift.</summary>
public sealed class GiftComponent : Component
{
    private UserInfoComponent? _userInfoComponent;

    protected override void OnEnable()
    {
        // Catches up with changes made while the component was disabled and not subscribed.
        Refresh();
        EventBus.Subscribe<SystemEvent>(OnBusEvent);
        EventBus.Subscribe<PlayerEvent>(OnBusEvent);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<SystemEvent>(OnBusEvent);
        EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);
    }

    private void OnBusEvent(SystemEvent e)
    {
        if (e.EventType == SystemEventTypes.Login)
            Refresh();
    }

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            Refresh();
    }

    private void Refresh()
    {
        _userInfoComponent = Get<UserInfoComponent>();
        if (_userInfoComponent?.GiftInRoomImage is null || GlobalVariable.User?.GiftInRoom is not { } gifts)
            return;
        // A separate record is needed because the view clears an expired gift's id on the record
        // it holds; GlobalVariable.User keeps its own values.
        _userInfoComponent.Refresh(new RedisUserInfo
        {
            GiftInRoom = gifts.GiftInRoom,
            GiftInRoomExpireTime = gifts.GiftInRoomExpireTime,
            GiftInRoomOther = gifts.GiftInRoomOther,
            GiftInRoomOtherExpireTime = gifts.GiftInRoomOtherExpireTime,
        });
    }
}
