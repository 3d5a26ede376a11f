namespace Tovana.Services.Consent;

/// <summary>The form on which a player reviews what they consent to.</summary>
public interface IConsentForm
{
    bool IsGdprRegion { get; }

    /// <summary>Calls back when the form has closed, with null, or has failed, with the name of the error.</summary>
    void ShowForExistingUser(Action<string?> onCompleted);
}
