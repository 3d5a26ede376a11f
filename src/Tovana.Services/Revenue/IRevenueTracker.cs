namespace Tovana.Services.Revenue;

/// <summary>The service that adds up what adverts have earned.</summary>
public interface IRevenueTracker
{
    void TrackAdRevenue(string source, double revenue, string currency);
}
