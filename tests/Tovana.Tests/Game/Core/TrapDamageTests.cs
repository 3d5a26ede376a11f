/*
 * Checks a trap whose damage is a share of the hero's health. The trap lies on the hero, so the
 * first entry comes at once, and a leap up and back makes the second.
 */
using Tovana.Engine.Physics;
using Tovana.Game.Core.Damage;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Core;

public class TrapDamageTests
{
    [Fact]
    public void TrapTakesItsShareOfTheHerosHealthOnceForEachEntry()
    {
        using var game = Driver.InArena("{ height: 30, hero: [0, 0] }");
        // With 15 on top of 100, a tenth is 11.5, of which the checks expect 11 at each entry.
        Assets.currentBuff.hp = 15;
        var trap = new SceneObject("Trap") { Position = game.Hero.center.Position };
        trap.Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        trap.Add(new TrapDamageDealer { configId = "trap" });
        trap.Add(new HeroHpDamageDealerScale { damageByHeroHpPercent = 10 });
        game.Stage.Node.AddChild(trap);

        game.Run(3);
        Assert.Equal(100 - 11, Vars.stat_CurrentHp.Value);

        game.Aim(Vector2.UnitY);
        game.Run(3);
        Assert.Equal(100 - 22, Vars.stat_CurrentHp.Value);
    }
}
