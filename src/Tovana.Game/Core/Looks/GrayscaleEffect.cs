using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;

namespace Tovana.Game.Core.Looks;

/// <summary>Drains the colour from something over two real seconds, and gives it back at once.</summary>
public abstract class GrayscaleFade : Component
{
    /// <summary>The channels that switch the effect on, whether or not its object is active.</summary>
    public EventChannel[] activeGameEvents = [];

    public EventChannel[] inActiveGameEvents = [];

    private Tween? _transition;

    /// <summary>Switching on starts the fade from full colour, even if it was on.</summary>
    public void SetActive(bool val = true)
    {
        _transition?.Kill();
        Blend(0);
        if (val)
            _transition = Tween
                .Progress(this, Constants.GrayScaleEffectTransition, Blend)
                .Eased(Ease.Linear)
                .InRealTime();
    }

    public void SetInActive() => SetActive(false);

    protected override void OnCreate()
    {
        foreach (var channel in activeGameEvents)
            channel.Subscribe(this, () => SetActive());
        foreach (var channel in inActiveGameEvents)
            channel.Subscribe(this, SetInActive);
    }

    /// <param name="amount">0 for full colour, 1 for grey.</param>
    protected abstract void Blend(float amount);
}

/// <summary>Greys all that the camera on its object sees.</summary>
public sealed class GrayscaleEffect : GrayscaleFade
{
    protected override void Blend(float amount) => Node.Get<Camera>().Grayscale = amount;
}

/// <summary>Greys the meshes that were below its object when that was created.</summary>
public sealed class MeshGrayscaleEffect : GrayscaleFade
{
    private List<MeshRenderer> _meshRenderers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _meshRenderers = Node.FindAllInChildren<MeshRenderer>();
    }

    protected override void Blend(float amount)
    {
        foreach (var renderer in _meshRenderers)
            renderer.Material.Grayscale = amount;
    }
}

/// <summary>Greys the images that were below its object when that was created.</summary>
public sealed class SpritesGrayscaleEffect : GrayscaleFade
{
    private List<Image> _spriteRenderers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderers = Node.FindAllInChildren<Image>();
    }

    protected override void Blend(float amount)
    {
        foreach (var image in _spriteRenderers)
            image.Grayscale = amount;
    }
}
