/*
 * Builds the effect scene and its pool in a bare world and checks how effects and floating texts
 * look, last and get used again. Effects come from VfxManager and texts straight from the pool,
 * and each counts as in use until IsAvailable says otherwise. Quads gathers the particles a system
 * shows at that moment, which is how the tests judge place and direction. Time passes only through
 * Run, in frames of 0.02 seconds.
 */
using Tovana.Content.Effects;
using Tovana.Content.Heroes;
using Tovana.Content.Scenes;
using Tovana.Engine.Particles;
using Tovana.Game.Core.Effects;
using Tovana.Game.Core.FloatingTexts;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Player.Gear;

namespace Tovana.Tests.Game.Core;

public sealed class EffectTests : IDisposable
{
    private readonly World _world = new(1);

    public EffectTests()
    {
        var scene = new SceneObject("Game");
        EffectScene.Build(scene, scene.AddChild("Pool").Add(new LazyPooling()));
        _world.Scene.Spawn(scene);
        Run(2);
    }

    private static VfxManager Effects => VfxManager.Instance;
    private static LazyPooling Pool => LazyPooling.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryKindShowsWhereItIsPutInItsFirstFrameAndOnlyLoopsStay()
    {
        var spot = new Vector3(50, 20, 0);
        Assert.All(
            Enum.GetValues<VfxType>().Except([VfxType.None]),
            type =>
            {
                var vfx = Effects.Play(type, spot)!;
                Run(0.02f);
                Assert.NotEmpty(Quads(vfx.fx));
                Assert.All(
                    Quads(vfx.fx),
                    quad => Assert.InRange(Vector2.Distance(quad.Center, spot.XY), 0, 6)
                );
                // With the first frame this makes 1.02 seconds, by which time whatever doesn't
                // loop has to be over.
                Run(1);
                Assert.Equal(vfx.fx.Loop, vfx.IsActive);
            }
        );
        Assert.Null(Effects.Play(VfxType.None, spot));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(-0.6f, 0.8f)]
    public void AnEffectAimedWithItsForwardAxisSpraysThatWay(float x, float y)
    {
        var vfx = Effects.Play(VfxType.SlashImpactDirection, Vector3.Zero)!;
        vfx.transform.Forward = new Vector3(x, y, 0);
        Run(0.1f);
        // The effect plays at the origin, so a particle's position is also the direction it flew
        // in. It may stray up to 40 degrees from the aim.
        Assert.All(
            Quads(vfx.fx),
            quad => Assert.InRange(quad.Center.AtDepth(0).AngleTo(new(x, y, 0)), 0, 40)
        );
    }

    [Fact]
    public void AWeaponRecoloursItsCutsAndNothingElse()
    {
        var weapon = Wardrobe.Weapons.OfType<HeroWeapon>().Last();
        Vars.game_CurrentWeaponId.Value = weapon.id;
        Assert.Equal(weapon.color, Effects.Get<ParticleVfx>(VfxType.Slash)!.fx.StartColor);
        Assert.NotEqual(weapon.color, Effects.Get<ParticleVfx>(VfxType.Blood)!.fx.StartColor);
        // The generic Get gives a cut in the weapon's colour, while the one from the plain Get has
        // to keep its own.
        Assert.NotEqual(weapon.color, ((ParticleVfx)Effects.Get(VfxType.Slash)!).fx.StartColor);
    }

    [Fact]
    public void WhatIsReturnedEarlyAndTakenAgainRunsItsFullTime()
    {
        AssertRunsInFull(() => Effects.Play(VfxType.Blood, default)!);
        AssertRunsInFull(Show<FloatingText>);
        AssertRunsInFull(Show<CriticalDamageFloatingText>);

        void AssertRunsInFull(Func<PooledBehavior> take)
        {
            // A full run is measured first. The same object is then used for 0.3 seconds, sent
            // back by Clear and taken again. If it kept its old time, the second run would come
            // out 15 frames short.
            var fullTime = FramesInUse(take());
            var first = take();
            Run(0.3f);
            Pool.Clear();
            Assert.Same(first, take());
            Assert.Equal(fullTime, FramesInUse(first));
        }
    }

    [Fact]
    public void ACriticalNumberHoldsItsPlaceWhileAPlainOneDrifts()
    {
        var (plain, critical) = (Show<FloatingText>(), Show<CriticalDamageFloatingText>());
        // Measured at the end of the critical text's life, when any drift or leftover scaling
        // would show. The plain one has moved left and up by then.
        Run(critical.lifeTime);
        Assert.True(plain.transform.Position is { X: < 0, Y: > 0 });
        Assert.Equal(
            (Vector3.Zero, Vector3.One),
            (critical.transform.Position, critical.transform.LocalScale)
        );
    }

    [Fact]
    public void RunningEffectsAllocateNothing()
    {
        var carrier = _world.Scene.Root.AddChild("Carrier");
        var system = Fx.Attach(carrier, "Portal");
        // Room for 1000 quads from the start, so that the list's own growth isn't measured as
        // litter of the effect.
        List<ParticleQuad> quads = new(1000);
        Run(5);

        // The runtime itself allocates now and then; litter of ours would show in every second.
        Assert.Contains(0, new[] { AllocatedInASecond(), AllocatedInASecond(), AllocatedInASecond() });
        // Shows that the system was really giving out particles while it was measured.
        Assert.NotEmpty(quads);

        long AllocatedInASecond()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(1);
            quads.Clear();
            system.CollectQuads(quads);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static T Show<T>()
        where T : FloatingText
    {
        var text = Pool.Get<T>()!;
        text.SetText("12", Vector3.Zero, right: false);
        return text;
    }

    private static List<ParticleQuad> Quads(ParticleSystem system)
    {
        List<ParticleQuad> quads = [];
        system.CollectQuads(quads);
        return quads;
    }

    /// <summary>
    /// Counts the frames until the object is free again, which is 0 if it already is. The limit of
    /// 200 frames, or four seconds, makes one that never comes back fail instead of looping for
    /// ever.
    /// </summary>
    private int FramesInUse(PooledBehavior pooled)
    {
        var frames = 0;
        for (; !pooled.IsAvailable(); frames++)
        {
            Assert.InRange(frames, 0, 200);
            Run(0.02f);
        }
        return frames;
    }

    private void Run(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * 50); i++)
            _world.Step(0.02f);
    }
}
