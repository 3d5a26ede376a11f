using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Shops;

/// <summary>A row of cards that follows a drag or the wheel, and then glides until one card is in the middle.</summary>
public sealed class SwipeMenu : TovanaBehavior
{
    private const float SelectedScale = 1.143f;
    private const float GlidePerFrame = 0.1f;
    private const float FramesPerSecond = 60;
    private const float ArrivalDistance = 0.02f;

    public required Lineup layoutGroup;
    public required ScrollView scrollBar;

    private ShopPanel _shopPanel = null!;
    private int _currentIndex;
    private int _targetIndex;
    private float _scrollPos;
    private float _distance;

    public IReadOnlyList<ShopItem> Items { get; private set; } = [];

    public bool IsReady() => Items.Count > 0;

    public int GetCurrentIndex() => _currentIndex;

    public void InitProperties(ShopPanel shopPanel)
    {
        _shopPanel = shopPanel;
        Items = layoutGroup.Node.FindAllInChildren<ShopItem>(includeInactive: true);
        _distance = 1f / Math.Max(1, Items.Count - 1);
    }

    /// <summary>
    /// Leaves room at the ends for the chosen card to grow. The first and last cards stand at the ends of the row
    /// rather than in its middle, so that the row never opens a third empty: they are marked as chosen all the same.
    /// </summary>
    public void SetPadding(float itemWidth) =>
        layoutGroup.Padding = MathF.Ceiling(itemWidth * (SelectedScale - 1) / 2) + layoutGroup.Spacing / 2;

    /// <param name="strict">Jumps there at once.</param>
    public void SetActiveItem(int index, bool strict = false)
    {
        Select(_currentIndex = index);
        if (strict)
            scrollBar.Position = _scrollPos = index * _distance;
    }

    protected override void OnUpdate()
    {
        if (!IsReady())
            return;

        var share = 1 - MathF.Pow(1 - GlidePerFrame, Clock.RealDelta * FramesPerSecond);
        Scroll(share);
        for (var i = 0; i < Items.Count; i++)
            Items[i].Node.LocalScale = Vector3.Lerp(
                Items[i].Node.LocalScale,
                new(i == _targetIndex ? SelectedScale : 1),
                share
            );

        if (
            _targetIndex == _currentIndex
            || Math.Abs(_scrollPos - _targetIndex * _distance) >= ArrivalDistance
        )
            return;

        _currentIndex = _targetIndex;
        _shopPanel.SetSkinByShopItemIndex(_currentIndex);
        _shopPanel.UpdateButtonsStatus();
    }

    private void Scroll(float share)
    {
        if (scrollBar.IsDragging)
        {
            _scrollPos = scrollBar.Position;
            Select((int)MathF.Round(_scrollPos / _distance));
            return;
        }

        // Only the wheel moves the row without a drag. A notch is worth one card.
        Select(_targetIndex + Math.Sign(scrollBar.Position - _scrollPos));
        scrollBar.Position = float.Lerp(_scrollPos, _targetIndex * _distance, share);
        _scrollPos = scrollBar.Position;
    }

    private void Select(int index)
    {
        _targetIndex = Math.Clamp(index, 0, Items.Count - 1);
        for (var i = 0; i < Items.Count; i++)
            Items[i].SetActive(i == _targetIndex);
    }
}
