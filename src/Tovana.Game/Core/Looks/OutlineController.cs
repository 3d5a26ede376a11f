/*
 * Records the width and colour of the outlines found at creation, and both public methods write
 * from that record, so an outline added later is left alone.
 */
using Tovana.Engine.Graphics;

namespace Tovana.Game.Core.Looks;

/// <summary>Switches a character's outlines between their own look and the aim's highlight.</summary>
public sealed class OutlineController : TovanaBehavior
{
    private OutlineData[] _outlinesData = [];

    private readonly record struct OutlineData(Outline outline, float width, Color color);

    public void OnTargeted(float widthMultiplier = 10, Color? color = null)
    {
        // The width is scaled from the recorded one, not the current one, so repeated calls do not
        // compound: by default 2 becomes 20 each time.
        foreach (var (outline, width, _) in _outlinesData)
            (outline.OutlineWidth, outline.OutlineColor) = (width * widthMultiplier, color ?? Color.Red);
    }

    public void ResetOutlines()
    {
        foreach (var (outline, width, color) in _outlinesData)
            (outline.OutlineWidth, outline.OutlineColor) = (width, color);
    }

    protected override void OnCreate() =>
        _outlinesData = [
            .. Node.FindAllInChildren<Outline>()
                .Select(outline => new OutlineData(outline, outline.OutlineWidth, outline.OutlineColor)),
        ];
}
