using Tovana.Content.Ui;
using Tovana.Engine.Widgets;
using Tovana.Services.Cards;

namespace Tovana.Content.Adverts;

/// <summary>The widgets of a card on which a tip is written. A narrow card has no title.</summary>
internal sealed class TipFace(TipDeck deck, Image icon, Label? title, Label text)
{
    public void ShowNext()
    {
        var tip = deck.Deal();
        (icon.Sprite, text.Text) = (Icons.Named(tip.Icon), tip.Text);
        title?.Text = tip.Title;
    }
}
