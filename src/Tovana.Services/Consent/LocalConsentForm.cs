namespace Tovana.Services.Consent;

/// <summary>Nothing leaves the computer, so the form is a notice that says so, and everyone may read it.</summary>
/// <param name="showNotice">Shows the notice, and calls its argument when the player has closed it.</param>
public sealed class LocalConsentForm(Action<Action> showNotice) : IConsentForm
{
    public bool IsGdprRegion => true;

    public void ShowForExistingUser(Action<string?> onCompleted) => showNotice(() => onCompleted(null));
}
