namespace Game.Games.Blackjack;

/// <summary>
/// A stake on the felt: a stack of real chips on a spot of the table that keeps under this place of the flat interface, where the
/// stake's label is. Chips fly to and from the spot through <see cref="BlackjackAnimationManager"/>.
/// </summary>
public sealed class BetStack : Component
{
    private Node? _spot;
    private Node? _base;

    /// <summary>The stake the stack stands for.</summary>
    public long Amount { get; private set; }

    /// <summary>The spot on the felt that holds the chips; made with the table's world, none before it.</summary>
    public Node? Spot => _spot is { IsAlive: true } ? _spot : _spot = BlackjackWorld.Current?.CreateChipSpot(Node.Name + "Spot", _base ?? Node);

    public static BetStack Create(Node parent, string name, float width)
    {
        var place = new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f), SizeDelta = new(width, width / 2) };
        parent.AddChild(place);
        // The chips stand on the middle of the place's lower edge, clear of the cards above it.
        var bottom = place.AddChild(new Node("Base") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0) });
        return place.Add(new BetStack { _base = bottom });
    }

    /// <summary>Lays the chips of an amount at once, in place of those on the spot; none for zero or less.</summary>
    public void Set(long amount)
    {
        Amount = Math.Max(amount, 0);
        if (Spot is not { } spot)
            return;
        foreach (var chip in spot.Children.ToList())
            chip.Destroy();
        if (Amount > 0)
            BlackjackAnimationManager.Instance.CreateChips(Amount, spot, spot);
    }

    /// <summary>Records the stake that the chips now on the spot (flown in, or flown away) stand for.</summary>
    public void Count(long amount) => Amount = Math.Max(amount, 0);

    protected override void OnDestroy()
    {
        if (_spot is { IsAlive: true } spot)
            spot.Destroy();
        base.OnDestroy();
    }
}
