/*
 * Keeps a label in step with the coins of SlotPlayer. OnStart runs a coroutine that waits for the
 * player, subscribes to its two events and builds the tween; from then on a change goes through
 * the tween, while a load is written directly. OnDestroy stops the tween and unsubscribes.
 */
using System.Collections;
using System.Globalization;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>The balance on the machine's panel: it counts up to a larger balance and shows a smaller one at once.</summary>
public class BalanceGUIController : Component
{
    private const float MinCountSeconds = 1, MaxCountSeconds = 3;
    private const long CountPerSecond = 100;

    public Label? balanceAmountText;
    public string coinsFormat = "0,0";

    /// <summary>The label pulses as it counts up; the standalone game's balance keeps its size.</summary>
    public bool pulse = true;

    [NotCopied]
    public TweenLongValue? balanceTween;

    private SlotPlayer? _player;

    public void Refresh()
    {
        var coins = SlotPlayer.Instance?.Coins ?? 0;
        balanceAmountText?.Text = coins < 1 ? "0" : Written(coins);
    }

    public void ChangeBalanceHandler(long newBalance)
    {
        Log.Info("Balance change " + newBalance);
        // Without a tween, as when no label was set, the amount is written straight away if it can
        // be.
        if (balanceTween is not null)
            balanceTween.Tween(newBalance, CountPerSecond);
        else
            balanceAmountText?.Text = Written(newBalance);
    }

    public void LoadBalanceHandler(long newBalance) => balanceAmountText?.Text = Written(newBalance);

    protected override void OnStart() => Run(Starting());

    protected override void OnDestroy()
    {
        // Comes before the early return, so the count stops even when the player is gone or was
        // never found.
        balanceTween?.Cancel();
        if (_player is not { IsAlive: true })
            return;
        _player.ChangeCoinsEvent -= ChangeBalanceHandler;
        _player.LoadCoinsEvent -= LoadBalanceHandler;
    }

    private IEnumerator Starting()
    {
        // The player may be created after this component, so this checks once a frame.
        while (SlotPlayer.Instance is null)
            yield return null;
        // Kept so that OnDestroy unsubscribes from this same object.
        _player = SlotPlayer.Instance;
        _player.ChangeCoinsEvent += ChangeBalanceHandler;
        _player.LoadCoinsEvent += LoadBalanceHandler;
        if (balanceAmountText is { } text)
            balanceTween = new(text.Node, _player.Coins, MinCountSeconds, MaxCountSeconds, true, v => text.Text = Written(v)) { pulse = pulse };
        Refresh();
    }

    /// <summary>
    /// The invariant culture fixes the separator: 1234567 reads 1,234,567 under any system
    /// language.
    /// </summary>
    private string Written(long coins) => coins <= 0 ? "0" : coins.ToString(coinsFormat, CultureInfo.InvariantCulture);
}
