using System.Globalization;

namespace Game.Slots;

/// <summary>The pay table pop-up: pages shown one at a time, turning round at either end, and a picture of every pay line.</summary>
public class PayTableController : PopUpsController
{
    public Node[] tabs = [];
    public PayLineHelper? payLineHelperPrefab;
    public Node? payLinesGridParent;
    public bool createPayLinesAuto = true;
    public int currTabIndex;
    public SlotController? slot;

    public override void RefreshWindow()
    {
        if (createPayLinesAuto)
            CreatePayLinesInfo();
        SetActiveTab(currTabIndex);
        base.RefreshWindow();
    }

    /// <summary>Pictures of the scene's pay lines, ordered by name as text, as a list of names reads.</summary>
    public void CreatePayLinesInfo()
    {
        slot = SlotController.CurrentSlot;
        if (payLineHelperPrefab is null || payLinesGridParent is null || slot is null)
            return;
        var lines = Stage.Current.Scene.GetAllInChildren<LineBehavior>()
            .OrderBy(line => line.Name, StringComparer.Create(CultureInfo.CurrentCulture, false)).ToList();
        foreach (var line in lines)
        {
            var helper = Node.Copy(payLineHelperPrefab, payLinesGridParent);
            helper.Create(line, slot.slotGroupsBeh);
            helper.Node.LocalScale = payLinesGridParent.WorldScale;
            helper.Node.LocalPosition = Vector3.Zero;
        }
    }

    public void SetActiveTab(int index)
    {
        if (tabs.Length == 0)
            return;
        currTabIndex = Math.Clamp(index, 0, tabs.Length - 1);
        for (var i = 0; i < tabs.Length; i++)
            tabs[i]?.Active = i == currTabIndex;
    }

    public void NextTab_Click() => SetActiveTab(Wrap(currTabIndex + 1));

    public void PrevTab_Click() => SetActiveTab(Wrap(currTabIndex - 1));

    private int Wrap(int index) => tabs.Length == 0 ? 0 : ((index % tabs.Length) + tabs.Length) % tabs.Length;
}
