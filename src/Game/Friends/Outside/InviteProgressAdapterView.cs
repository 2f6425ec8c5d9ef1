using Engine.Graphics;

namespace Game.Friends;

/// <summary>The reward steps by invitation count, one tile each with the count that reaches it.</summary>
public sealed class InviteProgressAdapterView : InviteRowsView<InviteReward>
{
    protected override void Fill(Node row, InviteReward step)
    {
        row.Find("Number/Value")?.Get<Label>()?.Text = step.Progress ?? "";
        row.GetInChildren<RewardItem>(includeInactive: true)?.SetData(step);
    }
}
