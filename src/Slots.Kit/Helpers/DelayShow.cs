using System.Collections;

namespace Slots.Kit;

/// <summary>Shows an object a set time after its own node is shown, and hides it again when its node is hidden.</summary>
public class DelayShow : Component
{
    public Node? showObject;
    public float time;

    protected override void OnEnable()
    {
        showObject?.Active = false;
        Run(ShowLater());
    }

    protected override void OnDisable() => showObject?.Active = false;

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(time);
        showObject?.Active = true;
    }
}
