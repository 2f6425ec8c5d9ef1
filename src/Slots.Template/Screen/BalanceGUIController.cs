/*
 * Keeps a coin label in step with the player's balance. On start a coroutine waits for the player,
 * subscribes to its events and builds the tween. Balance changes then go through the tween and
 * loaded balances go straight to the label, and both are formatted by Write.
 */
using System.Collections;
using Engine.Graphics;

namespace Varnel;

/// <summary>The player's coins on screen: a rise counts up, a fall shows at once.</summary>
public class BalanceGUIController : Component
{
    public const float MinCountTime = 1;
    public const float MaxCountTime = 3;
    public const long CoinsPerSecond = 100;

    public Label? balanceAmountText;

    [NotCopied]
    public TweenLongValue? balanceTween;

    private SlotPlayer? _player;

    public void Refresh()
    {
        if (SlotPlayer.Instance is { } player)
            Write(player.Coins);
    }

    public void ChangeBalanceHandler(long newBalance)
    {
        // Null until Bind has run, so an earlier call writes the balance without counting.
        if (balanceTween is not null)
            balanceTween.Tween(newBalance, CoinsPerSecond);
        else
            Write(newBalance);
    }

    public void LoadBalanceHandler(long newBalance) => Write(newBalance);

    protected override void OnStart() => Run(Bind());

    protected override void OnDestroy()
    {
        // The field holds the player that Bind subscribed to, and stays null if this display goes
        // before a player appears.
        if (_player is not { IsAlive: true } player)
            return;
        player.ChangeCoinsEvent -= ChangeBalanceHandler;
        player.LoadCoinsEvent -= LoadBalanceHandler;
    }

    private IEnumerator Bind()
    {
        while (SlotPlayer.Instance is null)
            yield return Wait.EndOfFrame;
        var player = _player = SlotPlayer.Instance;
        player.ChangeCoinsEvent += ChangeBalanceHandler;
        player.LoadCoinsEvent += LoadBalanceHandler;
        balanceTween = new Varnel.TweenLongValue(balanceAmountText?.Node ?? Node, player.Coins, MinCountTime, MaxCountTime, true, Write);
        Refresh();
    }

    private void Write(long coins) => balanceAmountText?.Text = CoinsText.Format(coins);
}
