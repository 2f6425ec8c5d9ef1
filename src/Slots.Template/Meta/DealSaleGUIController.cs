/*
 * Relays DealSaleController's events to signals the scene can bind. Bind waits for the singleton,
 * subscribes and sends the current state once; after that the handlers pass on ticks as text and
 * changes of period as a bool.
 */
using System.Collections;

namespace Varnel;

/// <summary>Passes the deal's state and countdown to what the scene binds: the sale switch and the countdown text.</summary>
public class DealSaleGUIController : Component
{
    public Signal<bool> SaleEvent = new();
    public Signal<string> TimeUpdateEvent = new();

    private DealSaleController? _bound;

    protected override void OnStart() => Run(Bind());

    protected override void OnDestroy()
    {
        // There is nothing to undo if the node is destroyed while Bind is still waiting.
        if (_bound is not { } c)
            return;
        c.WorkingDealTickRestDaysHourMinSecEvent -= WorkingTick;
        c.WorkingDealTimePassedEvent -= WorkingPassed;
        c.WorkingDealStartEvent -= WorkingStarted;
        c.PausedDealStartEvent -= PausedStarted;
    }

    private IEnumerator Bind()
    {
        while (DealSaleController.Instance is null)
            yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        var c = _bound = DealSaleController.Instance;
        c.WorkingDealTickRestDaysHourMinSecEvent += WorkingTick;
        c.WorkingDealTimePassedEvent += WorkingPassed;
        c.WorkingDealStartEvent += WorkingStarted;
        c.PausedDealStartEvent += PausedStarted;
        // The controller may have started its period before this subscription, so the state is
        // sent by hand.
        SaleEvent.Invoke(c.IsDealTime);
    }

    private void WorkingTick(int d, int h, int m, float s) => TimeUpdateEvent.Invoke(DealFormat.Text(h, m, s));

    private void WorkingPassed(double planned, double real)
    {
        TimeUpdateEvent.Invoke(DealFormat.Zero);
        // IsDealTime is still true at this point, as the controller flips it after this event;
        // PausedStarted then sends false.
        SaleEvent.Invoke(_bound?.IsDealTime ?? false);
    }

    private void WorkingStarted() => SaleEvent.Invoke(_bound?.IsDealTime ?? false);

    private void PausedStarted()
    {
        TimeUpdateEvent.Invoke(DealFormat.Zero);
        SaleEvent.Invoke(_bound?.IsDealTime ?? false);
    }
}
