using Tovana.Engine.Widgets;

namespace Tovana.Game.Ui.Shops;

/// <summary>One rarity of a shop: the highlight of its button, and its page of cards.</summary>
public sealed class ShopTab : TovanaBehavior
{
    private const float FadeTime = 0.1f;

    public required Image buttonImage;
    public required SwipeMenu swipeMenu;

    public bool active { get; private set; }

    public SwipeMenu GetSwipeMenu() => swipeMenu;

    public void SetActive(bool value)
    {
        active = swipeMenu.Node.Active = value;
        buttonImage.KillTweens();
        buttonImage.FadeTo(value ? 1 : 0, FadeTime);
    }
}
