using Tovana.Game.Player.Gear;

namespace Tovana.Game.Elements.Companion;

/// <summary>The weapons that the robot offers, in order. One comes up again and again until it is unlocked.</summary>
public sealed class ShopBoltoHandler
{
    public IReadOnlyList<HeroWeapon> weapons = [];

    private int _currentIndex;

    public bool IsShowNpc() => weapons.Any(IsLocked);

    public HeroWeapon? GetCurrentWeapon()
    {
        if (!IsShowNpc())
            return null;

        while (!IsLocked(weapons[_currentIndex]))
            _currentIndex = (_currentIndex + 1) % weapons.Count;
        return weapons[_currentIndex];
    }

    private static bool IsLocked(HeroWeapon weapon) => !Assets.weaponHandler.IsUnlock(weapon.id);
}
