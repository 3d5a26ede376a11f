using Tovana.Engine.Storage;

namespace Tovana.Services.Consent;

/// <summary>
/// Whether the player allows the record of play. It never leaves the computer, so a new player starts allowing it;
/// but only a stored yes counts, and a choice that was lost reads as a refusal until the player chooses again.
/// </summary>
public static class StoredConsent
{
    private const string Key = "analyticsConsent";

    public static bool IsGiven
    {
        get
        {
            var preferences = Preferences.Current;
            if (!preferences.Has(Key))
                IsGiven = !preferences.WasDamaged;
            return preferences.Find(Key) is 1.0;
        }
        set
        {
            Preferences.Current.Set(Key, value ? 1 : 0);
            Preferences.Current.Save();
        }
    }
}
