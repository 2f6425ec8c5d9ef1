namespace Slots.Kit;

/// <summary>An object toggle whose node starts hidden.</summary>
public class SceneObjectToggle : ObjectToggle
{
    protected override void OnCreate() => Node.Active = false;
}
