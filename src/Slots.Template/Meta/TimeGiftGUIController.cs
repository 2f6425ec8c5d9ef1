/*
 * Shows either the countdown or the gift button, following TimeGiftController. Bind waits for the
 * singleton, subscribes and applies the current state; ticks then refresh the text and
 * RaiseGiftEvent swaps the two views. ApplyReward is the way back: it has the controller pay, then
 * shows the new wait and the flyer.
 */
using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>The time gift on screen: its countdown while it runs, the gift button once it waits, and a flyer with the coins paid.</summary>
public class TimeGiftGUIController : Component
{
    public Button? giftButton;
    public Node? timerGroup;
    public Label? timerText;
    public GUIFlyer? flyerTemplate;

    private TimeGiftController? _bound;

    public void ApplyReward()
    {
        var coins = 0;
        // Without a waiting gift nothing is paid, so a further press after the payment has no
        // effect.
        if (TimeGiftController.Instance is not { HaveGift: true } controller)
            return;
        // This call also raises RaiseGiftEvent with false, so the button is already hidden and the
        // timer shown when the text is set below.
        controller.ApplyReward(ref coins);
        // The countdown shows the new wait at once, not the last one's 00:00 until its first tick.
        var wait = TimeSpan.FromMinutes(controller.giftTime);
        // A giftTime of 20 gives 20:00.
        timerText?.Text = ((int)wait.TotalMinutes).ToString("00", CultureInfo.InvariantCulture) + ":" + wait.Seconds.ToString("00", CultureInfo.InvariantCulture);
        flyerTemplate?.CreateFlyer(Node, coins.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnStart() => Run(Bind());

    protected override void OnDestroy()
    {
        if (_bound is null)
            return;
        _bound.TickRestDaysHourMinSecEvent -= RefreshTimerText;
        _bound.RaiseGiftEvent -= TimePassedEventHandler;
    }

    private IEnumerator Bind()
    {
        while (TimeGiftController.Instance is null)
            yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        _bound = TimeGiftController.Instance;
        _bound.TickRestDaysHourMinSecEvent += RefreshTimerText;
        _bound.RaiseGiftEvent += TimePassedEventHandler;
        // A gift may have come up before the subscription, so the view is set from HaveGift at
        // once.
        TimePassedEventHandler(_bound.HaveGift);
    }

    private void RefreshTimerText(int d, int h, int m, float s)
    {
        // The text comes from the controller's Rest values, not from the arguments.
        if (_bound is { } controller)
            timerText?.Text = controller.RestMinutes.ToString("00", CultureInfo.InvariantCulture) + ":"
                + controller.RestSeconds.ToString("00", CultureInfo.InvariantCulture);
    }

    private void TimePassedEventHandler(bool haveGift)
    {
        giftButton?.Node.Active = haveGift;
        timerGroup?.Active = !haveGift;
    }
}
