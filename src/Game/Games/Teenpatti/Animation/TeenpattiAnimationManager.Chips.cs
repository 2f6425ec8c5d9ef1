using System.Collections;
using Engine.Animation;

namespace Game.Games.TeenPatti;

public sealed partial class TeenpattiAnimationManager
{
    private const int PotStacks = 10;

    // Low enough that a full stack, standing up off the cloth, stays clear of the stake line beyond the pot.
    private const int StackHeight = 7;

    /// <summary>How the shared chip, 0.16 across, is scaled to lie on the felt, whose units are the interface's.</summary>
    private const float ChipLift = 60;

    public const float ChipScale = ChipSize / 0.16f;

    /// <summary>How far one chip of a heap lies above the one beneath, towards the camera.</summary>
    public const float ChipStep = 0.025f * ChipScale;

    /// <summary>The chips of an amount, heaped at <paramref name="from"/>'s place under <paramref name="parent"/>.</summary>
    public List<Node> CreateChips(long betAmount, Node? from, Node parent)
    {
        var chips = new List<Node>();
        var at = from?.Position ?? parent.Position;
        foreach (var kind in Room.ChipBreakdown.Kinds(betAmount))
        {
            if (Templates.Instantiate(Room.ChipBreakdown.KeyOf(kind), parent) is not { } chip)
                continue;
            chip.LocalScale = new(ChipScale);
            chip.Position = at;
            chip.LocalPosition += new Vector3(0, 0, -ChipStep * chips.Count);
            chip.LocalEuler = new(0, 0, Rng.Source.Next(180));
            chips.Add(chip);
        }
        return chips;
    }

    /// <summary>One player's bet, from the seat to the pile's bet spot, its tag, then into the pot.</summary>
    public IEnumerator Bet(CardPile? pile, Node? chipRoot, long betAmount) => BetChips(pile, betAmount, [], chipRoot);

    public IEnumerator BetChips(CardPile? pile, long betAmount, List<Node> allChips, Node? chipRoot)
    {
        if (pile?.BetCoin is not { } spot)
            yield break;
        var chips = CreateChips(betAmount, pile.InitCoin, spot);
        allChips.AddRange(chips);
        for (var k = 0; k < chips.Count; k++)
        {
            // Lifted off the felt as they slide to the spot, the heap drops into a neat stack as the bet is placed.
            var jitter = new Vector3(Rng.Source.Next(-4, 5), Rng.Source.Next(-4, 5), -ChipLift - ChipStep * k);
            chips[k].MoveLocalTo(jitter, 0.6f).Eased(Ease.InCirc);
        }
        yield return Wait.Seconds(0.8f);
        Audio.Play("Bet");
        for (var k = 0; k < chips.Count; k++)
        {
            if (chips[k].IsAlive)
                chips[k].MoveLocalTo(Axis.Z, -ChipStep * chips[k].SiblingIndex, 0.3f).Delay(0.05f * k).Eased(Ease.InCirc);
        }
        yield return Wait.Seconds(0.05f * chips.Count + 0.3f);
        pile.Bet(betAmount, true);
        yield return Wait.Seconds(0.1f);
        TeenpattiUIAnimationManager.Instance.ShowChipTag(spot, FormatUtil.Format(betAmount));
        yield return Wait.Seconds(1);
        yield return ChipMoveToChipRoot(chips, chipRoot);
    }

    private static IEnumerator ChipMoveToChipRoot(List<Node> chips, Node? parent)
    {
        if (parent is null)
            yield break;
        for (var k = 0; k < chips.Count; k++)
        {
            if (chips[k].IsAlive)
                chips[k].MoveTo(parent.Position, 0.5f).Delay(0.01f * k).Eased(Ease.InCirc);
        }
        // The last chips are still on their way; the stacks take them as they are.
        yield return Wait.Seconds(0.5f);
        var stacks = Fill(chips.Where(static chip => chip.IsAlive).ToList(), parent, destroyOverflow: true);
        foreach (var stack in stacks)
            stack.Make();
        Audio.Play("Bet");
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>Hands the chips to the pot's stacks in order; chips that find no room are destroyed or left heaped.</summary>
    private static List<ChipRoot> Fill(List<Node> chips, Node pot, bool destroyOverflow)
    {
        var used = new List<ChipRoot>();
        var next = 0;
        foreach (var stack in Stacks(pot))
        {
            if (next >= chips.Count)
                break;
            if (stack.IsTarget)
                continue;
            var take = Math.Min(stack.CanAddCount, chips.Count - next);
            stack.Add(chips.GetRange(next, take));
            next += take;
            used.Add(stack);
        }
        if (destroyOverflow)
        {
            for (var i = next; i < chips.Count; i++)
                chips[i].Destroy();
        }
        return used;
    }

    /// <summary>The pot's stacks, laid in two rows of a loose oval the first time they are asked for.</summary>
    private static List<ChipRoot> Stacks(Node pot)
    {
        var stacks = pot.Children.Select(static child => child.Get<ChipRoot>()).OfType<ChipRoot>().ToList();
        if (stacks.Count > 0)
            return stacks;
        for (var i = 0; i < PotStacks; i++)
        {
            var row = i % 2;
            var column = i / 2 - (PotStacks / 2 - 1) / 2f;
            var stack = new Node($"ChipRoot{i}") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
            stack.AnchoredPosition = new(column * (ChipSize + 10) + row * 30, row * -40 + 10);
            pot.AddChild(stack);
            stacks.Add(stack.Add(new ChipRoot { TargetCount = StackHeight }));
        }
        // The front row is drawn over the back one.
        foreach (var stack in stacks.Where((_, i) => i % 2 == 1))
            stack.Node.BringToFront();
        return stacks;
    }

    /// <summary>The boot of a fresh round: the dealer's chips first, then the others' in a random order, a moment apart.</summary>
    public IEnumerator BetAll(List<CardPile> piles, List<long> betAmounts, Node? chipRoot)
    {
        if (chipRoot is null)
            yield break;
        var order = piles.Select((pile, i) => (pile, amount: i < betAmounts.Count ? betAmounts[i] : 0)).OrderBy(_ => Rng.Source.Next()).ToList();
        var dealer = order.FindIndex(static entry => entry.pile.Dealer);
        if (dealer > 0)
        {
            var entry = order[dealer];
            order.RemoveAt(dealer);
            order.Insert(0, entry);
        }
        var all = new List<Node>();
        foreach (var (pile, amount) in order)
        {
            Run(BetChips(pile, amount, all, chipRoot));
            yield return Wait.Seconds(0.05f + (float)Rng.Source.NextDouble() * 0.15f);
        }
        yield return Wait.Seconds(1.3f);
    }

    /// <summary>Lays a rejoined round's pot at once from its bets, with no sound.</summary>
    public void SetAllChipRoot(List<long> bets, Node? chipRoot)
    {
        if (chipRoot is null)
            return;
        var chips = new List<Node>();
        foreach (var bet in bets)
            chips.AddRange(CreateChips(bet, chipRoot, chipRoot));
        Fill(chips, chipRoot, destroyOverflow: false);
    }

    /// <summary>Sends the pot's chips to the winners, shared evenly and the last taking the rest; they vanish on arrival.</summary>
    public void ShareChips(List<Vector3> targets, Node? chipRoot)
    {
        Audio.Play("Chipfly");
        if (chipRoot is null || targets.Count == 0)
            return;
        var stacks = Stacks(chipRoot);
        var chips = stacks.SelectMany(static stack => stack.Node.Children).Concat(chipRoot.Children.Where(static child => child.Get<ChipRoot>() is null)).ToList();
        var share = chips.Count / targets.Count;
        var next = 0;
        for (var i = 0; i < targets.Count; i++)
        {
            var take = i == targets.Count - 1 ? chips.Count - next : share;
            foreach (var chip in chips.GetRange(next, take))
                ChipMoveToPlayer(targets[i], chip);
            next += take;
        }
    }

    /// <summary>Shapes a payout chip's flight to its winner and the tilt of its faces on the way; level at both ends.</summary>
    public Curve ChipMoveToPlayerAnimationCurve { get; set; } = new((0, 0), (1, 1));

    /// <summary>One chip to a winner: it flies there in 1 s, its faces tilting back by 5° in the first half, and goes just before it lands.</summary>
    public void ChipMoveToPlayer(Vector3 target, Node chip)
    {
        var curve = ChipMoveToPlayerAnimationCurve;
        Easing eased = t => curve.Evaluate(t * curve.Length);
        chip.MoveTo(target, 1).Eased(eased);
        foreach (var face in chip.Children)
            face.RotateLocalTo(new Vector3(-5, 0, 0), 0.5f).Eased(eased);
        chip.Destroy(0.95f);
    }
}
