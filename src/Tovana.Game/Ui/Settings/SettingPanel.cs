/*
 * Shows and hides the settings page together with its MREC, opens the privacy page, and brings the
 * consent form up again for a player in a GDPR region. Elsewhere, or when the form reports an
 * error, a warning is logged instead.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Events;
using Tovana.Game.Monetization;
using Tovana.Services.Consent;

namespace Tovana.Game.Ui.Settings;

/// <summary>The switches for the saved settings, and the ways to the privacy page and the consent form.</summary>
public sealed class SettingPanel : Panel
{
    public required Label versionText;
    public required MrecPlace mrecPlace;
    public required Panel privacyPage;

    public override void Show()
    {
        base.Show();
        Channels.event_MrecShow.Raise(new MrecShow("setting", mrecPlace.GetPosition()));
    }

    public override void Hide()
    {
        base.Hide();
        Channels.event_MrecHide.Raise();
    }

    public void OpenPrivacy() => privacyPage.Show();

    public void ManagerExistingPrivacySettings()
    {
        if (!CheckIsGdprRegion())
        {
            ShowCmpFormUnavailable();
            return;
        }

        LoadAndShowCmpFlow(
            (shown, _) =>
            {
                if (!shown)
                    ShowCmpFormUnavailable();
            }
        );
    }

    public bool CheckIsGdprRegion() => World.Get<IConsentForm>().IsGdprRegion;

    /// <summary>
    /// A null error code from the form counts as shown: the callback then gets true and a success
    /// text, otherwise false and the code.
    /// </summary>
    public void LoadAndShowCmpFlow(Action<bool, string>? onCompleted) =>
        World
            .Get<IConsentForm>()
            .ShowForExistingUser(errorCode =>
                onCompleted?.Invoke(errorCode is null, errorCode ?? "The CMP alert was shown successfully.")
            );

    public void ShowCmpFormUnavailable() => Log.Warn("CMP Form Unavailable");

    protected override void OnCreate() =>
        versionText.Text = "v" + typeof(SettingPanel).Assembly.GetName().Version!.ToString(3);
}
