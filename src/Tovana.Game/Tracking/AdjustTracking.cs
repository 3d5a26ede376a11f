/*
 * Forwards the revenue of an advert to the revenue tracker under a fixed source and currency, then
 * logs the amount. The tracker is looked up once in OnCreate, so LogAdRevenue needs that to have
 * run.
 */
using Tovana.Game.Core.Events;
using Tovana.Services.Revenue;

namespace Tovana.Game.Tracking;

/// <summary>Reports what each advert has earned.</summary>
public sealed class AdjustTracking : SingletonBehaviour<AdjustTracking>
{
    private const string Source = "applovin_max_sdk";
    private const string Currency = "USD";

    private IRevenueTracker _tracker = null!;

    public void LogAdRevenue(AdResult adResult)
    {
        _tracker.TrackAdRevenue(Source, adResult.revenue, Currency);
        Log.Info(FormattableString.Invariant($"AdjustTracking.LogAdRevenue: value={adResult.revenue} USD"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tracker = World.Get<IRevenueTracker>();
    }
}
