namespace Game.Games.TeenPatti;

/// <summary>Numbers scene objects by seat, such as the chairs; a seat without a member has none.</summary>
public sealed class PositionGroup : Component
{
    public List<PositionComponent> Positions { get; } = [];

    public PositionComponent? GetObj(int position) => Positions.Find(member => member.Position == position);

    public int GetTotalCount() => Positions.Count;

    public List<PositionComponent> GetTotalObjs() => [.. Positions];

    public void RemovePile(int position) => Positions.RemoveAll(member => member.Position == position);
}

/// <summary>The seat number of one member of a <see cref="PositionGroup"/>.</summary>
public sealed class PositionComponent : Component
{
    public int Position { get; set; }
}
