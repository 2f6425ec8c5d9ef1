/*
 * Starts the listed achievements and keeps one answer for the screen: whether a target is reached
 * with its reward uncollected. OnStart loads the achievements and hooks their count and collection
 * events, after which a change in any of them runs CheckState over the whole list.
 */
namespace Varnel;

/// <summary>Loads the scene's achievements and tells the screen whether a reached reward waits to be collected.</summary>
public class AchievementsController : Component
{
    public List<Achievement?> achievements = [];

    public static AchievementsController? Instance => Singletons.Get<AchievementsController>();

    public event Action<bool>? HaveTargetAchievedEvent;

    public bool HaveTargetAchieved { get; private set; }

    public void CheckState()
    {
        HaveTargetAchieved = achievements.Exists(a => a is not null && a.CurrentCount >= a.targetCount && !a.RewardReceived);
        // Raised on each check, even when the answer is unchanged; the property is set first for
        // those who bind later.
        HaveTargetAchievedEvent?.Invoke(HaveTargetAchieved);
    }

    protected override void OnStart()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
        foreach (var achievement in achievements)
        {
            if (achievement is null)
                continue;
            achievement.Load();
            achievement.ChangeCurrentCountEvent += Changed;
            achievement.RewardReceivedEvent += Received;
        }
        // Load raises no event, so a reward left waiting from an earlier run is found only by this
        // check.
        CheckState();
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private void Changed(int current, int target) => CheckState();

    private void Received(int reward) => CheckState();
}
