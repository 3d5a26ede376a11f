using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;

namespace Tovana.Game.Player.Gear;

/// <summary>Films what stands on its object, for the panels' images to show.</summary>
public sealed class CapturePreviewObject : Component
{
    public required Camera previewCamera;
    public int textureWidth = 2000;
    public int textureHeight = 1000;

    private Sprite? _rt;

    /// <summary>The images that show the preview.</summary>
    public HashSet<Image> rawImages { get; } = [];

    public Sprite Picture =>
        _rt ??= Sprite.Of(
            new Picture(previewCamera, textureWidth, textureHeight) { Subject = Node, Blooms = true }
        );

    public void AddDisplayRawImage(Image rawImage)
    {
        if (rawImages.Add(rawImage))
            rawImage.Sprite = Picture;
    }
}
