using Tovana.Game.Bosses;
using Tovana.Game.Core.Characters;
using Tovana.Game.Elements.Gadgets;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Rollers;
using Tovana.Game.Enemies.Shields;
using Tovana.Game.Player.Aim;

namespace Tovana.Playtest.Bots;

/// <summary>What the bot wants at one moment: health if it needs it, a clear line to a foe, or the way in to a boss.</summary>
internal sealed class Goals
{
    /// <summary>From this near, a foe is on screen wherever the camera has got to.</summary>
    private const float StrikingRange = 11;

    /// <summary>The seconds after which a health box is given up.</summary>
    private const float LongestSearch = 15;

    private readonly Terrain _terrain;
    private readonly List<(Vector2 Center, float ShieldSide, bool IsImmune)> _foes;
    private readonly List<Area> _errands = [];

    public Goals(Terrain terrain, float impatience)
    {
        _terrain = terrain;
        _foes = [.. Foes().Select(foe => (foe.GetRealPosition().XY, ShieldSide(foe), IsImmune(foe)))];
        if (impatience < LongestSearch)
            _errands.AddRange(Terrain.All<HpBox>().Where(IsWorthFetching).Select(terrain.Touching));
        if (_errands.Count == 0 && _foes.Count == 0)
            _errands.AddRange(Terrain.All<BossFightTeleportIn>().Select(terrain.Touching));
    }

    /// <summary>The bot is on its way to touch something, and fights only what is in that way.</summary>
    public bool IsOnErrand => _errands.Count > 0;

    /// <summary>Those that must die for the level to be won.</summary>
    public static IEnumerable<ITargeted> Foes() =>
        Terrain.All<Character>().Where(each => each.IsAlive()).OfType<ITargeted>();

    /// <summary>Falls with every blow that counts.</summary>
    public static int HealthOfFoes() =>
        Foes().Sum(foe => foe is Enemy enemy ? enemy.health.currentHp : Assets.bossStatus.currentHp);

    public static bool IsImmune(ITargeted target) =>
        target is RollingEnemy { isRolling: true } or Boss { bossShield.isActive: true };

    /// <summary>What is still left to do from a spot that counts as a goal; none for other spots.</summary>
    public float? LeftToDoAt(Vector2 spot)
    {
        if (IsOnErrand)
            return _errands.Exists(area => area.Contains(spot))
                ? _errands.Min(area => 2 * Vector2.Distance(spot, area.Center))
                : null;

        float? least = null;
        foreach (var (center, shieldSide, isImmune) in _foes)
        {
            var distance = Vector2.Distance(spot, center);
            if (distance > StrikingRange || !_terrain.IsInSight(spot, center))
                continue;

            // What cannot be hurt yet is watched from afar, and only when nothing else is left.
            var left = isImmune
                ? 60 - distance
                : distance / 2 + ((spot.X - center.X) * shieldSide > 0 ? 15 : 0);
            least = MathF.Min(least ?? left, left);
        }
        return least;
    }

    // Health carries on to the next stage, so a box that would not be wasted is taken before the last foe falls.
    private bool IsWorthFetching(HpBox box)
    {
        var full = Vars.stat_Hp.Value + Assets.currentBuff.hp;
        var missing = full - Vars.stat_CurrentHp.Value;
        return missing > full / 2 || (_foes.Count <= 1 && missing >= box.hpRegen / 2);
    }

    private static float ShieldSide(ITargeted foe) =>
        foe is ShieldEnemy { shield.isDropped: false } bearer ? bearer.Facing.X : 0;
}
