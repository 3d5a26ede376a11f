namespace Tovana.Services.Adverts;

/// <summary>Adverts are measured in units of their own, which are the same size on any screen.</summary>
public static class AdUnits
{
    /// <summary>Screen units for each advert unit.</summary>
    public const float Density = 2;

    public const float BannerHeight = 50;

    /// <summary>The medium rectangle at scale 1, in screen units.</summary>
    public static readonly Vector2 MrecOnScreen = new Vector2(300, 250) * Density;
}
