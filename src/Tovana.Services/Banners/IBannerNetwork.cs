namespace Tovana.Services.Banners;

/// <summary>A second source of bottom banners. It and its views may call back on any thread.</summary>
public interface IBannerNetwork
{
    void Initialize(Action onInitialized);

    /// <summary>At the bottom, as wide as the screen. It appears once loaded, unless it was hidden.</summary>
    IBannerView CreateView(string adUnitId, BannerCallbacks callbacks);
}

public interface IBannerView
{
    /// <summary>In screen units.</summary>
    float Height { get; }

    void Load(IReadOnlyDictionary<string, string> extras);

    void Show();

    void Hide();

    void Destroy();
}

/// <param name="Closed">A collapsible banner has folded away.</param>
public sealed record BannerCallbacks(Action Loaded, Action LoadFailed, Action Closed, Action<PaidValue> Paid);

/// <param name="Micros">Millionths of the currency.</param>
public readonly record struct PaidValue(long Micros, string CurrencyCode);
