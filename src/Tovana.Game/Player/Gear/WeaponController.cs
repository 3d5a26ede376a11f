namespace Tovana.Game.Player.Gear;

/// <summary>Puts a weapon in a hero model's hands.</summary>
public sealed class WeaponController : TovanaBehavior
{
    private List<EnergyBlade> Blades => field ??= transform.FindAllInChildren<EnergyBlade>(includeInactive: true);

    public void Use(HeroWeapon? weapon)
    {
        Hide();
        if (weapon is null)
            return;

        foreach (var blade in Blades.Where(blade => IsPartOf(weapon, blade)))
        {
            blade.UseColor(weapon.color);
            blade.SetActive(true);
        }
    }

    public void Hide()
    {
        foreach (var blade in Blades)
            blade.SetActive(false);
    }

    private static bool IsPartOf(HeroWeapon weapon, EnergyBlade blade) =>
        (weapon, blade) switch
        {
            (Plasmir plasmir, PlasmirBlade single) => plasmir.positions.HasFlag(single.position),
            (PlasmirTriple, PlasmirTripleBlade) => true,
            _ => false,
        };
}
