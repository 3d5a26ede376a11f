/*
 * Photographs the hero's weapons and skins as they look in play. Take makes a row for each weapon,
 * then the sheets for ledges, hooks and backdrops. Except in Holds, a picture starts from Stage,
 * which opens a duel with the hero in a given place and dressed in a given skin and weapon, and
 * goes through Film, which centres the camera for the shot. Each stage or game is disposed before
 * the next one opens.
 */
using Tovana.Content.Heroes;
using Tovana.Engine.Cameras;
using Tovana.Game.Core.Cameras;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Places;
using Tovana.Game.Player.Gear;
using Tovana.Game.Player.Grappling;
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
        // The inner Index numbers the weapons across all sheets and the outer one numbers the
        // sheets. Skins therefore go on taking turns over a page break: with 5 skins, weapon 7,
        // the first on "gear-2", wears skin 7 % 5 = 2.
        foreach (var (page, weapons) in Wardrobe.Weapons.Index().Chunk(RowsPerSheet).Index())
        {
            // Three rests and seven cells of the cut make 10 columns, which is just what Row adds.
            using var sheet = photographer.Sheet($"gear-{page + 1}", Rests.Length + CutCells);
            foreach (var (index, weapon) in weapons)
                Row(sheet, Wardrobe.Skins[index % Wardrobe.Skins.Count], weapon);
        }
        Holds(photographer);
        Hooks(photographer);
        Backdrops(photographer);
    }

    /// <summary>The side of a thin ledge and of a thicker one, and a wide ceiling.</summary>
    private static void Holds(Photographer photographer)
    {
        using var sheet = photographer.Sheet("gear-holds", 5);
        Add("[0, 4, 4, 5]", new(1, 1), PlaceType.Wall);
        Add("[0, 4, 4, 6]", new(1, 1), PlaceType.Wall);
        Add("[-10, 8, 4, 9]", Vector2.UnitY, PlaceType.Ceil);

        void Add(string platform, Vector2 aim, PlaceType place)
        {
            using var game = Driver.InArena(
                $"{{ height: 46, hero: [-4, 0], elements: [platform: {platform}, platform: [-10, 39, 10, 40], walker: [0, 40]] }}"
            );
            game.Aim(aim);
            // Waits for the hero to reach the hold, then half a second more for him to settle into
            // the pose.
            game.RunUntil(() => Assets.playerStatus.currentPlaceType == place, 0.5f);
            game.Run(0.5f);
            (Camera.Main.Node.Position, Camera.Main.HalfHeight) = (
                game.Hero.center.Position with
                {
                    Z = Camera.Main.Node.Position.Z,
                },
                9
            );
            // The sheet crops through the main camera, so the camera had to be brought over the
            // hero first. At a HalfHeight of 9 the view is 18 units high, and this cell shows 6 of
            // them.
            sheet.Add(game.World, game.Hero.center.Position, new Vector2(6), platform);
        }
    }

    /// <summary>Each skin in a jump, and its hook in flight.</summary>
    private static void Hooks(Photographer photographer)
    {
        using var sheet = photographer.Sheet("gear-hooks", 10);
        // Skin 0 is paired with weapon 1, skin 1 with weapon 2 and so on; the pairs stop at the
        // end of the shorter list.
        foreach (var (skin, weapon) in Wardrobe.Skins.Zip(Wardrobe.Weapons.Skip(1)))
        {
            using var stage = Stage(PlaceType.Air, skin, weapon);
            var game = stage.Game;
            game.Aim(Vector2.UnitY, holdSeconds: 0.1f);
            // The hook must be in flight before the second Film, which takes the first active one
            // by index and would throw on an empty list.
            game.Expect(() => game.World.Scene.Active<Hook>().ToList().Count > 0, "a hook to fly");
            Film(sheet, game, game.Hero.center, skin.configId);
            Film(sheet, game, game.World.Scene.Active<Hook>().ToList()[0].Node);
        }
    }

    /// <summary>Every skin on a wall before every backdrop; before the first, he has begun to slide.</summary>
    private static void Backdrops(Photographer photographer)
    {
        using var sheet = photographer.Sheet("gear-backdrops", Wardrobe.Skins.Count);
        // Stages 1, 7, 13, 19, 25 and 31, a row for each.
        for (var stageId = 1; stageId <= 36; stageId += 6)
            foreach (var (skin, weapon) in Wardrobe.Skins.Zip(Wardrobe.Weapons.Skip(1)))
            {
                using var stage = Stage(PlaceType.Wall, skin, weapon);
                BgManager.Instance.SetBackground(stageId);
                stage.Game.Run(stageId == 1 ? 2.6f : 0.5f);
                Film(sheet, stage.Game, stage.Game.Hero.center);
            }
    }

    private static void Film(ContactSheet sheet, Driver game, SceneObject subject, string caption = "")
    {
        // The camera keeps its own depth and moves only across the view. It is put back after the
        // shot, so that filming leaves no trace in a game that runs on.
        var (camera, home) = (Camera.Main.Node, Camera.Main.Node.Position);
        camera.Position = subject.Position with { Z = home.Z };
        sheet.Add(game.World, subject.Position, View, caption);
        camera.Position = home;
    }

    private static DuelStage Stage(PlaceType place, HeroSkin skin, HeroWeapon weapon)
    {
        // The copy changes only where the hero starts. The ids are stored first, and the hero is
        // then dressed explicitly, with the events raised for whatever listens to a change. The
        // caller must dispose the stage.
        var stage = new DuelStage(Duel.Named("far-C") with { From = place });
        (Vars.game_CurrentSkinId.Value, Vars.game_CurrentWeaponId.Value) = (skin.id, weapon.id);
        stage.Game.Hero.UseSkin(skin.id, raiseEvent: true);
        stage.Game.Hero.UseWeapon(weapon.id, raiseEvent: true);
        return stage;
    }

    private static void Row(ContactSheet sheet, HeroSkin skin, HeroWeapon weapon)
    {
        // Each rest has a stage of its own. Only the first cell, on the ground, names the skin and
        // weapon, since they hold for the whole row.
        foreach (var place in Rests)
        {
            using var rest = Stage(place, skin, weapon);
            rest.Game.Run(0.6f);
            Add(rest, place == PlaceType.Ground ? $"{skin.configId}, {weapon.configId}" : "");
        }

        using var cut = Stage(PlaceType.Ground, skin, weapon);
        var clock = cut.Game.World.Clock;
        cut.Attack();
        // Skips the run-up, so that the cells go to the cut itself. The wait lasts one second at
        // most, after which filming starts anyway.
        cut.Game.RunUntil(() => cut.Game.Hero.center.Position.DistanceTo(cut.Enemy.GetPosition()) < 5.5f, 1);
        for (var cell = 0; cell < CutCells; cell++)
        {
            Add(cut, cut.Game.Hero.Node.Get<AnimationController>().currentAnimationState ?? "");
            // The next cell is timed by the game's clock, not by a count of frames, so it falls on
            // the first frame at or after 0.04 seconds. Seven cells thus span at least 0.24
            // seconds from first to last.
            var next = clock.Time + TimePerCell;
            cut.Game.RunUntil(() => clock.Time >= next, 1);
        }

        void Add(DuelStage stage, string caption) => Film(sheet, stage.Game, stage.Game.Hero.center, caption);
    }
}
