using Tovana.Content.Heroes;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Gear;
using Tovana.Playtest.Duels;

namespace Tovana.Playtest.Shots;

/// <summary>A row for each weapon, the skins taking turns: at rest in each place, then through a cut.</summary>
internal static class GearInPlayShots
{
    private const int RowsPerSheet = 7;
    private const int CutCells = 7;
    private const float TimePerCell = 0.04f;

    private static readonly PlaceType[] Rests = [PlaceType.Ground, PlaceType.Wall, PlaceType.Ceil];
    private static readonly Vector2 View = new(7.5f);

    public static void Take(Photographer photographer)
    {
        foreach (var (page, weapons) in Wardrobe.Weapons.Index().Chunk(RowsPerSheet).Index())
        {
            using var sheet = photographer.Sheet($"gear-{page + 1}", Rests.Length + CutCells);
            foreach (var (index, weapon) in weapons)
                Row(sheet, Wardrobe.Skins[index % Wardrobe.Skins.Count], weapon);
        }
    }

    private static void Row(ContactSheet sheet, HeroSkin skin, HeroWeapon weapon)
    {
        foreach (var place in Rests)
        {
            using var rest = Stage(place);
            rest.Game.Run(0.6f);
            Add(rest, place == PlaceType.Ground ? $"{skin.configId}, {weapon.configId}" : "");
        }

        using var cut = Stage(PlaceType.Ground);
        var clock = cut.Game.World.Clock;
        cut.Attack();
        cut.Game.RunUntil(() => cut.Game.Hero.center.Position.DistanceTo(cut.Enemy.GetPosition()) < 5.5f, 1);
        for (var cell = 0; cell < CutCells; cell++)
        {
            Add(cut, cut.Game.Hero.Node.Get<AnimationController>().currentAnimationState ?? "");
            var next = clock.Time + TimePerCell;
            cut.Game.RunUntil(() => clock.Time >= next, 1);
        }

        DuelStage Stage(PlaceType place)
        {
            var stage = new DuelStage(Duel.Named("far-C") with { From = place });
            (Vars.game_CurrentSkinId.Value, Vars.game_CurrentWeaponId.Value) = (skin.id, weapon.id);
            stage.Game.Hero.UseEquipment(ShopType.HeroSkins, skin.id);
            stage.Game.Hero.UseEquipment(ShopType.HeroWeapons, weapon.id);
            return stage;
        }

        void Add(DuelStage stage, string caption)
        {
            var (hero, camera) = (stage.Game.Hero.center.Position, Camera.Main.Node);
            var home = camera.Position;
            camera.Position = hero with { Z = home.Z };
            sheet.Add(stage.Game.World, hero, View, caption);
            camera.Position = home;
        }
    }
}
