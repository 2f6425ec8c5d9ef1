namespace Game.Slots;

/// <summary>One win of a pay line, the scatter row or a jackpot: the winning tiles and what the row pays.</summary>
public class WinData
{
    public List<SlotSymbol> symbols;
    public int freeSpins;
    public int pay;
    public int payMult = 1;
    public int freeSpinsMult = 1;
    public Signal? winEvent;
    public List<int> symbIDs;

    public WinData(List<SlotSymbol> symbols, int freeSpins, int pay, int payMult, int freeSpinsMult, Signal? winEvent)
    {
        this.symbols = symbols;
        this.freeSpins = freeSpins;
        this.pay = pay;
        this.payMult = payMult;
        this.freeSpinsMult = freeSpinsMult;
        this.winEvent = winEvent;
        symbIDs = IdsOf(symbols);
    }

    /// <summary>A copy sharing the other's tiles; a copy of none is empty.</summary>
    public WinData(WinData? other)
    {
        symbols = other?.symbols ?? [];
        if (other is not null)
            (freeSpins, pay, payMult, freeSpinsMult, winEvent) = (other.freeSpins, other.pay, other.payMult, other.freeSpinsMult, other.winEvent);
        symbIDs = IdsOf(symbols);
    }

    public int Pay => pay;
    public int FreeSpins => freeSpins;
    public int PayMult => payMult;
    public int FreeSpinsMult => freeSpinsMult;
    public Signal? WinEvent => winEvent;
    public List<SlotSymbol> Symbols => symbols;
    public List<int> SymbolsIDs => symbIDs;

    /// <summary>Whether a scene bound something to the row's event: the fortune wheel, typically.</summary>
    public bool HasWinEvent => winEvent is { HasListeners: true };

    public string SymbolsToString() =>
        string.Concat(symbols.Select(s => s is { IsAlive: true } && s.GetSprite() is { } sprite ? sprite.Name : "?"));

    public override string ToString() =>
        SymbolsToString() + "\n" + FormattableString.Invariant($"Pay: {pay} ; FreeSpin: {freeSpins} ; PayMult: {payMult} ; FreeSpinsMult: {freeSpinsMult}");

    private static List<int> IdsOf(List<SlotSymbol> symbols) => [.. symbols.Where(s => s is not null).Select(s => s.IconID)];
}

/// <summary>A win found on icon ids alone, for the pay-out tools.</summary>
public class WinDataCalc(int symbols, int freeSpins, int pay, int payMult)
{
    public int symbols = symbols;
    public int freeSpins = freeSpins;
    public int pay = pay;
    public int payMult = payMult;

    public int Symbols => symbols;
    public int FreeSpins => freeSpins;
    public int Pay => pay;
    public int PayMult => payMult;

    public override string ToString() => FormattableString.Invariant($"Pay: {pay} ; FreeSpin: {freeSpins} ; PayMult: {payMult}");
}
