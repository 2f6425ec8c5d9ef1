using Engine.Graphics;

namespace Game.Room;

/// <summary>The bends of a card: to the left and to the right for the riffle, and the corner lift of a peek.</summary>
public sealed class CardDeform : Component
{
    private List<CardMesh> _deformable = [];

    public Bend? BindLeft { get; set; }
    public Bend? BindRight { get; set; }
    public Bend? BindFanpai { get; set; }

    /// <summary>The bends worn now; the caller animates their angle.</summary>
    public IEnumerable<Bend> Worn => _deformable.Count > 0 ? _deformable[0].Bends : [];

    protected override void OnCreate()
    {
        _deformable = Node.GetAllInChildren<CardMesh>(includeInactive: true);
        Clear();
    }

    /// <summary>Straightens the riffle bends and takes every bend off; the peek keeps its angle for the next time.</summary>
    public void Clear()
    {
        BindLeft?.Angle = 0;
        BindRight?.Angle = 0;
        foreach (var mesh in _deformable)
            mesh.ClearBends();
    }

    public void SetLeft() => Wear(BindLeft);

    public void SetRight() => Wear(BindRight);

    public void SetFanpai() => Wear(BindFanpai);

    private void Wear(Bend? bend)
    {
        Clear();
        if (bend is null)
            return;
        // The face and the back are two meshes of one card: they share the bend, so they fold as one.
        foreach (var mesh in _deformable)
            mesh.AddBend(bend);
    }
}
