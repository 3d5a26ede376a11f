using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;
using Tovana.Game.Ui;

namespace Tovana.Content.Ui;

/// <summary>
/// The words in which a screen is laid out. Places are from the middle of the parent, y up: the screen runs
/// from -540 to 540 and from -960 to 960.
/// </summary>
public static class Layout
{
    /// <summary>The middle of the row of counters and corner buttons.</summary>
    public const float TopRow = 885;

    /// <summary>The middle of the row below it in play: the enemies left, or a boss's bars.</summary>
    public const float SecondRow = 806;

    /// <summary>What lies below belongs to the banner.</summary>
    public const float Bottom = -810;

    /// <summary>The middle of the row just above the banner, where the gauges of play appear.</summary>
    public const float GaugeRow = Bottom + 34;

    /// <summary>The screen units at the top that play keeps for its rows; the arena is framed below them.</summary>
    public const float PlayTop = 196;

    /// <summary>The screen units at the bottom that play keeps for the gauges and the banner.</summary>
    public const float PlayBottom = Screen.Height / 2 + GaugeRow + 34;

    private const float DoubleClickTime = 0.3f;

    extension(SceneObject parent)
    {
        public T AddWidget<T>(string name, T widget, float width, float height)
            where T : Widget
        {
            widget.Size = new Vector2(width, height);
            return parent.AddChild(name).Add(widget);
        }

        /// <summary>An unseen rectangle whose children fade with it.</summary>
        public Widget AddGroup(string name, float width = 0, float height = 0) =>
            parent.AddWidget(name, new Widget { IsGroup = true }, width, height);

        /// <summary>An image whose children fade with it.</summary>
        public Image AddImage(Sprite? sprite, float width, float height) =>
            parent.AddWidget("Image", new Image { Sprite = sprite, IsGroup = true }, width, height);

        public Image AddImage(Sprite? sprite, Vector2 size) => parent.AddImage(sprite, size.X, size.Y);

        public Image AddIcon(string icon, float size) => parent.AddImage(Icons.Named(icon), size, size);

        /// <summary>Text shrinks to fit the width and the height that it is given.</summary>
        public Label AddText(string text, TextStyle style, float width = 0, float height = 0) =>
            parent.AddWidget(
                "Text",
                new Label
                {
                    Text = text,
                    Style = style,
                    Color = Palette.Snow,
                },
                width,
                height
            );

        /// <summary>A button with words on it, which may hold icon tags. Bots and tests find it by its name.</summary>
        public Button AddButton(string name, Sprite? frame, string text, float width, float height)
        {
            var face = frame is null
                ? parent.AddGroup(name, width, height)
                : parent.AddImage(frame, width, height);
            face.Node.AddText(text, TextStyles.Action with { Size = height * 0.58f }, width - 56);
            return face.AsButton(name);
        }

        public Button AddIconButton(string name, string icon, float size = 100)
        {
            var face = parent.AddImage(Frames.SlateButton, size, size);
            face.Node.AddIcon(icon, size * 0.66f);
            return face.AsButton(name);
        }

        /// <summary>The whole screen as one unseen, silent button.</summary>
        public Button AddClickArea(string name)
        {
            var area = parent.AddGroup(name, Screen.Width, Screen.Height).AsButton(name).Silent();
            area.IsPlain = true;
            return area;
        }

        /// <summary>Keeps its active children in a row, or a column, around its own place.</summary>
        public Lineup AddLineup(float spacing, bool vertical = false) =>
            parent.AddGroup("Lineup").Node.Add(new Lineup { Spacing = spacing, IsVertical = vertical });
    }

    extension<T>(T component)
        where T : Component
    {
        public T At(float x, float y)
        {
            component.Node.LocalPosition = new Vector3(x, y, 0);
            return component;
        }

        /// <summary>Switches its object off.</summary>
        public T Hidden()
        {
            component.Node.Active = false;
            return component;
        }
    }

    public static T Tinted<T>(this T widget, Color color)
        where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    /// <summary>Makes any widget a button that clicks audibly, and that starts no aim.</summary>
    public static Button AsButton(this Widget widget, string name)
    {
        widget.Node.Name = name;
        widget.Node.Add(new AimBlocker());
        return widget.Node.Add(new Button()).Does(Click);
    }

    public static Button Does(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>For a button that pays, charges or appears under the pointer: the second half of a double click is no new order.</summary>
    public static Button Paced(this Button button)
    {
        button.RestTime = DoubleClickTime;
        return button;
    }

    /// <summary>For a button whose panel plays the click itself.</summary>
    public static Button Silent(this Button button)
    {
        button.Clicked -= Click;
        return button;
    }

    private static void Click() => SoundManager.Instance.PlayClickSound();
}
