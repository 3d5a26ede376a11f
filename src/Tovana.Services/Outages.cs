namespace Tovana.Services;

/// <summary>The parts of the stand-ins that can be put out of order, each by itself.</summary>
public enum Service
{
    /// <summary>The start of advert mediation. With any fault it never reports ready.</summary>
    Mediation,
    AppOpen,
    Interstitial,
    Rewarded,
    MediatedBanner,
    Plugin,
    BannerNetwork,
    Analytics,
    RemoteConfig,
    Consent,
    Review,
}

public enum Fault
{
    None,

    /// <summary>Has nothing to give: loads find no advert, and fetches are throttled.</summary>
    NoFill,

    /// <summary>Answers with an error. A full-screen advert loads, and then fails to display.</summary>
    Fail,

    /// <summary>Never answers. A full-screen advert loads, and then never appears.</summary>
    Stall,
}

/// <summary>What is wrong with a world's stand-ins: nothing, unless a test says so. It may change at any time.</summary>
public sealed class Outages
{
    private readonly Dictionary<Service, Fault> _faults = [];

    public static Outages Current => World.Current.GetOrCreate<Outages>();

    public Fault this[Service service]
    {
        get => _faults.GetValueOrDefault(service);
        set => _faults[service] = value;
    }

    /// <summary>Answers a call a moment later, as a service would: with success, with failure, or never.</summary>
    internal static void Answer(Service service, Action succeed, Action? fail = null)
    {
        var answer = Current[service] switch
        {
            Fault.None => succeed,
            Fault.Stall => null,
            _ => fail,
        };
        if (answer is not null)
            World.Current.Scheduler.Post(answer);
    }
}
