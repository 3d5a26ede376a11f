namespace Tovana.Services.Consent;

/// <summary>Asks the one thing that there is to consent to here, the record of play, and asks it of everyone.</summary>
/// <param name="ask">Shows the question with the present choice, and calls back with the new one.</param>
public sealed class LocalConsentForm(Action<bool, Action<bool>> ask) : IConsentForm
{
    public bool IsGdprRegion => true;

    public void ShowForExistingUser(Action<string?> onCompleted) =>
        Outages.Answer(
            Service.Consent,
            () =>
                ask(
                    StoredConsent.IsGiven,
                    isGiven =>
                    {
                        StoredConsent.IsGiven = isGiven;
                        onCompleted(null);
                    }
                ),
            () => onCompleted("FormUnavailable")
        );
}
