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

    public bool active { get; private set; }

    /// <summary>Switching on starts the fade from full colour, even if it was on.</summary>
    public void SetActive(bool val = true)
    {
        active = val;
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

    /// <param name="amount">0 for the look of its own, 1 for grey.</param>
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
    private List<(MeshRenderer Renderer, float OwnGrey)> _meshRenderers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _meshRenderers = Node.FindAllInChildren<MeshRenderer>()
            .ConvertAll(mesh => (mesh, mesh.Material.Grayscale));
    }

    protected override void Blend(float amount)
    {
        foreach (var (renderer, ownGrey) in _meshRenderers)
            renderer.Material.Grayscale = float.Lerp(ownGrey, 1, amount);
    }
}

/// <summary>Greys the images that were below its object when that was created.</summary>
public sealed class SpritesGrayscaleEffect : GrayscaleFade
{
    private List<(Image Image, float OwnGrey)> _spriteRenderers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderers = Node.FindAllInChildren<Image>().ConvertAll(image => (image, image.Grayscale));
    }

    protected override void Blend(float amount)
    {
        foreach (var (image, ownGrey) in _spriteRenderers)
            image.Grayscale = float.Lerp(ownGrey, 1, amount);
    }
}
