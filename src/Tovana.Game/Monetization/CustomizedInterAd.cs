/*
 * Stacks native adverts into a full-screen break with a countdown. LoadAd requests the adverts
 * hidden, SetAdLoaded marks those that arrived, and Show opens the break only if at least one did.
 * While it is open the game clock is stopped and sound paused, so OnUpdate counts in real time and
 * then reveals the close button. Close restores both, requests new adverts and runs the caller's
 * action.
 */
using System.Globalization;
using Tovana.Engine.Widgets;

namespace Tovana.Game.Monetization;

/// <summary>An interstitial made of up to three native adverts and a countdown. Nothing in the game opens it yet.</summary>
public sealed class CustomizedInterAd : SingletonBehaviour<CustomizedInterAd>
{
    /// <summary>
    /// Seconds added before the countdown moves, during which it stands at its full value.
    /// </summary>
    private const float LeadIn = 0.5f;
    private const float Gap = 50;
    private const float TallestAdvert = 800;

    public float duration = 5;
    public required IReadOnlyList<string> id_native_list;
    public required Widget anchorPointAdAreaBegin;
    public required Widget anchorPointAdAreaEnd;

    /// <summary>Holds the countdown and the close button. Nothing switches it by itself.</summary>
    public required SceneObject main;
    public required Label textCoutdown;
    public required Image imageFilled;
    public required Button buttonClose;

    private readonly Dictionary<string, bool> adLoadedData = [];
    private float time;
    private bool finished;
    /// <summary>
    /// Holds the clock's scale while the break is open. Starting at 1, it leaves the clock running
    /// if HideAd comes before any ShowAd.
    /// </summary>
    private float cachedTimeScale = 1;
    private bool cachedAudioStatus;
    private Action? actionClosed;

    private List<string> LoadedIds => [.. id_native_list.Where(adLoadedData.GetValueOrDefault)];

    public void Initiate() => buttonClose.Clicked += Close;

    public void LoadAd()
    {
        foreach (var (index, id) in id_native_list.Index())
        {
            adLoadedData.TryAdd(id, false);
            // Spreads the requests out: the first three ids go after 1, 3 and 5 seconds.
            ApplovinMaxUtils.CreateNativeDelayed(id, delay: 1 + 2 * index);
            ApplovinMaxUtils.SetNativeVisible(id, false);
        }
    }

    public void SetAdLoaded(string id)
    {
        // An id that LoadAd has not registered is ignored.
        if (adLoadedData.ContainsKey(id))
            adLoadedData[id] = true;
    }

    public void Show(Action? onClosed)
    {
        Log.Info("loaded count: " + LoadedIds.Count);
        if (LoadedIds.Count == 0)
        {
            Log.Info("no ad loaded, close customized inter ads now");
            // The action runs even when nothing can be shown, so the caller's flow does not stall.
            onClosed?.Invoke();
            return;
        }

        Node.Active = true;
        (time, actionClosed) = (duration + LeadIn, onClosed);
        ShowCountdown(duration, fill: 1);
        SetFinished(false);
        ShowAd();
    }

    public void Close()
    {
        // The clock and sound are restored before the caller's action runs, so that it finds the
        // game moving again.
        HideAd();
        Node.Active = false;
        actionClosed?.Invoke();
    }

    /// <summary>
    /// Needs a HideAd before it runs again. A second run in a row would store the stopped clock as
    /// the scale to return to.
    /// </summary>
    public void ShowAd()
    {
        (cachedTimeScale, Clock.Scale) = (Clock.Scale, 0);
        (cachedAudioStatus, World.Soundscape.IsPaused) = (World.Soundscape.IsPaused, true);
        foreach (var id in id_native_list)
            ApplovinMaxUtils.SetNativeVisible(id, true);

        var loaded = LoadedIds;
        var top = anchorPointAdAreaBegin.ScreenCenter.Y;
        // Divides the space left after the gaps. From 200 to 1800 with three adverts, room is 1600
        // - 100 = 1500 and each is 500 high, at 200, 750 and 1300. A single advert would get 1600
        // and is capped at 800.
        var room = anchorPointAdAreaEnd.ScreenCenter.Y - top - Gap * (loaded.Count - 1);
        var height = Math.Min(room / loaded.Count, TallestAdvert);
        foreach (var id in loaded)
        {
            ApplovinMaxUtils.UpdateNative(id, 0, top, Screen.Width, height);
            Log.Info(FormattableString.Invariant($"top: {top}"));
            top += height + Gap;
        }
    }

    public void HideAd()
    {
        (Clock.Scale, World.Soundscape.IsPaused) = (cachedTimeScale, cachedAudioStatus);

        // Loading anew hides the old ones.
        LoadAd();
    }

    protected override void OnUpdate()
    {
        if (finished)
            return;

        // Real time, because ShowAd has set the clock's scale to 0.
        time -= Clock.RealDelta;
        if (time < 0)
            SetFinished(true);
        else if (time < duration)
            ShowCountdown((int)(time + 0.99f), time / duration);
    }

    private void ShowCountdown(float seconds, float fill) =>
        (textCoutdown.Text, imageFilled.Fill) = (seconds.ToString(CultureInfo.InvariantCulture), fill);

    /// <summary>
    /// The close button and the countdown are never active together. Setting false also lets
    /// OnUpdate count again.
    /// </summary>
    private void SetFinished(bool value)
    {
        finished = buttonClose.Node.Active = value;
        textCoutdown.Node.Active = imageFilled.Node.Active = !value;
    }
}
