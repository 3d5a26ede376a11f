/*
 * Turns each earning into an "ad_revenue" event for the event file, which drops it when consent is
 * not given.
 */
using Tovana.Services.Analytics;

namespace Tovana.Services.Revenue;

/// <summary>Notes revenue in the record of play.</summary>
public sealed class LocalRevenueTracker(EventFile file) : IRevenueTracker
{
    public void TrackAdRevenue(string source, double revenue, string currency) =>
        file.Add("ad_revenue", new("source", source), new("revenue", revenue), new("currency", currency));
}
