/*
 * Bridges the game and the advert plug-in for MREC and native adverts. Static methods turn calls
 * into named plug-in commands, and Receive turns the plug-in's text messages into typed event
 * channels. A native advert that fails to load is requested again here after a growing delay,
 * tracked for each ad unit in retryAttemps. Initiate has to run before delayed native loads,
 * because the instance owns their timers.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Tovana.Services.Adverts;
using Tovana.Services.Plugin;

namespace Tovana.Game.Monetization;

/// <summary>
/// The parsed form of a paid message, whose text holds the same three values in this order.
/// </summary>
public readonly record struct PaidImpression(double revenue, string network, string adUnitId);

/// <summary>The game's side of the advert plug-in: the calls that go to it, and the receiver of its messages.</summary>
public sealed class ApplovinMaxUtils : Component
{
    private const int ShortestReload = 2;
    private const int LongestReload = 128;

    /// <summary>
    /// Failures in a row for each native ad unit. A successful load sets the count back to 0.
    /// </summary>
    private readonly Dictionary<string, int> retryAttemps = [];

    public static EventChannel OnMrecLoaded => Notification<EventChannel>();
    public static EventChannel OnMrecLoadFailed => Notification<EventChannel>();
    public static EventChannel<PaidImpression> OnMrecPaid => Notification<EventChannel<PaidImpression>>();
    public static EventChannel<(string adUnitId, string detail)> OnNativeLoaded =>
        Notification<EventChannel<(string, string)>>();
    public static EventChannel<string> OnNativeLoadFailed => Notification<EventChannel<string>>();
    public static EventChannel<PaidImpression> OnNativePaid => Notification<EventChannel<PaidImpression>>();

    public static ApplovinMaxUtils instance => World.Get<ApplovinMaxUtils>();

    private static IAdvertPlugin Plugin => World.Get<IAdvertPlugin>();

    /// <summary>
    /// Adds the component to the scene root and registers it with the world, which is where
    /// instance finds it.
    /// </summary>
    public static ApplovinMaxUtils Initiate() =>
        World.Provide(World.Scene.Root.AddChild(nameof(ApplovinMaxUtils)).Add(new ApplovinMaxUtils()));

    // Calls. Places are in screen units from the top left.

    public static void CreateMrec(string adUnitId, float scaleFactor = AdUnits.Density) =>
        Plugin.Invoke("createMrec", adUnitId, scaleFactor);

    public static void ShowMrec() => Plugin.Invoke("showMrec");

    public static void HideMrec() => Plugin.Invoke("hideMrec");

    /// <summary>
    /// The plug-in takes top before left, the reverse of this method's parameters, and whole
    /// numbers, so fractions are cut off.
    /// </summary>
    public static void UpdateMrec(float width, float height, float left, float top) =>
        Plugin.Invoke("updateMrec", (int)width, (int)height, (int)top, (int)left);

    public static void UpdateMrecScale(float scale) => Plugin.Invoke("updateMrecScale", scale);

    public static void CreateNative(string adUnitId)
    {
        Log.Info("TRY TO LOAD NATIVE AD: " + adUnitId);
        Plugin.Invoke("createNativeAd", adUnitId);
    }

    /// <summary>
    /// Runs on real time, so the request still goes out while the game clock is stopped.
    /// </summary>
    public static void CreateNativeDelayed(string adUnitId, float delay) =>
        Tween.DelayedCall(instance, delay, () => CreateNative(adUnitId)).InRealTime();

    public static void SetNativeVisible(string adUnitId, bool visible) =>
        Plugin.Invoke("setNativeAdVisible", adUnitId, visible);

    /// <summary>
    /// As with the MREC, the vertical place goes first to the plug-in, so y and x are swapped on
    /// purpose.
    /// </summary>
    public static void UpdateNative(string adUnitId, float x, float y, float w, float h) =>
        Plugin.Invoke("updateNativeAdPosition", adUnitId, (int)y, (int)x, (int)w, (int)h);

    // Messages

    /// <summary>Takes one message from the plug-in. One that makes no sense is logged and dropped.</summary>
    public void Receive(string method, string text)
    {
        // A case whose condition fails falls through to the default. A loaded message of "unit"
        // alone has one part, matches no pattern and is logged as malformed; "unit|detail|more" is
        // accepted and the rest ignored.
        switch (method)
        {
            case "NotifyMrecLoaded":
                OnMrecLoaded.Raise();
                break;
            case "NotifyMrecLoadFailed":
                OnMrecLoadFailed.Raise();
                break;
            case "NotifyMrecPaid" when ParsePaid(text) is { } paid:
                OnMrecPaid.Raise(paid);
                break;
            case "NotifyNativeLoaded" when text.Split('|') is [var adUnitId, var detail, ..]:
                retryAttemps[adUnitId] = 0;
                OnNativeLoaded.Raise((adUnitId, detail));
                break;
            case "NotifyNativeLoadFailed" when text.Length > 0:
                // The retry is scheduled before listeners hear of the failure, so they need not
                // ask for a new load themselves.
                ReloadNative(text);
                OnNativeLoadFailed.Raise(text);
                break;
            case "NotifyNativePaid" when ParsePaid(text) is { } paid:
                OnNativePaid.Raise(paid);
                break;
            case "Log":
                Log.Info(text);
                break;
            case "LogWarning":
                Log.Warn(text);
                break;
            case "LogError":
                Log.Error(text);
                break;
            default:
                Log.Warn($"Dropped a malformed message from the advert plug-in: {method}(\"{text}\")");
                break;
        }
    }

    protected override void OnCreate() => Plugin.MessageSent += Receive;

    /// <summary>
    /// The name of the calling property becomes the channel's key, so that subscribing and raising
    /// reach the same channel. Each property must call this directly, since a helper in between
    /// would pass its own name.
    /// </summary>
    private static T Notification<T>([CallerMemberName] string name = "")
        where T : class, new() => World.Named(name, 0, static _ => new T());

    /// <summary>
    /// Expects "0.0125|network|unit", with a point as the decimal mark whatever the device's
    /// language. Too few parts, a bad number, NaN or infinity give null, which makes Receive drop
    /// the message.
    /// </summary>
    private static PaidImpression? ParsePaid(string text) =>
        text.Split('|') is [var amount, var network, var adUnitId, ..]
        && double.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue)
        && double.IsFinite(revenue)
            ? new PaidImpression(revenue, network, adUnitId)
            : null;

    private void ReloadNative(string adUnitId)
    {
        var failures = retryAttemps.GetValueOrDefault(adUnitId);
        // The clamp lifts the first delay from 1 to 2, so successive failures wait 2, 2, 4, 8 and
        // so on up to 128 seconds, and stay there.
        var delay = (int)Math.Clamp(Math.Pow(2, failures), ShortestReload, LongestReload);
        CreateNativeDelayed(adUnitId, delay);
        Log.Info($"native ad load failed: {adUnitId}, reload in: {delay}");
        retryAttemps[adUnitId] = failures + 1;
    }
}
