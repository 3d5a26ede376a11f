/*
 * Collects a star rating and either closes or first runs the store's review. The star buttons call
 * SetStars, and SendRating chooses the path by the number kept. A low rating or a finished review
 * is saved as rated; the close button and a store error leave without that mark. Each path ends in
 * Close, which moves the game on.
 */
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Flow;
using Tovana.Services.Reviews;

namespace Tovana.Game.Ui.Endings;

/// <summary>Asks for one to five stars, and leads a pleased player on to the store's review.</summary>
public sealed class RateUsPanel : Panel
{
    private const int StarsForReview = 4;

    public required StarButton[] starButtons;
    public required Button rateButton;
    public required Button closeButton;

    private int _stars;

    public override void Show()
    {
        rateButton.Interactable = true;
        base.Show();
        Channels.event_InGameSoundEnable.Raise(false);
    }

    public override void Hide()
    {
        base.Hide();
        Channels.event_InGameSoundEnable.Raise(true);
    }

    public void SetStars(int stars)
    {
        _stars = stars;
        // Lights each star up to the chosen one: for 3, the stars 1, 2 and 3 are on and 4 and 5
        // off.
        foreach (var button in starButtons)
            button.SetEnable(stars >= button.star);
    }

    public void SendRating()
    {
        Log.Info($"Send {_stars} stars");
        if (_stars < StarsForReview)
            CloseAsRated();
        else
            Review(World.Get<IStoreReview>()).Forget();
    }

    protected override void OnCreate()
    {
        foreach (var (index, button) in starButtons.Index())
        {
            // The place in the array gives the number, so the buttons must be listed from the
            // lowest star to the highest.
            button.star = index + 1;
            button.Node.Get<Button>().Clicked += () => SetStars(button.star);
        }
        SetStars(0);
        rateButton.Clicked += () => SoundManager.Instance.PlayClickSound();
        rateButton.Clicked += SendRating;
        closeButton.Clicked += Close;
    }

    // The close button stays, for a store that never answers; closing ends these waits.
    private async Routine Review(IStoreReview store)
    {
        // Keeps a second press from starting another review during the waits; Show makes the
        // button usable again.
        rateButton.Interactable = false;
        Channels.event_AppOpenAdsBlock.Raise((int)Constants.AppOpenBlockTime);

        var step = store.RequestReviewFlow();
        await Wait.Until(() => step.IsDone, WhileActive);
        if (step.ErrorCode is null)
        {
            // The finished request is handed to the launch. The same variable then holds the
            // launch, so the check below catches an error from either step.
            step = store.LaunchReviewFlow(request: step);
            await Wait.Until(() => step.IsDone, WhileActive);
        }

        if (step.ErrorCode is { } error)
        {
            Log.Error(error);
            Close();
            return;
        }
        Log.Info("Rated");
        CloseAsRated();
    }

    private void CloseAsRated()
    {
        Vars.game_Rated.Value = true;
        // Raised after the flag is set, so that the save can include it.
        Channels.event_SaveData.Raise();
        Close();
    }

    private void Close()
    {
        Hide();
        GameManager.Instance.NextLevelOrShowPopUp();
    }
}
