using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.Holdem;

public partial class DezhouPokerAnimationManager
{
    /// <summary>The width of a chip on the table; a stack rises by <see cref="StackStep"/> per chip.</summary>
    public const float ChipWidth = 44;
    public const float StackStep = 6;

    private const float DropHeight = 150;
    private const float BetFlightSeconds = 0.3f;
    private const float SweepSeconds = 0.5f;
    private const float PayGap = 0.1f;
    private const float TipChipGap = 0.05f;
    private const float TipChipSeconds = 1;
    private const float HeartSeconds = 2;
    private const float KissSeconds = 120;
    private const float TipChipSize = 50;

    /// <summary>The hold'em table's own chip for amounts above the breakdown, two of which show any such amount.</summary>
    private const int LargeKind = 6;

    /// <summary>The chip pictures that show an amount, largest first, by the breakdown every table shares.</summary>
    public static List<string> Breakdown(long amount) => [.. ChipBreakdown.Kinds(amount, LargeKind).Select(kind => "Chip" + kind)];

    /// <summary>How many chips of the leading kind show an amount.</summary>
    public static int GetChipsCount(long amount)
    {
        var kinds = ChipBreakdown.Kinds(amount);
        return kinds.Count(kind => kind == kinds[0]);
    }

    /// <summary>The chips of an amount as pictures under <paramref name="parent"/>, at its centre.</summary>
    public List<Node> CreateChips(long amount, Node parent) => [.. Breakdown(amount).Select(name => MakeChip(name, parent))];

    /// <summary>Rebuilds a holder's chips for an amount, keeping its first child (the holder's own picture).</summary>
    public List<Node> ExchangeChips(long amount, Node holder)
    {
        foreach (var child in holder.Children.Skip(1).ToArray())
            child.Destroy();
        return CreateChips(amount, holder);
    }

    /// <summary>A chip of one kind from the chip template, under <paramref name="parent"/> and named after its kind.</summary>
    private static Node MakeChip(string name, Node parent)
    {
        var node = Templates.Instantiate(DezhouPokerEffects.ChipCloneKey, parent)!;
        node.Name = name;
        node.Get<Image>()!.Sprite = HoldemArt.Chip(name);
        node.Get<Chip>()!.ImageName = name;
        return node;
    }

    /// <summary>Rebuilds a seat's bet stack for its street total; the chips drop in one after another.</summary>
    public IEnumerator BetingCoin(Node? target, long totalBetAmount, bool showAnimation)
    {
        if (target is null || !target.IsAlive)
            yield break;
        target.DestroyChildren();
        target.Active = true;
        var chips = CreateChips(totalBetAmount, Node);
        for (var i = 0; i < chips.Count; i++)
            chips[i].Position = Above(target, StackStep * i + DropHeight);
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            var level = i;
            if (!showAnimation)
            {
                Settle(chip, target, level);
                continue;
            }
            AddObj(chip);
            chip.MoveTo(Above(target, StackStep * i), BetFlightSeconds).Eased(Ease.InCirc).OnComplete(() =>
            {
                RemoveObj(chip);
                if (target.IsAlive)
                    Settle(chip, target, level);
                else
                    chip.Destroy();
            });
            yield return Wait.Frames(3);
        }
    }

    /// <summary>Puts a chip on a stack at its level, in the stack's own space, so that it stays put when the stack moves.</summary>
    private static void Settle(Node chip, Node stack, int level)
    {
        if (!chip.IsAlive)
            return;
        chip.SetParent(stack);
        chip.LocalScale = Vector3.One;
        chip.AnchorMin = chip.AnchorMax = chip.Pivot = new(0.5f);
        chip.AnchoredPosition = new(0, StackStep * level);
    }

    /// <summary>Rebuilds a pot's chips; with <paramref name="anim"/> they drop in from above, three frames apart.</summary>
    public IEnumerator BetingChips(long totalBetAmount, Node? chipsTransform, bool anim)
    {
        if (chipsTransform is null || !chipsTransform.IsAlive)
            yield break;
        chipsTransform.DestroyChildren();
        // Every chip of a pot drops onto the pot's own point: the pot reads as one pile beside its amount.
        var chips = CreateChips(totalBetAmount, Node);
        foreach (var chip in chips)
        {
            chip.Position = Above(chipsTransform, DropHeight);
            if (!anim)
            {
                Settle(chip, chipsTransform, 0);
                continue;
            }
            AddObj(chip);
            chip.MoveTo(Above(chipsTransform, 0), BetFlightSeconds).Eased(Ease.InCubic).OnComplete(() =>
            {
                RemoveObj(chip);
                if (chipsTransform.IsAlive)
                    Settle(chip, chipsTransform, 0);
                else
                    chip.Destroy();
            });
            yield return Wait.Frames(3);
        }
        // The last chips land after the routine: the table does not wait for them.
        if (anim)
            yield return null;
    }

    /// <summary>Sweeps a seat's bet stack into the pots: the stack leaves the seat at once and glides to the middle.</summary>
    public IEnumerator MoveCoinGroup(Node? source, Node? target)
    {
        if (source is null || target is null || !source.IsAlive)
            yield break;
        var copy = new Node("Sweep") { SizeDelta = source.SizeDelta };
        copy.AnchorMin = copy.AnchorMax = copy.Pivot = new(0.5f);
        Node.AddChild(copy);
        copy.Position = source.Position;
        foreach (var chip in source.Children.ToArray())
            chip.SetParent(copy, keepWorld: true);
        AddObj(copy);
        copy.MoveTo(target.Position, SweepSeconds).Eased(Ease.InCubic).OnComplete(() =>
        {
            RemoveObj(copy);
            copy.Destroy();
        });
        yield return null;
    }

    /// <summary>
    /// Sweeps a stack chip by chip, each a frame after the one beneath it: every chip shrinks to the size of the target's first
    /// pot and is gone when it lands.
    /// </summary>
    public IEnumerator MoveCoin(Node? source, Node? target)
    {
        if (source is null || target is null || !source.IsAlive)
            yield break;
        var size = target.ChildCount > 0 && target.Children[0].Find("Chips") is { } pot ? pot.SizeDelta : source.SizeDelta;
        var chips = source.Children.ToArray();
        for (var k = chips.Length - 1; k >= 0; k--)
        {
            var chip = chips[k];
            var delay = k * Time.Delta;
            chip.AnchorMin = chip.AnchorMax = new(0.5f);
            chip.SizeDelta = source.SizeDelta;
            chip.SetParent(Node, keepWorld: true);
            chip.MoveTo(target.Position, SweepSeconds).Eased(Ease.InCirc).Delay(delay).OnComplete(() => chip.Destroy());
            chip.ResizeTo(size, SweepSeconds).Eased(Ease.Linear).Delay(delay);
        }
        yield return null;
    }

    /// <summary>Ends the chip flights of a sweep.</summary>
    public void MoveCoinEnd()
    {
        foreach (var coin in _coinObjs)
        {
            if (coin.IsAlive)
                coin.Destroy();
        }
        _coinObjs.Clear();
    }

    /// <summary>Flies copies of a pot's chips, one every tenth of a second, onto another holder; the caller hides the pot.</summary>
    public IEnumerator MoveChips(Node? source, Node? target)
    {
        var from = source?.Find("Chips");
        var to = target?.Find("Chips");
        if (from is null || to is null)
            yield break;
        for (var i = 0; i < from.ChildCount; i++)
        {
            var chip = from.Children[i];
            var copy = MakeChip(chip.Name, Node);
            copy.Position = chip.Position;
            AddObj(copy);
            var level = i;
            copy.MoveTo(Above(to, StackStep * level), SweepSeconds).Eased(Ease.InCirc).OnComplete(() =>
            {
                if (!copy.IsAlive || !to.IsAlive)
                    return;
                RemoveObj(copy);
                Settle(copy, to, to.ChildCount);
            });
            yield return Wait.Seconds(PayGap);
        }
    }

    /// <summary>The tip to the dealer: chips leave the seat's portrait for the dealer, and a heart comes back.</summary>
    public IEnumerator RewardDealer(PlayerView player, Node positionB, long amount)
    {
        if (player.Header?.Node is not { } header)
            yield break;
        var from = header.Position;
        DealerCharacter?.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_BEEN_REWARDED);
        var image = amount > 2_000 ? "Chip6" : amount > 1_000 ? "Chip5" : amount > 500 ? "Chip4" : amount > 100 ? "Chip3" : amount <= 50 ? "Chip1" : "Chip2";
        var count = GetChipsCount(amount);
        var chips = new List<Node>();
        for (var i = 0; i < count; i++)
        {
            var chip = MakeChip(image, Node);
            chip.SizeDelta = new(TipChipSize, TipChipSize * HoldemArt.ChipAspect);
            chip.Position = Node.ToWorld(Node.ToLocal(from) + new Vector3(0, 2 * i + 1, 0));
            AddObj(chip);
            chips.Add(chip);
        }
        chips.Reverse();
        Audio.Play("Chipfly");
        for (var k = 0; k < chips.Count; k++)
        {
            var chip = chips[k];
            chip.MoveTo(positionB.Position, TipChipSeconds).Eased(Ease.InOutQuad).Delay(TipChipGap * k).OnComplete(() =>
            {
                RemoveObj(chip);
                chip.Destroy();
            });
        }
        yield return Wait.Seconds(TipChipGap * count + TipChipSeconds);

        var heart = Templates.Instantiate(DezhouPokerEffects.HeartKey, Node)!;
        heart.AnchorMin = heart.AnchorMax = heart.Pivot = new(0.5f);
        heart.Position = positionB.Position;
        AddObj(heart);
        Audio.Play(HeartSound);
        heart.MoveTo(from, HeartSeconds).Eased(Ease.InOutQuad).OnComplete(() =>
        {
            RemoveObj(heart);
            heart.Destroy();
            Audio.Play(HeartHitSound);
            var seat = player.IsAlive ? player.Content : null;
            var kiss = Templates.Instantiate(DezhouPokerEffects.KissKey, seat ?? Node)!;
            kiss.AnchorMin = kiss.AnchorMax = kiss.Pivot = new(0.5f);
            kiss.Position = from;
            kiss.Destroy(seat is null ? 10 : KissSeconds);
        });
    }
}
