/*
 * Keeps the open deal window in step with DealSaleController. RefreshWindow subscribes once, and
 * from then on the controller's events write the countdown and show or hide the buy button.
 * OnDestroy takes the handlers off again.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>The deal's window: the offer with its buy button while the deal runs, and its countdown.</summary>
public class DealSalePU : PopUpsController
{
    public Button? thingBuyButton;
    public Label? dealTimeText;

    private DealSaleController? _bound;

    public override void RefreshWindow()
    {
        // A refresh can run more than once; the check on _bound keeps the handlers from being
        // added twice.
        if (DealSaleController.Instance is { } c && _bound is null)
        {
            _bound = c;
            c.WorkingDealTickRestDaysHourMinSecEvent += WorkingTick;
            c.WorkingDealTimePassedEvent += WorkingPassed;
            c.WorkingDealStartEvent += WorkingStarted;
            c.PausedDealStartEvent += PausedStarted;
        }
        base.RefreshWindow();
    }

    protected override void OnDestroy()
    {
        // The controller may be destroyed before the window, so the handlers are removed only
        // while it is alive.
        if (_bound is not { IsAlive: true } c)
            return;
        c.WorkingDealTickRestDaysHourMinSecEvent -= WorkingTick;
        c.WorkingDealTimePassedEvent -= WorkingPassed;
        c.WorkingDealStartEvent -= WorkingStarted;
        c.PausedDealStartEvent -= PausedStarted;
    }

    private void WorkingTick(int d, int h, int m, float s) => dealTimeText?.Text = DealFormat.Text(h, m, s);

    private void WorkingPassed(double planned, double real)
    {
        // The button goes as soon as the deal ends, before the pause is announced.
        thingBuyButton?.Node.Active = false;
        dealTimeText?.Text = DealFormat.Zero;
    }

    private void WorkingStarted() => thingBuyButton?.Node.Active = true;

    private void PausedStarted()
    {
        thingBuyButton?.Node.Active = false;
        dealTimeText?.Text = DealFormat.Zero;
    }
}
