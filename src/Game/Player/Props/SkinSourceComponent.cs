namespace Game.Player;

/// <summary>Tells the <see cref="SkinComponent"/> on its node which prop to show; the kind's default unless told otherwise.</summary>
public abstract class SkinSourceComponent : Component
{
    protected SkinComponent? _skinComponent;

    /// <summary>Offers no default of the catalogue when the source has no choice of its own.</summary>
    public bool DisableDefaultSkin { get; set; }

    /// <summary>The id to show for a kind, or an empty text.</summary>
    public virtual string GetPropId(string propType)
    {
        var prop = GetPropIdInternal(propType);
        if (prop is null && !DisableDefaultSkin)
            prop = PropSkins.Default(propType);
        return prop?.Id ?? "";
    }

    protected abstract PropEntity? GetPropIdInternal(string propType);

    protected override void OnCreate() => _skinComponent = Get<SkinComponent>();

    /// <summary>The catalogue prop of the first entry of that kind that is in use.</summary>
    protected static PropEntity? InUse(IEnumerable<UserPropEntity>? held, string propType) =>
        held?.FirstOrDefault(entry => entry.IsUse && entry.Prop?.Type == propType)?.Prop;
}
