/*
 * Turns the scroll view's position, 0 at the bottom and 1 at the top, into a distance from each
 * edge, and passes both to Watch, which calls back on arrival.
 */
using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Scrolling;

/// <summary>Tells, once for each approach, when a list is scrolled to its top or its bottom.</summary>
public sealed class ScrollEdgeDetector : TovanaBehavior
{
    private const float RearmMargin = 0.05f;

    public required ScrollView scrollRect;
    public float threshold = 0.05f;
    public Action? onReachBottom;
    public Action? onReachTop;

    private bool _hasReachedBottom;
    private bool _hasReachedTop;

    protected override void OnStart() =>
        scrollRect.Changed += () =>
        {
            Watch(scrollRect.Position, ref _hasReachedBottom, onReachBottom);
            Watch(1 - scrollRect.Position, ref _hasReachedTop, onReachTop);
        };

    private void Watch(float distance, ref bool hasReached, Action? onReach)
    {
        var wasThere = hasReached;
        // With the defaults it fires at 0.05 or nearer and rearms beyond 0.10, so jitter between
        // the two cannot fire it again.
        hasReached = distance <= threshold + (wasThere ? RearmMargin : 0);
        if (hasReached && !wasThere)
            onReach?.Invoke();
    }
}
