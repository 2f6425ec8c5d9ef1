/*
 * Rebuilds the list of achievement rows whenever the window refreshes, taking the achievements
 * from AchievementsController and letting each make its own row.
 */
namespace Varnel;

/// <summary>The achievements window: a line per achievement, and a hint that the list scrolls when it is long.</summary>
public class AchievementsPU : PopUpsController
{
    public Node? LinesParent;
    public Node? scrollFlag;
    public int minItemsCountToShowFlag = 4;

    [NotCopied]
    public List<AchievementsLine> achievementsLines = [];

    public override void RefreshWindow()
    {
        if (LinesParent is not null)
        {
            // Old rows go first, hidden ones included, or a second refresh would list the
            // achievements twice.
            foreach (var line in LinesParent.GetAllInChildren<AchievementsLine>(includeInactive: true))
                line.Node.DestroyNow();
        }
        if (AchievementsController.Instance is { } controller && LinesParent is not null)
        {
            achievementsLines = [];
            foreach (var achievement in controller.achievements)
            {
                // A null entry, or an achievement without a line template, gives no row and does
                // not count towards the scroll hint.
                if (achievement?.CreateGuiLine(LinesParent) is { } line)
                    achievementsLines.Add(line);
            }
        }
        scrollFlag?.Active = achievementsLines.Count >= minItemsCountToShowFlag;
        base.RefreshWindow();
    }
}
