using Engine.Graphics;

namespace Game.Friends;

/// <summary>The reward steps by invitation count, one tile each with the count that reaches it.</summary>
public sealed class InviteProgressAdapterView : AdapterView<InviteReward>
{
    public void LoadData(List<InviteReward> steps) => Refresh(steps);

    protected override List<InviteReward>? GetData() => Data;

    protected override Node? CreateItemView(Node? itemView, InviteReward step, int position)
    {
        if (itemView is null)
            return null;
        var row = itemView.Copy(null);
        row.Active = true;
        row.Find("Number/Value")?.Get<Label>()?.Text = step.Progress ?? "";
        row.GetInChildren<RewardItem>(includeInactive: true)?.SetData(step);
        return row;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
