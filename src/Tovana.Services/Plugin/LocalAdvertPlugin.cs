/*
 * Matches each call by method name and argument types, then turns it into changes to a tip card.
 * One view serves the medium rectangle, and a dictionary holds one view for each native id. A load
 * goes through Outages and comes back as a Loaded or LoadFailed message, while Paid follows
 * whenever a filled card appears.
 */
using Tovana.Engine.Widgets;
using Tovana.Services.Adverts;
using Tovana.Services.Cards;

namespace Tovana.Services.Plugin;

/// <summary>Takes the plug-in's calls and answers with its messages, but shows tips.</summary>
public sealed class LocalAdvertPlugin(TipCard mrecCard, Func<TipCard> newNativeCard) : IAdvertPlugin
{
    private readonly View _mrec = new(mrecCard);
    private readonly Dictionary<string, View> _natives = [];

    public event Action<string, string>? MessageSent;

    public void Invoke(string method, params object[] arguments)
    {
        switch (method, arguments)
        {
            // Type patterns do not convert: an int passed where a float is listed falls through to
            // the default case.
            case ("createMrec", [string id, float]):
                Load(_mrec, "NotifyMrec", id, loadedText: id);
                break;
            case ("showMrec" or "hideMrec", []):
                _mrec.Update(isVisible: method == "showMrec");
                break;
            // Here the size comes before top and left; updateNativeAdPosition sends it after them.
            case ("updateMrec", [int width, int height, int top, int left]):
                mrecCard.Area = AreaOf(left, top, width, height);
                break;
            case ("updateMrecScale", [float scale]):
                mrecCard.Scale = scale;
                break;
            case ("createNativeAd", [string id]):
                Load(Native(id), "NotifyNative", id, loadedText: $"{id}|{LocalAdMediation.NetworkName}");
                break;
            case ("setNativeAdVisible", [string id, bool visible]):
                Native(id).Update(visible);
                break;
            case ("updateNativeAdPosition", [string id, int top, int left, int width, int height]):
                Native(id).Card.Area = AreaOf(left, top, width, height);
                break;
            default:
                Send("LogError", $"The advert plug-in has no method {method} that takes those arguments");
                break;
        }
    }

    /// <summary>
    /// Turns a corner and a size into a centre and a size: left 10 and width 300 give a centre at
    /// 160.
    /// </summary>
    private static Box AreaOf(float left, float top, float width, float height) =>
        Box.Around(new(left + width / 2, top + height / 2), new(width, height));

    /// <summary>
    /// The first mention of an id makes its card, so a position or visibility set before
    /// createNativeAd is kept.
    /// </summary>
    private View Native(string id) => _natives.GetValueOrDefault(id) ?? (_natives[id] = new(newNativeCard()));

    private void Load(View view, string messageStem, string id, string loadedText) =>
        Outages.Answer(
            Service.Plugin,
            () =>
            {
                view.Fill(onSeen: () => Send(messageStem + "Paid", $"0|{LocalAdMediation.NetworkName}|{id}"));
                Send(messageStem + "Loaded", loadedText);
            },
            () => Send(messageStem + "LoadFailed", id)
        );

    private void Send(string method, string text) => MessageSent?.Invoke(method, text);

    /// <summary>A card that shows while it is both loaded and made visible.</summary>
    private sealed class View
    {
        private Action? _onSeen;
        private bool _isVisible;

        public View(TipCard card)
        {
            Card = card;
            // Subscribed once and looked up at each appearance, so a second load replaces the
            // callback instead of adding another payment.
            card.Appeared += () => _onSeen?.Invoke();
        }

        public TipCard Card { get; }

        public void Fill(Action onSeen)
        {
            _onSeen = onSeen;
            // Applies a visibility that was asked for before the load had finished.
            Update(_isVisible);
        }

        public void Update(bool isVisible)
        {
            _isVisible = isVisible;
            Card.IsWanted = isVisible && _onSeen is not null;
        }
    }
}
