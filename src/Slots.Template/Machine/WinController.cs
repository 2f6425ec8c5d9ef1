using System.Collections;
using Game.Slots;

namespace Varnel;

/// <summary>
/// The standalone game's win show: after the presentation the winning lines show one after another, then the jackpots and the
/// scatters, over and over until the next spin. The first pass ends the wait of the open input.
/// </summary>
public class WinController : Game.Slots.WinController
{
    private const string CycleName = "WinSymbolCycle";

    public override void WinSymbolShow(bool flashLine, Action<WinData>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack,
        Action? completeCallBack)
    {
        Stop(CycleName);
        Run(Cycle(flashLine, lineWinCallBack, scatterWinCallBack, jackPotWinCallBack, completeCallBack), CycleName);
    }

    public override void WinShowCancel()
    {
        Stop(CycleName);
        base.WinShowCancel();
    }

    private IEnumerator Cycle(bool flashLine, Action<WinData>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack,
        Action? completeCallBack)
    {
        Validate();
        var first = true;
        while (true)
        {
            foreach (var line in GetWinLines())
            {
                if (line is not { IsAlive: true, win: { } win })
                    continue;
                line.SetLineVisible(true);
                line.LineFlashing(flashLine);
                foreach (var symbol in win.symbols)
                    symbol.ShowWinPrefab(winTag);
                lineWinCallBack?.Invoke(win);
                yield return Wait.Seconds(lineWinShowTime);
                foreach (var symbol in win.symbols)
                {
                    if (symbol is { IsAlive: true })
                        symbol.DestroyWinObject();
                }
                line.SetLineVisible(false);
            }
            if (scatterWinSymbols is { Count: > 0 } scatters)
            {
                foreach (var symbol in scatters)
                    symbol.ShowWinPrefab(winTag);
                scatterWinCallBack?.Invoke();
                yield return Wait.Seconds(lineWinShowTime);
                foreach (var symbol in scatters)
                {
                    if (symbol is { IsAlive: true })
                        symbol.DestroyWinObject();
                }
            }
            jackPotWinCallBack?.Invoke();
            if (first)
            {
                first = false;
                completeCallBack?.Invoke();
            }
            // The next pass starts in the next frame, so a pass with nothing to wait for cannot spin round within one call.
            yield return null;
        }
    }
}
