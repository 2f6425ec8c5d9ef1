using System.Text.Json.Serialization;

namespace Game.Slots;

/// <summary>
/// One row of a pay table: per reel, left to right, the icon a line must show there (−1 for any), and what the row pays in coins and
/// free spins.
/// </summary>
public class PayLine
{
    public const int maxLength = 5;

    public int[] line = [-1, -1, -1, -1, -1];
    public int pay;
    public int freeSpins;
    public bool showEvent;

    /// <summary>Written as the engine writes an event; the listeners a scene binds are not part of the text.</summary>
    public Signal LineEvent = new();

    public int payMult = 1;
    public int freeSpinsMult = 1;

    [JsonIgnore]
    public bool useWildInFirstPosition;

    public PayLine()
    {
    }

    /// <summary>A copy with its own normalised line; the free-spins multiplier is not carried.</summary>
    public PayLine(PayLine pLine)
    {
        if (pLine.line is not null)
            line = [.. pLine.line];
        RebuildLine();
        pay = pLine.pay;
        freeSpins = pLine.freeSpins;
        LineEvent = pLine.LineEvent;
        payMult = pLine.payMult;
    }

    public PayLine(int[]? newLine, int pay, int freeSpins)
    {
        if (newLine is null)
            return;
        line = newLine;
        this.pay = pay;
        this.freeSpins = freeSpins;
        RebuildLine();
    }

    public void RebuildLine()
    {
        var old = line ?? [];
        line = [.. Enumerable.Range(0, maxLength).Select(i => i < old.Length ? old[i] : -1)];
    }

    public void ClampLine(int workLength)
    {
        RebuildLine();
        for (var i = Math.Max(workLength, 0); i < line.Length; i++)
            line[i] = -1;
    }

    public bool IsEqual(PayLine? pLine, int _) =>
        pLine?.line is { } other && line is not null && other.AsSpan().SequenceEqual(line);

    public static bool ContainEqualLine(List<PayLine>? pList, PayLine? pLine, int workLength) =>
        pList is not null && pLine?.line is not null && pList.Exists(row => row.IsEqual(pLine, workLength));

    /// <summary>The positions a wild may take on this row, left to right.</summary>
    public List<int> GetPositionsForWild(int wild_id, SlotController sC)
    {
        var positions = new List<int>();
        var length = Math.Min(line.Length, sC.slotGroupsBeh.Length);
        var passedFirst = false;
        for (var j = 0; j < length; j++)
        {
            var id = line[j];
            if (id == -1 || id == wild_id)
                continue;
            if (!passedFirst && !useWildInFirstPosition)
            {
                passedFirst = true;
                continue;
            }
            passedFirst = true;
            if (id >= 0 && id < sC.slotIcons.Length && sC.slotIcons[id] is { useWildSubstitute: true })
                positions.Add(j);
        }
        return positions;
    }

    /// <summary>Copies of this row with the wild standing in for some of its symbols, in the odometer's order.</summary>
    public List<PayLine> GetWildLines(SlotController? sC)
    {
        var copies = new List<PayLine>();
        if (sC is not { useWild: true })
            return copies;
        useWildInFirstPosition = sC.useWildInFirstPosition;
        var positions = GetPositionsForWild(sC.wild_id, sC);
        var n = positions.Count;
        var counter = new ComboCounter(positions);
        while (counter.Next())
        {
            var k = counter.combo.Count(digit => digit == 1);
            if (k <= 0 || (useWildInFirstPosition && k > n - 1))
                continue;
            var copy = new PayLine(this);
            for (var i = 0; i < n; i++)
            {
                if (counter.combo[i] == 1)
                    copy.line[positions[i]] = sC.wild_id;
            }
            if (!copy.IsEqual(this, line.Length) && !ContainEqualLine(copies, copy, line.Length))
                copies.Add(copy);
        }
        return copies;
    }

    /// <summary>The chance that a line shows this row's symbols, each reel's share of an icon taken as its chance.</summary>
    public float GetProbability(SlotController? sC)
    {
        if (sC is null || line is null || line.Length < sC.slotGroupsBeh.Length || sC.slotGroupsBeh.Length == 0)
            return 0;
        float Hit(int reel, int id) =>
            sC.slotGroupsBeh[reel].GetReelSymbHitPropabilities(sC.slotIcons) is { } shares && id >= 0 && id < shares.Length ? shares[id] : 0;
        var p = line[0] == -1 ? 1f : Hit(0, line[0]);
        for (var r = 1; r < sC.slotGroupsBeh.Length; r++)
        {
            if (line[r] != -1)
                p *= Hit(r, line[r]);
        }
        return p;
    }

    /// <summary>The row's share of the return, in percent of one coin bet.</summary>
    public float GetPayOutProb(SlotController? sC) => GetProbability(sC) * 100 * pay;

    public string ToString(SlotIcon?[] sprites, int length)
    {
        var text = "";
        for (var i = 0; i < Math.Min(length, line.Length); i++)
        {
            var id = line[i];
            text += id == -1 ? "any" : id >= 0 && id < sprites.Length ? sprites[id]?.iconSprite?.Name ?? "failed" : "failed";
            if (i < line.Length - 1)
                text += ";";
        }
        return text;
    }

    public string[] Names(SlotIcon?[] sprites, int length) =>
        [.. Enumerable.Range(0, Math.Min(length, line.Length)).Select(i => line[i] switch
        {
            -1 => "any",
            var id when id >= 0 && id < sprites.Length && sprites[id]?.iconSprite is { } picture => picture.Name,
            _ => "failed",
        })];
}

/// <summary>A scatter row: what a window pays for showing exactly <see cref="scattersCount"/> scatter symbols anywhere.</summary>
public class ScatterPay
{
    public int scattersCount = 3;
    public int pay;
    public int freeSpins;
    public int payMult = 1;
    public int freeSpinsMult = 1;

    [JsonIgnore]
    public Signal WinEvent = new();
}

/// <summary>
/// An odometer over subsets of candidate positions: each digit is 0 or 1, the last candidate being the lowest bit; the empty subset
/// is never given.
/// </summary>
public class ComboCounter
{
    public List<int> positions;
    public List<byte> counterSizes;
    public List<int> combo;

    public ComboCounter(List<int> positions)
    {
        this.positions = positions;
        counterSizes = [.. positions.Select(_ => (byte)1)];
        combo = [.. positions.Select(_ => 0)];
    }

    public bool Next() => Odometer.Next(combo, i => counterSizes[i]);

    public bool NextCombo() => Next();
}

/// <summary>A pay table as a whole, for authoring.</summary>
public class PayTable
{
    public int reelsCount;
    public List<PayLine> payLines = [];

    public void Rebuild()
    {
        foreach (var row in payLines)
            row.RebuildLine();
    }
}

/// <summary>Counts like a car's odometer: the last digit turns fastest and a digit that reaches its top carries into the one before.</summary>
internal static class Odometer
{
    /// <summary>Raises the last digit below its top by one and sets every digit after it to 0; false when every digit is at its top.</summary>
    public static bool Next(List<int> digits, Func<int, int> top)
    {
        for (var i = digits.Count - 1; i >= 0; i--)
        {
            if (digits[i] < top(i))
            {
                digits[i]++;
                for (var j = i + 1; j < digits.Count; j++)
                    digits[j] = 0;
                return true;
            }
        }
        return false;
    }
}
