using Tovana.Engine.Storage;

namespace Tovana.Services.Consent;

/// <summary>Whether the player allows the record of play. It never leaves the computer, so it starts allowed.</summary>
public static class StoredConsent
{
    private const string Key = "analyticsConsent";

    public static bool IsGiven
    {
        get => Preferences.Current.GetInt(Key, 1) != 0;
        set
        {
            Preferences.Current.Set(Key, value ? 1 : 0);
            Preferences.Current.Save();
        }
    }
}
