using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui;

/// <summary>Covers a change of stage with the game's title. No click gets through while it does.</summary>
public sealed class StageTransfer : SingletonBehaviour<StageTransfer>
{
    private const float TitleZoom = 5;
    private const float SettleTime = 0.1f;

    public required Image titleImage;
    public required Image bgImage;
    public float showDuration = 0.3f;
    public float closeDuration = 0.2f;

    private readonly TokenSource _transition;
    private Vector3 _titleScale;

    public StageTransfer() => _transition = new(this);

    /// <summary>True from <see cref="Play"/> until its stage is asked to load.</summary>
    public bool IsLoadPending { get; private set; }

    /// <summary>Does nothing while another transition has yet to load its stage.</summary>
    public void Play(float idleTime, Action? loadAction)
    {
        if (!IsLoadPending)
            Transfer(idleTime, loadAction, _transition.Renew()).Forget();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _titleScale = titleImage.Node.LocalScale;
    }

    private async Routine Transfer(float idleTime, Action? loadAction, Token token)
    {
        IsLoadPending = true;
        Cover();
        await Wait.Seconds(showDuration + idleTime, token);

        IsLoadPending = false;
        try
        {
            loadAction?.Invoke();
        }
        catch (Exception failure)
        {
            // The cover must lift whatever happens, or the game would be locked behind it.
            Log.Error(failure);
        }
        await Wait.Seconds(SettleTime, token);
        Uncover();
    }

    private void Cover()
    {
        SetActive(true);
        bgImage.CatchesPointer = true;
        bgImage.Reset(alpha: 0);
        titleImage.Reset(alpha: 0);
        titleImage.Node.LocalScale = _titleScale * TitleZoom;
        bgImage
            .FadeTo(1, showDuration / 2)
            .Then(() =>
            {
                titleImage.FadeTo(1, showDuration / 2);
                titleImage.Node.ScaleTo(_titleScale, showDuration / 2).Eased(Ease.OutBack);
            });
    }

    private void Uncover()
    {
        bgImage.CatchesPointer = false;
        bgImage.FadeTo(0, closeDuration / 2);
        titleImage.FadeTo(0, closeDuration / 2);
        titleImage.Node.ScaleTo(_titleScale * TitleZoom, closeDuration).Then(() => SetActive(false));
    }

    private void SetActive(bool active) => bgImage.Node.Active = titleImage.Node.Active = active;
}
