namespace Game.Lobby;

/// <summary>A backpack category's badge: it shows while a newly received prop of the category (its <see cref="RedDotView.Id"/>) waits.</summary>
public class RedDotViewPropCategory : RedDotView
{
    public override void Remove()
    {
        if (RedDotSystem.Instance.FindData(RedDotType.BackpackCategoryProp) is not { } entries)
            return;
        RedDotSystem.Instance.RemoveRedDotNextIds(RedDotType.BackpackCategoryProp, [.. InCategory(entries.ToList())]);
    }

    protected override bool _checkShow() =>
        RedDotSystem.Instance.FindData(RedDotType.BackpackCategoryProp) is { } entries && InCategory(entries).Any();

    private IEnumerable<string> InCategory(IEnumerable<RedDotData> entries) =>
        entries.Where(entry => GlobalVariable.Props.Find(prop => prop.Id == entry.Id) is { } prop && prop.Pc_Id == Id).Select(entry => entry.Id!);
}
