using Engine.Graphics;

namespace Game.Games.TeenPatti;

/// <summary>
/// Draws the cards of a stack that turns over in the air nearest the eye last. The felt's pictures sort by their depth along the
/// camera's view, which away from the middle of the view disagrees for a moment with the side of each card that the eye sees: nearly
/// edge-on, the card that ends underneath would show its face over the others. Their shadows stay under every card.
/// </summary>
public sealed class TurningStackOrder : Component
{
    private const string ShadowName = "Shadow";

    private readonly List<(Node Card, Graphic[] Parts)> _cards = [];
    private readonly List<(Node Card, float Distance)> _ranked = [];
    private SortingGroup? _group;

    /// <summary>The camera whose eye the cards are ordered for.</summary>
    public required Camera Camera { get; init; }

    /// <summary>The cards of the stack, each with the pictures it is drawn with.</summary>
    public required IReadOnlyList<Node> Cards { get; init; }

    /// <summary>The card drawn over the others this frame.</summary>
    public Node? Top => _ranked.Count > 0 ? _ranked[^1].Card : null;

    protected override void OnCreate()
    {
        foreach (var card in Cards)
            _cards.Add((card, [.. card.GetAllInChildren<Graphic>(includeInactive: true)]));
        _group = Node.Get<SortingGroup>() is null ? Node.Add(new SortingGroup()) : null;
    }

    protected override void OnLateUpdate()
    {
        var eye = Camera.Node.Position;
        _ranked.Clear();
        // The cards lie in parallel planes: along any ray the eye meets first the plane that lies nearest to it.
        foreach (var (card, _) in _cards)
        {
            if (card.IsAlive)
                _ranked.Add((card, MathF.Abs(Vector3.Dot(eye - card.Position, card.Up))));
        }
        // Far first, so that the nearest card is drawn last.
        _ranked.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        for (var rank = 0; rank < _ranked.Count; rank++)
        {
            foreach (var part in PartsOf(_ranked[rank].Card))
                part.SortingOrder = part.Node.Name == ShadowName ? 0 : rank + 1;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (_, parts) in _cards)
        {
            foreach (var part in parts)
            {
                if (part.IsAlive)
                    part.SortingOrder = 0;
            }
        }
        if (_group.OrNull() is { } group)
            group.Remove();
    }

    private Graphic[] PartsOf(Node card)
    {
        foreach (var (kept, parts) in _cards)
        {
            if (kept == card)
                return parts;
        }
        return [];
    }
}
