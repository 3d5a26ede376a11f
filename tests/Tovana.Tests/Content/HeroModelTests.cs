using Tovana.Content.Heroes;
using Tovana.Engine.Graphics;
using Tovana.Game.Player.Gear;

namespace Tovana.Tests.Content;

public class HeroModelTests
{
    [Theory]
    [InlineData(PlasmirPosition.LeftNormal | PlasmirPosition.RightReverse, "LeftNormal RightReverse")]
    [InlineData((PlasmirPosition)0, "")]
    [InlineData(null, "Triple")]
    public void WeaponLightsExactlyItsBlades(PlasmirPosition? slots, string expected)
    {
        using var world = new World(1);
        var hero = world.Scene.Spawn(HeroModel.Still(Wardrobe.Skins[0], Wardrobe.Weapons[0], "G_idle_new"));

        hero.Get<WeaponController>()
            .Use(
                slots is { } positions
                    ? new Plasmir
                    {
                        id = 0,
                        configId = "",
                        color = Color.Red,
                        positions = positions,
                    }
                    : new PlasmirTriple
                    {
                        id = 0,
                        configId = "",
                        color = Color.Red,
                    }
            );

        var lit = hero.FindAllInChildren<EnergyBlade>();
        Assert.Equal(expected, string.Join(' ', lit.Select(blade => blade.Node.Name)));
        Assert.All(lit, blade => Assert.Equal(Color.Red, blade.pointLight.Color));
    }

    [Fact]
    public void FlashReachesAllOfOneModelAndNoneOfAnother()
    {
        using var world = new World(1);
        var (hit, other) = (Dressed(), Dressed());

        foreach (var material in hit.Get<SkinController>().GetCurrentMaterials())
            material.FlashAmount = 1;

        Assert.All(hit.FindAllInChildren<MeshRenderer>(), part => Assert.Equal(1, part.Material.FlashAmount));
        Assert.All(
            other.FindAllInChildren<MeshRenderer>(),
            part => Assert.Equal(0, part.Material.FlashAmount)
        );

        static SceneObject Dressed() => HeroModel.Still(Wardrobe.Skins[0], null, "G_idle_new");
    }
}
