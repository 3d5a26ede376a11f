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
        panel.Active = true;
        if (isFirstRun)
            await FillBar(FirstRunDuration, () => _isAppLovinAdsReady, token);
        else
            await FillBar(LaterRunDuration, () => _isOpenAdsReady, token);

        // A full bar waits for the stage alone: the advert service may never answer.
        await Wait.Until(() => StageManager.Instance.stageLoaded, token);
        HideObjectWhenComplete();
        if (!isFirstRun && _isOpenAdsReady)
            Channels.event_AppOpenAdsShow.Raise();
    }

    private async Routine FillBar(float duration, Func<bool> isServiceReady, Token token)
    {
        var elapsed = 0f;
        do
        {
            elapsed += Clock.Delta;
            loadingBar.Fill = elapsed / duration;
            await Wait.NextFrame(token);
        } while (elapsed < duration && !isServiceReady());

        var end = elapsed < duration ? elapsed + ExtraDuration : elapsed;
        while (elapsed < end)
        {
            elapsed += Clock.Delta;
            loadingBar.Fill = elapsed / end;
            await Wait.NextFrame(token);
        }
        loadingBar.Fill = 1;
    }
}
