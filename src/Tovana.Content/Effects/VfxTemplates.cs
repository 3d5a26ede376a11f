/*
 * Makes the prefab tables for pooled effects, one row per VfxType, plus three inactive objects for
 * lifting and slash marks. Defaults covers the rows without a weapon and BladeOverride those of
 * one weapon. Both go through Of, whose first overload picks the component class and whose second
 * picks the recipe and builds the node. A missing recipe throws while the table is made, not when
 * the effect is first shown.
 */
using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Gear;
using static Tovana.Game.Core.Effects.VfxType;

namespace Tovana.Content.Effects;

/// <summary>The pooled effects. Each kind shows the recipe that bears its name.</summary>
internal static class VfxTemplates
{
    /// <summary>The kinds that take the colour of the blade.</summary>
    // csharpier-ignore
    public static readonly VfxType[] BladeTypes =
    [
        Slash, SlashFlash, SlashImpact, SlashImpactDirection, SlashImpactSmall, SlashCrack, PlasmirWallIn,
    ];

    /// <summary>A row for <see cref="VfxManager.vfxOverrides"/>: that weapon's cuts in its own colour, and its own recipes where it has any.</summary>
    public static VfxOverride BladeOverride(HeroWeapon weapon) =>
        new([weapon], [.. BladeTypes.Select(type => Of(type, weapon))]);

    /// <summary>
    /// Each VfxType but None must have a recipe of the same name, so a new member of the enum needs
    /// one too.
    /// </summary>
    public static VfxPrefab[] Defaults() =>
        [.. Enum.GetValues<VfxType>().Except([None]).Select(type => Of(type, null))];

    public static SceneObject LiftField()
    {
        var node = new SceneObject("Lift field") { Active = false };
        // The identifier doubles as the recipe's name, so renaming one without the other makes the
        // lookup throw.
        Fx.Attach(node, nameof(EnergyInEnemyLoop));
        node.Add(new AttackDEnemyFx());
        return node;
    }

    public static SceneObject LiftBeam()
    {
        var node = new SceneObject("Lift beam") { Active = false };
        var line = new LineRenderer
        {
            Style = LineStyle.Beam,
            Width = 0.12f,
            EndWidth = 0.4f,
            Color = Color.Hex(0x8C7BFF),
        };
        node.Add(new AttackDLineFx { lineRenderer = node.Add(line) });
        return node;
    }

    public static SceneObject Decal()
    {
        var node = new SceneObject("Slash decal") { Active = false };
        Fx.Attach(node, nameof(SlashDecal));
        node.Add(new SlashDecal());
        return node;
    }

    private static VfxPrefab Of(VfxType type, HeroWeapon? weapon) =>
        type switch
        {
            Attention or AttendAndAction => Of(type, weapon, fx => new AttentionVfx { fx = fx }),
            LaserBeamMuzzle or LaserBeamImpact or LaserBeamImpactDecor => Of(
                type,
                weapon,
                fx => new LaserBeamParticleVfx
                {
                    fx = fx,
                    normalScale = 1,
                    bossFightScale = 1.5f,
                }
            ),
            _ => Of(type, weapon, fx => new ParticleVfx { fx = fx }),
        };

    private static VfxPrefab Of<T>(VfxType type, HeroWeapon? weapon, Func<ParticleSystem, T> create)
        where T : ParticleVfx
    {
        // With configId 7 a Slash looks for Slash_7 first and falls back to Slash. The weapon's
        // colour is applied in both cases.
        var own = $"{type}_{weapon?.configId}";
        var name = Fx.Names.Contains(own) ? own : type.ToString();
        var recipe = Fx.Recipe(name);
        return new VfxPrefab(type, Prefab.Of<T>(Build, name));

        SceneObject Build()
        {
            var node = new SceneObject(name) { Active = false };
            var vfx = node.Add(create(Fx.Attach(node, name, tint: weapon?.color)));
            (vfx.type, vfx.autoClear) = (type, !recipe.Loops);
            // Only the effect's child is turned, from the x to the z axis, so the owner can still
            // aim the root freely.
            if (recipe.ShootsForward)
                vfx.fx.Node.LocalRotation = Turn.AboutY(-90);
            return node;
        }
    }
}
