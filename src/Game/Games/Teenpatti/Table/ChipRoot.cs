using Engine.Animation;

namespace Game.Games.TeenPatti;

/// <summary>One stack of the pot: chips laid one on another up to its capacity, each a chip's thickness nearer the camera.</summary>
public sealed class ChipRoot : Component
{
    /// <summary>The step from one chip to the next; on the felt a stack grows towards the camera, along -z.</summary>
    public float OffsetZ { get; set; } = -TeenpattiAnimationManager.ChipStep;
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
            chip.LocalPosition = new(Rng.Source.Next(-3, 4), 0, OffsetZ * (count + k));
            chip.LocalEuler = new(0, 0, chip.LocalEuler.Z);
        }
        Chips.AddRange(chips);
    }

    /// <summary>The settling bounce: every chip hops a little and drops back into its place.</summary>
    public void Make()
    {
        foreach (var chip in Node.Children)
        {
            var s = chip.SiblingIndex;
            var lift = OffsetZ * (0.8f * s + 2);
            chip.MoveLocalTo(Axis.Z, chip.LocalPosition.Z + lift, 0.03f * (s + 1)).Eased(Ease.OutQuad)
                .OnComplete(() => chip.MoveLocalTo(Axis.Z, OffsetZ * s, 0.12f).Eased(Ease.OutCirc));
        }
    }
}
