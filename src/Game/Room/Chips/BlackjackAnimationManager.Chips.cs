using System.Collections;
using Engine.Animation;
using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackAnimationManager
{
    /// <summary>How far apart chips stand in world height while created or flying, in metres.</summary>
    private const float WorldStep = 0.007f;

    /// <summary>How far apart chips stand along a spot's up (its -z): while falling in, and once settled.</summary>
    private const float FallingStep = 0.02f;

    private const float SettledStep = 0.03f;

    private const string GetCoinLightKey = "Game/Blackjack/Prefabs/Effects/GetCoinLight";

    /// <summary>Makes the chips of an amount under <paramref name="parent"/>, stacked at <paramref name="from"/>; bottom first.</summary>
    public List<Node> CreateChips(long betAmount, Node from, Node parent)
    {
        var chips = new List<Node>();
        foreach (var kind in ChipBreakdown.Kinds(betAmount))
        {
            if (ResUtil.Instantiate(ChipBreakdown.KeyOf(kind), parent) is not { } chip)
                continue;
            chip.Name = "Chip" + kind;
            chip.LocalScale = Vector3.One;
            chips.Add(chip);
        }
        for (var i = 0; i < chips.Count; i++)
        {
            chips[i].Position = from.Position + new Vector3(0, WorldStep * i, 0);
            chips[i].LocalEuler = new(0, 0, Rng.Range(0, 180));
        }
        return chips;
    }

    /// <summary>A bet's chips fall onto the spot, then the spot's whole stack settles.</summary>
    public IEnumerator BetChips(Node from, Node? parent, long betAmount, long _)
    {
        if (parent is null)
            yield break;
        var chips = CreateChips(betAmount, from, parent);
        for (var i = 0; i < chips.Count; i++)
        {
            var above = new Vector3(Rng.Range(-0.01f, 0.01f), Rng.Range(-0.01f, 0.01f), -0.5f - FallingStep * i);
            chips[i].MoveLocalTo(above, 0.6f).Eased(Ease.InCirc);
        }
        yield return Wait.Seconds(0.7f);

        Audio.Play("Bet");
        for (var i = 0; i < chips.Count; i++)
            chips[i].MoveLocalTo(Axis.Z, -FallingStep * chips[i].SiblingIndex, 0.3f).Eased(Ease.InCirc).Delay(0.05f * i);
        yield return Wait.Seconds(0.3f + 0.05f * chips.Count);

        Settle(parent);
        yield return Wait.Seconds(0.12f + 0.03f * parent.ChildCount);
    }

    /// <summary>The dealer pays an amount from a tray onto <paramref name="parent"/>, beside the bet at <paramref name="betRoot"/>.</summary>
    public List<Node> GetChips(long betAmount, Node parent, Node betRoot)
    {
        if (Chips.Count == 0)
            return [];
        var chips = CreateChips(betAmount, Chips[0].Node, parent);
        if (chips.Count == 0 || TrayFor(chips[0]) is not { } tray)
            return chips;
        tray.AddBatchAlign(chips, false, 0, false, 0.01f);

        Audio.Play("Chipfly");
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            chip.SetParent(parent, keepWorld: true);
            var move = chip.MoveTo(parent.Position + new Vector3(0.01f, WorldStep * chip.SiblingIndex, 0.01f), 0.5f).Eased(Ease.Linear);
            if (i == 0)
                move.OnComplete(() => ShowGetCoinLight(betRoot));
            chip.RotateLocalTo(new(0, 0, Rng.Range(0, 180)), 0.5f).Eased(Ease.OutQuart);
        }
        foreach (var chip in chips)
            tray.Remove(chip);
        return chips;
    }

    /// <summary>Every chip on the spot goes into one of the dealer's trays of its kind.</summary>
    public void MoveDealerChips(Node parent)
    {
        Audio.Play("Chipfly");
        if (parent.ChildCount == 0 || TrayFor(parent.Children[0]) is not { } tray)
            return;
        var chips = parent.GetAllInChildren<Chip>().Select(chip => chip.Node).ToList();
        tray.AddBatch(chips);
        for (var i = 0; i < chips.Count; i++)
            tray.AlighAnimDown(chips[i], chips.Count - i, new(0, 0.02f, -0.1f), 0.5f, 0.2f, 0, new(0, 0, Rng.Range(0, 180)));
        _tempObjs.AddRange(chips);
    }

    /// <summary>Every chip on the spot flies to a seat at <paramref name="target"/> and vanishes.</summary>
    public void MoveChips(Vector3 target, Node parent)
    {
        Audio.Play("Chipfly");
        var y = MathF.Max(target.Y, 0.08f);
        foreach (var chip in parent.Children.ToList())
        {
            chip.MoveTo(new(target.X, y + WorldStep * chip.SiblingIndex, target.Z), 0.5f).Eased(Ease.Linear);
            if (y > 0.1f)
                chip.ScaleTo(chip.LocalScale / (y / 0.2f), 0.5f).Eased(Ease.Linear);
            chip.Destroy(0.4f);
        }
    }

    public void ChipUp()
    {
        if (ChipRoot is { } root)
            Settle(root);
    }

    /// <summary>A short light where the payout lands.</summary>
    public void ShowGetCoinLight(Node parent)
    {
        if (ResUtil.Instantiate(GetCoinLightKey, parent.Parent) is not { } light)
            return;
        light.Position = parent.Position;
        light.Destroy(1.5f);
    }

    /// <summary>Forgets and destroys the swept chips and the shuffle rigs.</summary>
    public void ClearResult()
    {
        foreach (var tray in Chips)
            tray.GetObjs().RemoveAll(_tempObjs.Contains);
        foreach (var node in _tempObjs)
        {
            if (node.IsAlive)
                node.Destroy();
        }
        _tempObjs.Clear();
    }

    // The stack dips and then closes up to its settled spacing, each chip a little after the one under it.
    private static void Settle(Node stack)
    {
        foreach (var chip in stack.Children)
        {
            var j = chip.SiblingIndex;
            chip.MoveLocalTo(Axis.Z, chip.LocalPosition.Z - (FallingStep * j + 0.05f), 0.03f * (j + 1)).Eased(Ease.OutQuad)
                .OnComplete(() => chip.MoveLocalTo(Axis.Z, -SettledStep * j, 0.12f).Eased(Ease.OutCirc));
        }
    }

    private AlignManager<Node>? TrayFor(Node chip)
    {
        var kind = chip.Get<Chip>()?.Id;
        var trays = Chips.FindAll(tray => tray.Prefab?.Get<Chip>()?.Id == kind);
        return trays.Count == 0 ? null : Rng.Pick(trays);
    }
}
