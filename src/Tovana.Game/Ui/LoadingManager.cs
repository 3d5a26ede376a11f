/*
 * Runs the start-up screen, a bar and a line of text driven by two routines on one token.
 * ShowLoading starts both; Load fills the bar, waits for the stage and then calls
 * HideObjectWhenComplete, which takes the screen down and turns on the sound that OnStart turned
 * off. Outside callers report the advert services through two flags; each kind of run watches one
 * of them and shortens the bar if it is set in time. Renewing or cancelling the token stops both
 * routines together.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Stages;
using Tovana.Game.Monetization;

namespace Tovana.Game.Ui;

/// <summary>Covers the screen while the game starts, until the first stage stands and the adverts had their chance.</summary>
public sealed class LoadingManager : SingletonBehaviour<LoadingManager>
{
    public const string DoneMessage = "Loading is done";

    private const float FirstRunDuration = 7;
    private const float LaterRunDuration = 6;
    private const float ExtraDuration = 0.5f;
    private const float DotInterval = 0.2f;

    /// <summary>How long a first run waits for the advert service once the bar is full.</summary>
    private const float AdvertPatience = 3;

    private static readonly string[] Texts =
    [
        "LOADING",
        "LOADING.",
        "LOADING..",
        "LOADING...",
        "LOADING..",
        "LOADING.",
    ];

    public required SceneObject panel;
    public required Image loadingContainer;
    public required Image loadingBar;
    public required Label loadingText;

    private readonly TokenSource _routines;
    private bool _isOpenAdsReady;
    private bool _isAppLovinAdsReady;

    public LoadingManager() => _routines = new(this);

    public void ShowLoading()
    {
        var token = _routines.Renew();
        CycleText(token).Forget();
        Load(Vars.var_IsFirstSession.Value, token).Forget();
    }

    public void OnAppLovinAdsReady() => _isAppLovinAdsReady = true;

    public void OnOpenAdsReady() => _isOpenAdsReady = true;

    public void ShowPanel(bool value)
    {
        Log.Info($"LoadingManager: ShowPanel {value}");
        // This stops a running Load as well, so after this call the loading sequence no longer
        // finishes by itself.
        CancelActions();
        panel.Active = value;
        if (value)
            CycleText(_routines.Token).Forget();
    }

    public void CancelActions() => _routines.Cancel();

    public void HideObjectWhenComplete()
    {
        Log.Info(DoneMessage);
        loadingContainer.Node.Active = false;
        panel.Active = false;
        Channels.event_InGameSoundEnable.Raise(true);
    }

    protected override void OnStart()
    {
        ApplovinMaxUtils.Initiate();
        panel.Active = true;
        Channels.event_InGameSoundEnable.Raise(false);
    }

    private async Routine CycleText(Token token)
    {
        for (var i = 0; ; i = (i + 1) % Texts.Length)
        {
            loadingText.Text = Texts[i];
            await Wait.Seconds(DotInterval, token);
        }
    }

    private async Routine Load(bool isFirstRun, Token token)
    {
        if (isFirstRun)
        {
            await FillBar(FirstRunDuration, () => _isAppLovinAdsReady, token);

            // An advert service that never answers must not hold the game up for ever.
            var giveUp = Clock.Time + AdvertPatience;
            // The stage is waited for without limit, the adverts for at most 3 seconds after the
            // bar: with the stage ready and no answer, a first run ends after about 10 seconds.
            await Wait.Until(
                () => StageManager.Instance.stageLoaded && (_isAppLovinAdsReady || Clock.Time >= giveUp),
                token
            );
            HideObjectWhenComplete();
            return;
        }

        await FillBar(LaterRunDuration, () => _isOpenAdsReady, token);
        await Wait.Until(() => StageManager.Instance.stageLoaded, token);
        HideObjectWhenComplete();
        // Raised only after the screen is down; an advert not ready by now is skipped rather than
        // waited for.
        if (_isOpenAdsReady)
            Channels.event_AppOpenAdsShow.Raise();
    }

    private async Routine FillBar(float duration, Func<bool> isServiceReady, Token token)
    {
        (loadingBar.Fill, panel.Active) = (0, true);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Clock.Delta;
            loadingBar.Fill = elapsed / duration;
            if (isServiceReady())
                break;
            await Wait.NextFrame(token);
        }
        await Wait.NextFrame(token);
        // Being ready in the very last step counts as a full bar, so the time decides here and not
        // the flag.
        if (elapsed >= duration)
        {
            loadingBar.Fill = 1;
            return;
        }

        // The service is ready early, and the bar runs on to its end in a moment.
        var end = elapsed + ExtraDuration;
        // With a duration of 7 and the service ready at 2 seconds, end is 2.5: the bar jumps from
        // about 0.29 to 0.8 or more, then fills in the remaining half second.
        for (var counter = elapsed; counter < end; await Wait.NextFrame(token))
        {
            counter += Clock.Delta;
            loadingBar.Fill = counter / end;
        }
        loadingBar.Fill = 1;
    }
}
