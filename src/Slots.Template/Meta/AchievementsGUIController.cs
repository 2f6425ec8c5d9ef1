/*
 * Lights a flag image from the achievements controller's state, waiting by coroutine until that
 * controller exists and then following its event.
 */
using System.Collections;
using Engine.Graphics;

namespace Varnel;

/// <summary>The flag on the achievements button, lit while a reached reward waits.</summary>
public class AchievementsGUIController : Component
{
    public Graphic? actionFlagImage;

    public void Refresh(bool have) => actionFlagImage?.Enabled = have;

    protected override void OnStart() => Run(Bind());

    protected override void OnDestroy()
    {
        if (AchievementsController.Instance is { } controller)
            controller.HaveTargetAchievedEvent -= Refresh;
    }

    private IEnumerator Bind()
    {
        // Waits at least one frame, then polls, so the start order of the two components does not
        // matter.
        do
            yield return null;
        while (AchievementsController.Instance is null);
        var controller = AchievementsController.Instance;
        controller.HaveTargetAchievedEvent += Refresh;
        // The controller may have raised its event before this handler was added, so the current
        // state is applied by hand.
        Refresh(controller.HaveTargetAchieved);
    }
}
