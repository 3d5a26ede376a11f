/*
 * Switches on the blades below this object that belong to a weapon, and gives them its shape and
 * colour. Every change of weapon starts from empty hands, and Drop hands the held parts over to
 * the stage.
 */
using Tovana.Game.Elements.Cutting;

namespace Tovana.Game.Player.Gear;

/// <summary>Puts a weapon in a hero model's hands.</summary>
public sealed class WeaponController : TovanaBehavior
{
    private const float DropForce = 4;

    /// <summary>
    /// Searched once and then kept, with inactive blades included, because Hide leaves them all
    /// inactive.
    /// </summary>
    private List<EnergyBlade> Blades =>
        field ??= transform.FindAllInChildren<EnergyBlade>(includeInactive: true);

    public void Use(HeroWeapon? weapon)
    {
        // Comes before the null check, so that passing null empties the hands.
        Hide();
        if (weapon is null)
            return;

        foreach (var blade in Blades.Where(blade => IsPartOf(weapon, blade)))
        {
            if (weapon.meshes is { } meshes)
                blade.UseShape(meshes.Value);
            blade.UseColor(weapon.color);
            blade.SetActive(true);
        }
    }

    public void Hide()
    {
        foreach (var blade in Blades)
            blade.SetActive(false);
    }

    /// <summary>Lets the blades that are held fall, into the stage.</summary>
    public void Drop()
    {
        foreach (var part in transform.FindAllInChildren<Droppable>())
        {
            // Moves the part out of this model to its parent, so that it no longer follows the
            // hand.
            part.SetDropParent(transform.Parent);
            part.Drop();
            // Pushes the part towards this object's position, harder the farther away it is: at a
            // distance of 0.5 the force is 2.
            part.AddForce((transform.Position - part.transform.Position) * DropForce);
        }
    }

    /// <summary>
    /// A Plasmir can fill several slots: with positions of LeftNormal | RightNormal, 1 + 4 = 5, the
    /// RightNormal blade (4) matches and LeftReverse (2) does not. A weapon and a blade of
    /// different kinds never match.
    /// </summary>
    private static bool IsPartOf(HeroWeapon weapon, EnergyBlade blade) =>
        (weapon, blade) switch
        {
            (Plasmir plasmir, PlasmirBlade single) => plasmir.positions.HasFlag(single.position),
            (PlasmirTriple, PlasmirTripleBlade) => true,
            _ => false,
        };
}
