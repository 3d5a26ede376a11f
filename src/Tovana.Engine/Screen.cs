namespace Tovana.Engine;

/// <summary>The picture, in the units of the pointer and the widgets: from its top-left corner, y down.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Aspect = (float)Width / Height;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Vector2 Center = Size / 2;
}
