using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Monetization;
using Tovana.Game.Ui;
using Tovana.Game.Ui.Hud;

namespace Tovana.Content.Ui;

/// <summary>What covers what.</summary>
public enum UiLayer
{
    Damage = 2,
    Hud = 10,
    Home = 20,
    Tutorial = 30,
    Screen = 40,
    PopUp = 50,
    Advert = 60,
    Notice = 70,
    Transition = 80,
    Loading = 90,
    FullScreenAdvert = 100,
}

/// <summary>The larger pieces that several screens share.</summary>
public static class Kit
{
    extension(SceneObject parent)
    {
        public SceneObject AddCanvas(string name, UiLayer layer) =>
            parent.AddChild(name).Add(new Canvas { Order = (int)layer }).Node;

        /// <summary>Darkens the whole screen, and keeps the pointer from what lies behind.</summary>
        public Image AddDim(float alpha = 0.84f) =>
            parent.AddWidget(
                "Dim",
                new Image { Color = Palette.Ink.WithAlpha(alpha), CatchesPointer = true },
                Screen.Width,
                Screen.Height
            );

        /// <summary>A dialog's box with its title, which takes the top 150 units.</summary>
        public Image AddCard(string title, float width, float height)
        {
            var card = parent.AddImage(Frames.Card, width, height);
            card.CatchesPointer = true;
            card.Node.AddText(title, TextStyles.Title, width - 280).At(0, height / 2 - 78);
            card.Node.AddImage(Frames.Streak, width - 80, 4).Tinted(Palette.Cyan).At(0, height / 2 - 144);
            return card;
        }

        /// <summary>The cross in the top right corner of the card on this object.</summary>
        public Button AddCloseButton(string name)
        {
            var corner = parent.Get<Widget>().Size / 2;
            return parent.AddIconButton(name, "close", 84).At(corner.X - 76, corner.Y - 74);
        }

        /// <summary>A square button that leads to another screen.</summary>
        public Button AddTile(string name, string icon, string caption)
        {
            var tile = parent.AddImage(Frames.SlateButton, 172, 180);
            tile.Node.AddIcon(icon, 104).At(0, 22);
            tile.Node.AddText(caption, TextStyles.Caption, 148).At(0, -56);
            return tile.AsButton(name);
        }

        /// <summary>A track and the fill within it, which is returned.</summary>
        public Image AddBar(Color color, float width, float height, float x, float y) =>
            parent
                .AddImage(Frames.BarTrack, width, height)
                .At(x, y)
                .Node.AddImage(Frames.BarFill, width - 14, height - 10)
                .Tinted(color);

        /// <summary>The player's coins, in the top right corner.</summary>
        public CoinText AddCoinCounter()
        {
            var pill = parent.AddImage(Frames.Glass, 220, 72).At(400, Layout.TopRow).Node;
            pill.AddIcon("coin", 80).At(-100, 0);
            var coins = pill.Add(new CoinText { text = pill.AddText("0", TextStyles.Item, 140).At(22, 0) });
            pill.On(Channels.event_CoinsChange, coins.SetValue).On(Channels.event_LoadData, coins.SetValue);
            return coins;
        }

        /// <summary>Room for the medium rectangle, just above the banner.</summary>
        public MrecPlace AddMrecPlace() =>
            parent.AddGroup("Mrec", 480, 400).At(0, Layout.Bottom + 230).Node.Add(new MrecPlace());

        /// <summary>A speaker's box near the bottom of the screen, switched off until it is raised.</summary>
        public DialogueBox AddDialogueBox(string speaker, Sprite portrait, AudioClip[] voice)
        {
            var box = parent.AddImage(Frames.Card, 1000, 340).At(0, -740).Hidden().Node;
            box.AddImage(Frames.Inset, 190, 190).At(-365, 25).Node.AddImage(portrait, 160, 160);
            box.AddText(speaker, TextStyles.Caption, 200).Tinted(Palette.Cyan).At(-365, -108);
            box.AddIcon("next", 48).At(430, -122).Bobbing(new Vector2(12, 0));
            var text = box.AddText("", TextStyles.Prose, 690, 240).At(115, 12);
            return box.Add(
                new DialogueBox { typewriter = text.Node.Add(new Typewriter()), dialogueSfx = voice }
            );
        }
    }
}
