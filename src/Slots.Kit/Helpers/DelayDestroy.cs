namespace Slots.Kit;

/// <summary>Destroys its node a set time after it is made.</summary>
public class DelayDestroy : Component
{
    public float time;

    protected override void OnCreate() => Node.Destroy(time);
}
