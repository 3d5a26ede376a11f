/*
 * Sweeps a pointer between turning points and keeps track of the zone it is over, whose sum is
 * both shown and paid. StartSweep sets it going, and SetDisable freezes it so that GetCoinReward
 * stays the same from then on.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Endings;

/// <summary>A pointer that sweeps over reward zones, and shows the sum beneath it on the advert button.</summary>
public sealed class AdsSpinner : Component
{
    private const float BumpScale = 1.25f;

    /// <summary>
    /// One sum for each zone, in the order of the borders; five zones need six borders. An index
    /// outside the table pays 0.
    /// </summary>
    private static readonly int[] Rewards = [200, 300, 500, 300, 200];

    public required SceneObject pointer;

    /// <summary>The borders of the zones, from left to right.</summary>
    public required SceneObject[] checkPoints;

    /// <summary>The turning points of the sweep.</summary>
    public required SceneObject[] limitPoints;

    public required Label textCoin;
    public required Button earnRewardButton;
    public float moveTime = 5;
    public bool disable;

    private int _nextPosIndex;
    private Vector3 _nextPos;
    private int _checkPointIndex;
    private float _speed;

    public static int GetCoinDisplayByIndex(int index) => Rewards.ElementAtOrDefault(index);

    public int GetCoinReward() => GetCoinDisplayByIndex(_checkPointIndex);

    public void StartSweep()
    {
        _nextPos = limitPoints[0].LocalPosition;
        // The speed comes from the first two turning points, so there must be at least two: 500
        // units in 5 seconds gives 100 a second.
        _speed = _nextPos.DistanceTo(limitPoints[1].LocalPosition) / moveTime;
        disable = false;
        earnRewardButton.Interactable = true;
    }

    public void SetDisable()
    {
        disable = true;
        earnRewardButton.Widget.Reset();
        // Reset may have ended a bump before it wrote the new sum, so the label is brought up to
        // date here.
        ShowReward();
    }

    protected override void OnStart() => StartSweep();

    protected override void OnUpdate()
    {
        if (disable)
            return;

        if ((pointer.LocalPosition - _nextPos).IsTiny)
        {
            _nextPosIndex = (_nextPosIndex + 1) % limitPoints.Length;
            _nextPos = limitPoints[_nextPosIndex].LocalPosition;
        }
        else
            pointer.LocalPosition = pointer.LocalPosition.MovedTowards(_nextPos, _speed * Clock.Delta);

        var x = pointer.Position.X;
        // Only a change of zone counts, so the button bumps once and not at every frame. Outside
        // the borders the last zone stays.
        for (var i = 0; i < checkPoints.Length - 1; i++)
            if (i != _checkPointIndex && checkPoints[i].Position.X <= x && x <= checkPoints[i + 1].Position.X)
                EnterZone(i);
    }

    private void EnterZone(int index)
    {
        // The sum to be paid changes at once; the label follows 0.05 seconds later, when the
        // button is at its largest.
        _checkPointIndex = index;
        var button = earnRewardButton.Widget;
        button.Reset();
        button
            .Node.ScaleTo(new Vector3(BumpScale), 0.05f)
            .Then(ShowReward)
            .Then(() => button.Node.ScaleTo(Vector3.One, 0.1f));
    }

    private void ShowReward() => textCoin.Text = $"{GetCoinReward()}";
}
