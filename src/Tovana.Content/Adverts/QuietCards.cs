using Tovana.Content.Ui;
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Monetization;
using Tovana.Services.Adverts;
using Tovana.Services.Cards;

namespace Tovana.Content.Adverts;

/// <summary>The tips that stand where banners and inset adverts would. The pointer passes through all of them.</summary>
internal static class QuietCards
{
    private static readonly Sprite Plate = Frames.Plate(Palette.Night, Palette.Steel);

    public static BannerStrip Banner(SceneObject parent, TipDeck deck)
    {
        const float Height = AdUnits.BannerHeight * AdUnits.Density;
        var root = parent.AddCanvas("Banner", UiLayer.Advert);
        var strip = root.AddImage(null, Screen.Width, Height)
            .Tinted(Palette.Ink)
            .At(0, (Height - Screen.Height) / 2)
            .Hidden();
        strip.Node.Add(new ViewCover { Bottom = Height });
        strip.Node.AddImage(null, Screen.Width, Height).Tinted(Palette.Night.WithAlpha(0.8f));
        strip.Node.AddImage(Frames.Streak, Screen.Width, 3).Tinted(Palette.Steel).At(0, Height / 2);

        // The faces roll through a window of the strip's height, and show only inside it.
        var window = strip.Node.AddGroup("Tips", Screen.Width, Height);
        window.Clips = true;
        return root.Add(
            new BannerStrip
            {
                Strip = strip,
                Faces = [Face(window.Node, deck), Face(window.Node, deck)],
                HasNews = () => deck.HasOpener,
            }
        );

        static StripFace Face(SceneObject window, TipDeck deck)
        {
            var face = window.AddGroup("Tip").Hidden();
            var tip = new TipFace(
                deck,
                face.Node.AddImage(null, 60, 60).Tinted(Color.White.WithAlpha(0.75f)).At(-470, 0),
                title: null,
                face.Node.AddText("", TextStyles.Body.Left with { Size = 39 }, 930, Height - 12)
                    .Tinted(Palette.Mist)
                    .At(50, 0)
            );
            return new StripFace(face, tip.ShowNext);
        }
    }

    /// <summary>
    /// An end panel asks for it at the final blow, but it appears only with the panel. A page read over the panel
    /// dims it with the rest of the panel: the card keeps its tip, rather than show an empty frame round its slot.
    /// </summary>
    public static TipCard MediumRectangle(SceneObject parent, TipDeck deck)
    {
        var rooms = World.Current.Scene.Active<IMrecRoom>();
        return Inset(parent.AddCanvas("Mrec", UiLayer.Advert), deck, () => rooms.Count > 0);
    }

    public static TipCard Native(TipDeck deck)
    {
        var root = new SceneObject("Native");
        root.Add(new Canvas { Order = (int)UiLayer.FullScreenAdvert + 1 });
        var card = Inset(root, deck, () => true);
        World.Current.Scene.Spawn(root);
        return card;
    }

    private static TipCard Inset(SceneObject root, TipDeck deck, Func<bool> hasRoom)
    {
        var face = root.AddChild("Place").AddImage(Plate, AdUnits.MrecOnScreen).Popping().Hidden();
        var tip = new TipFace(
            deck,
            face.Node.AddImage(null, 110, 110).At(0, 160),
            face.Node.AddText("", TextStyles.Item, 540).Tinted(Palette.Cyan).At(0, 58),
            face.Node.AddText("", TextStyles.Body with { Size = 52 }, 550, 240)
                .Tinted(Palette.Mist)
                .At(0, -100)
        );
        return root.Add(
            new TipCard
            {
                Face = face,
                ShowNextTip = tip.ShowNext,
                HasRoom = hasRoom,
            }
        );
    }
}
