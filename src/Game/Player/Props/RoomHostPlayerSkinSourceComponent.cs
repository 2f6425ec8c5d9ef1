namespace Game.Player;

/// <summary>
/// A skin source for the tables: in a home-game room the host's prop in use of the room's skin kinds (else that kind's default);
/// anywhere else nothing, not even the default, so that the next source's choice shows.
/// </summary>
public sealed class RoomHostPlayerSkinSourceComponent : SkinSourceComponent
{
    public override string GetPropId(string propType)
    {
        DisableDefaultSkin = true;
        return base.GetPropId(propType);
    }

    protected override PropEntity? GetPropIdInternal(string propType) => GlobalVariable.IsInRoom ? PropSkins.HostProp(propType) : null;
}
