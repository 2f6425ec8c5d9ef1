namespace Game.Player;

/// <summary>The signed-in player's choice: a lent trial prop first, then the prop in use; it follows every change of the props.</summary>
public class LoginUserSkinSourceComponent : SkinSourceComponent
{
    protected override PropEntity? GetPropIdInternal(string propType)
    {
        if (GlobalVariable.TempProps.Find(prop => prop.Type == propType) is { } lent)
            return lent;
        return GlobalVariable.User is null ? null : InUse(GlobalVariable.UserProps, propType);
    }

    protected virtual void OnBusEvent(PropEvent e) => (_skinComponent ??= Get<SkinComponent>())?.RefreshSkin();

    protected override void OnEnable() => EventBus.Subscribe<PropEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PropEvent>(OnBusEvent);
}
