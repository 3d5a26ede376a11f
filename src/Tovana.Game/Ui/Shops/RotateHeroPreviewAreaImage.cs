using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

/// <summary>Shows the hero preview on the image on its object, and turns the model under a drag.</summary>
public sealed class RotateHeroPreviewAreaImage : TovanaBehavior
{
    /// <summary>Degrees for each screen unit.</summary>
    public float sensitivity = 1;

    private SceneObject _target = null!;

    public void OnDrag(Vector2 delta) => _target.LocalRotation *= Turn.AboutY(-sensitivity * delta.X);

    protected override void OnStart()
    {
        _target = HeroPreview.Instance.GetRotateModel();
        HeroPreview.Instance.capturePreviewObject.AddDisplayRawImage(Node.Get<Image>());
        Node.Get<DragArea>().Dragged += OnDrag;
    }
}
