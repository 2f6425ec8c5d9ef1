using Game.NewSlots;

namespace PracticeServer.Slots;

/// <summary>What a machine shows at a set of stops, and what its lines pay per line bet, before any wallet is touched.</summary>
public sealed class SlotWindow
{
    private SlotWindow(int[] stops) => Stops = stops;

    public int[] Stops { get; }
    public List<WinLineData> Lines { get; } = [];

    /// <summary>The sum of the winning lines' pays, in line bets.</summary>
    public long LinePays { get; private set; }

    public int ScatterCount { get; private set; }
    public int BonusCount { get; private set; }
    public int JackpotCount { get; private set; }

    public static SlotWindow Read(SlotMachine machine, int[] stops)
    {
        var window = new SlotWindow(stops);
        Span<int> symbols = stackalloc int[SlotMachine.ReelCount];
        for (var line = 0; line < SlotMachine.LineCount; line++)
        {
            var rows = SlotMachine.PayLines[line];
            for (var reel = 0; reel < SlotMachine.ReelCount; reel++)
                symbols[reel] = machine.Symbol(reel, stops[reel], rows[reel]);
            var (symbol, count, pay) = Pay(machine, symbols);
            if (pay <= 0)
                continue;
            window.LinePays += pay;
            window.Lines.Add(new WinLineData { LineIndex = line, SymbolId = machine.SymbolIds[symbol], SymbolsIndex = [.. Enumerable.Range(0, count)] });
        }

        for (var reel = 0; reel < SlotMachine.ReelCount; reel++)
        {
            for (var row = 0; row < SlotMachine.RowCount; row++)
            {
                switch (machine.Symbol(reel, stops[reel], row))
                {
                    case SlotMachine.Scatter: window.ScatterCount++; break;
                    case SlotMachine.Bonus: window.BonusCount++; break;
                    case SlotMachine.Jackpot: window.JackpotCount++; break;
                }
            }
        }
        return window;
    }

    /// <summary>
    /// A line pays the run of one symbol from the leftmost reel, the wild standing in for it; a run of wilds alone pays as wilds when
    /// that pays more. The scatter, the bonus and the jackpot never pay along a line.
    /// </summary>
    private static (int Symbol, int Count, long Pay) Pay(SlotMachine machine, ReadOnlySpan<int> symbols)
    {
        var (lead, count, wilds) = (-1, 0, 0);
        foreach (var symbol in symbols)
        {
            if (symbol == SlotMachine.Wild)
            {
                count++;
                if (lead < 0)
                    wilds++;
            }
            else if (symbol > SlotMachine.Wild || (lead >= 0 && symbol != lead))
            {
                break;
            }
            else
            {
                lead = symbol;
                count++;
            }
        }

        var wildPay = machine.Pays[SlotMachine.Wild][wilds];
        var leadPay = lead < 0 ? 0 : machine.Pays[lead][count];
        return wildPay > leadPay ? (SlotMachine.Wild, wilds, wildPay) : (Math.Max(lead, 0), count, leadPay);
    }
}
