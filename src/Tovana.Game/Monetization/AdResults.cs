/*
 * Builds an AdResult from a loaded advert or from an error, and raises the revenue channel for
 * mediated adverts.
 */
using Tovana.Game.Core.Events;
using Tovana.Services.Adverts;

namespace Tovana.Game.Monetization;

/// <summary>Turns what the mediation service reports into the game's own results.</summary>
internal static class AdResults
{
    public static AdResult Of(string label, AdInfo info) =>
        new()
        {
            adFormat = label,
            adUnitId = info.AdUnitId,
            networkName = info.NetworkName,
        };

    public static AdResult Of(string label, AdError error) =>
        new()
        {
            adFormat = label,
            adUnitId = error.AdUnitId,
            errorCode = error.Code.ToString(),
            errorMessage = error.Message,
        };

    public static void RaiseRevenue(AdInfo info, string? placement)
    {
        // The label here is the format reported by the service, not one of the game's own labels
        // such as "banner". Revenue is narrowed from double to float, and placement stays null for
        // adverts without one.
        var result = Of(info.Format, info);
        (result.placement, result.revenue) = (placement, (float)info.Revenue);
        Channels.e_AdRevenuePaid.Raise(result);
    }
}
