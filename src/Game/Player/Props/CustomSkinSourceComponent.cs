namespace Game.Player;

/// <summary>A skin source that a view fills: another user's list of props, or the ids of the props to show.</summary>
public class CustomSkinSourceComponent : SkinSourceComponent
{
    private List<UserPropEntity>? _userProps;
    private List<PropEntity>? _props;

    /// <summary>Shows the prop in use of each kind in that list.</summary>
    public void Refresh(List<UserPropEntity>? userProps)
    {
        (_userProps, _props) = (userProps, null);
        Skin()?.RefreshSkin();
    }

    /// <summary>Shows the catalogue props of those ids.</summary>
    public void Refresh(List<string>? propIds)
    {
        (_userProps, _props) = (null, propIds is null ? null : [.. GlobalVariable.Props.Where(prop => propIds.Contains(prop.Id))]);
        Skin()?.RefreshSkin();
    }

    /// <summary>Shows the catalogue prop of that id; the default when there is none.</summary>
    public void Refresh(string? propId)
    {
        (_userProps, _props) = (null, propId is null ? null : [.. GlobalVariable.Props.Where(prop => prop.Id == propId)]);
        Skin()?.RefreshSkin();
    }

    protected override PropEntity? GetPropIdInternal(string propType) =>
        _userProps is not null ? InUse(_userProps, propType) : _props?.Find(prop => prop.Type == propType);

    private SkinComponent? Skin() => _skinComponent ??= Get<SkinComponent>();
}
