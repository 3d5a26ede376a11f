/*
 * Checks how weapons, skins, the cape and the hit flash show on the hero's model. Most tests build
 * a model with HeroModel.Still and look at its blades, cloth or materials, stepping the world by
 * hand where time matters. The preview test needs a whole Driver instead, because it goes through
 * the stocked skin handler and the one HeroPreview instance.
 */
using Tovana.Content.Heroes;
using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Game.Player.Gear;
using Tovana.Playtest;

namespace Tovana.Tests.Content;

public class HeroModelTests
{
    /// <summary>
    /// Null slots choose a PlasmirTriple in place of a Plasmir, while zero is a Plasmir with no
    /// slot set, which must light nothing. The expected names follow the order in which the search
    /// finds the blades.
    /// </summary>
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
    public void PreviewSkipsARepeatAndLetsASkinHideItsCapeAndWeapon()
    {
        using var game = new Driver();
        var bare = new HeroSkin
        {
            id = 900,
            configId = "",
            bodyMat = new(),
            hasCape = false,
            previewShowWeapon = false,
            previewType = EquipmentPreviewType.Epic2,
        };
        // The preview is given an id and not a skin, so the skin must be stocked first, under an
        // id that no shipped skin has.
        Assets.skinHandler.Stock([.. Wardrobe.Skins, bare]);
        var preview = HeroPreview.Instance;
        preview.SetActive(true);

        // The weapon goes on before the skin, so the blades missing afterwards show that the skin
        // took them away.
        preview.UseCurrentWeaponThenUseSkin(bare.id);
        Assert.Equal("Epic2", preview.animationController.currentAnimationState);
        Assert.False(preview.skinController.cape.Active);
        Assert.Empty(preview.model.FindAllInChildren<EnergyBlade>());

        // Brings the blades back while the same skin is worn. UseSkin must then skip the repeat:
        // applied again, the skin would hide them as it did above.
        preview.UseWeapon(Wardrobe.Weapons[0].id, force: true);
        preview.UseSkin(bare.id);
        Assert.NotEmpty(preview.model.FindAllInChildren<EnergyBlade>());
    }

    /// <summary>
    /// Runs at 60 and at 10 frames a second, as the cloth must end within the same limits at both.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void CapeTrailsAFlightAndHangsAfterIt(float frameTime)
    {
        using var world = new World(1);
        var hero = world.Scene.Spawn(HeroModel.Still(Wardrobe.Skins[0], null, "G_idle_new"));
        var cloth = hero.GetInChildren<Streamer>();

        // The order counts: the first call drops the hero by about 12 units and the cape streams
        // above its anchor, and the second starts from that state and gives it 2 seconds to sink.
        Assert.InRange(TipAfter(0.4f, velocity: new(0, -30, 0)).Y, 1.5f, 2.5f);
        Assert.InRange(TipAfter(2, velocity: Vector3.Zero).Y, -2.5f, -1);

        Vector3 TipAfter(float seconds, Vector3 velocity)
        {
            for (var time = 0f; time < seconds; time += frameTime)
            {
                hero.Position += velocity * frameTime;
                world.Step(frameTime);
            }
            // Measured from the anchor, so the distance that the hero himself has moved drops out.
            return cloth.Bones[^1].Position - cloth.Anchor.Position;
        }
    }

    [Fact]
    public void FlashReachesAllOfOneModelAndNoneOfAnother()
    {
        using var world = new World(1);
        // Both wear the same skin, so a material shared between models would carry the flash over
        // to the other.
        var (hit, other) = (Dressed(), Dressed());

        foreach (var material in hit.Get<SkinController>().GetCurrentMaterials())
            material.FlashAmount = 1;

        // A mesh whose material is missing from GetCurrentMaterials would keep its old value and
        // fail here.
        Assert.All(hit.FindAllInChildren<MeshRenderer>(), part => Assert.Equal(1, part.Material.FlashAmount));
        Assert.All(
            other.FindAllInChildren<MeshRenderer>(),
            part => Assert.Equal(0, part.Material.FlashAmount)
        );

        static SceneObject Dressed() => HeroModel.Still(Wardrobe.Skins[0], null, "G_idle_new");
    }
}
