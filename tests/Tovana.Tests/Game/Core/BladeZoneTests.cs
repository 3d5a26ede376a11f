using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Damage;

namespace Tovana.Tests.Game.Core;

public class BladeZoneTests
{
    // The swing runs right from the origin, 2 wide, at a unit block.
    [Theory]
    [InlineData(4.9f, LayerMasks.Enemy, false, 1)] // At the tip.
    [InlineData(5.1f, LayerMasks.Enemy, false, 0)] // Past it.
    [InlineData(0.5f, LayerMasks.Enemy, false, 1)] // Inside both boxes.
    [InlineData(-1.4f, LayerMasks.Enemy, false, 1)] // At the hero's back.
    [InlineData(-1.6f, LayerMasks.Enemy, false, 0)]
    [InlineData(3, LayerMasks.Target, false, 0)] // A bullet, before deflecting is learnt.
    [InlineData(3, LayerMasks.Target, true, 1)]
    public void EachSwingHitsWhatItReachesOnce(float x, int layer, bool deflects, int hitsPerSwing)
    {
        using var world = new World(1);
        Vars.game_DefectActive.Value = deflects;
        world
            .Scene.Spawn(new SceneObject("Block") { LocalPosition = new(x, 0, 0), Layer = layer })
            .Add(new BoxCollider());
        var hits = 0;
        Channels.event_DealDamage.Subscribe(world.Scene.Root, _ => hits++);
        var swing = new HeroDamageZoneInfo(35, false, Vector3.UnitX, Vector3.Zero, Vector3.UnitY);

        HeroDamageZone.Instance.SetDamageInfo(swing);
        HeroDamageZone.Instance.SetDamageInfo(swing);

        Assert.Equal(2 * hitsPerSwing, hits);
    }
}
