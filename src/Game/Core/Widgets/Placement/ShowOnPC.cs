namespace Game.Core;

/// <summary>Shows its node exactly when <see cref="Show"/> is off, as the phone build does; place it only where that is harmless.</summary>
public sealed class ShowOnPC : Component
{
    public bool Show { get; set; }

    protected override void OnCreate() => Node.Active = !Show;
}
