using Tovana.Content.Heroes.Costumes;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.Player.Gear;

namespace Tovana.Content.Heroes;

/// <summary>A skin with the costume that it wears, and that costume's decoration in the skin's colours.</summary>
internal sealed class Outfit(HeroSkin skin, Costume costume, HeroPalette colors)
{
    public HeroSkin Skin { get; } = skin;
    public Costume Costume { get; } = costume;

    public Mesh? DecorMesh { get; } =
        costume.Decoration is { } decoration
            ? MeshBuilder.Make(mesh => decoration.Model(mesh, colors))
            : null;
}
