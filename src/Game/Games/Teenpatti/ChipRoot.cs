using Engine.Animation;

namespace Game.Games.TeenPatti;

/// <summary>One stack of the pot: chips laid one on another up to its capacity, each a little higher than the one below.</summary>
public sealed class ChipRoot : Component
{
    public float OffsetY { get; set; } = 5;
    public int TargetCount { get; set; } = 12;
    public List<Node> Chips { get; } = [];

    public int ChipCount => Node.ChildCount;
    public bool IsTarget => ChipCount >= TargetCount;
    public int CanAddCount => TargetCount - ChipCount;

    public void Add(List<Node> chips)
    {
        var count = ChipCount;
        for (var k = 0; k < chips.Count; k++)
        {
            var chip = chips[k];
            chip.SetParent(Node, keepWorld: true);
            chip.KillTweens();
            chip.LocalPosition = new(Random.Shared.Next(-3, 4), OffsetY * (count + k), 0);
        }
        Chips.AddRange(chips);
    }

    /// <summary>The settling bounce: every chip hops a little and drops back into its place.</summary>
    public void Make()
    {
        foreach (var chip in Node.Children)
        {
            var s = chip.SiblingIndex;
            var rest = chip.LocalPosition;
            chip.MoveLocalTo(rest + new Vector3(0, 2 * s * 0.2f + 5, 0), 0.03f * (s + 1)).Eased(Ease.OutQuad)
                .OnComplete(() => chip.MoveLocalTo(rest, 0.12f).Eased(Ease.OutCirc));
        }
    }
}
