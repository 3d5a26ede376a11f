/*
 * Photographs the hero's poses as still models inside a fixed outline. Take keeps one world and
 * one box for all the cells and changes only the camera's zoom between the portrait sheet and the
 * pose sheets. The local Add builds a hero frozen at one point of a clip, pictures him and removes
 * him again.
 */
using Tovana.Content.Animation;
using Tovana.Content.Heroes;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;

namespace Tovana.Playtest.Shots;

/// <summary>Every pose of the hero, inside the outline of the box that his body collides with.</summary>
internal static class HeroPoseShots
{
    private const int PerSheet = 36;

    private static readonly Vector3 Middle = new(0, 1.8f, 0);

    public static void Take(Photographer photographer)
    {
        using var world = new World(1);
        Camera.Main.Node.Position = Middle;
        var box = world
            .Scene.Root.AddChild("Box")
            .Add(
                new LineRenderer
                {
                    IsLoop = true,
                    Width = 0.03f,
                    Color = Color.Hex(0x607090),
                }
            );
        // One unit wide and three high, with its foot at y = 0. IsLoop joins the fourth corner to
        // the first.
        box.SetPoints(new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0.5f, 3, 0), new(-0.5f, 3, 0));

        // At 4.5 the view is 9 units high, so a cell of 5 units fills over half the picture's
        // height. The later 11 makes the cells less than half as large, to fit 36 on a sheet.
        Camera.Main.HalfHeight = 4.5f;
        using (var sheet = photographer.Sheet("hero-portrait", 3))
        {
            Add(sheet, "G_idle_new", 0, isFlipped: false);
            Add(sheet, "G_idle_new", 0, isFlipped: true);
            Add(sheet, "G_rest", 0, isFlipped: false);
            Add(sheet, "W_idle", 0, isFlipped: false);
            Add(sheet, "W_slide_3", 0, isFlipped: true);
            Add(sheet, "C_idle", 0, isFlipped: false);
        }

        Camera.Main.HalfHeight = 11;
        // Clips may share poses. DistinctBy keeps the first clip and key that use one, so each
        // pose appears once, captioned with that clip.
        var poses = Clips
            .Named("hero")
            .All.SelectMany(clip => clip.Keys.Select(key => (Clip: clip, Key: key)))
            .DistinctBy(each => each.Key.Pose);
        foreach (var (page, chunk) in poses.Chunk(PerSheet).Index())
        {
            // Nine columns turn a full page of 36 into four rows.
            using var sheet = photographer.Sheet($"hero-poses-{page + 1}", 9);
            // Still takes a share of the clip, not seconds: a key at 0.3 in a clip of 1.2 becomes
            // 0.25.
            foreach (var (clip, key) in chunk)
                Add(sheet, clip.Name, key.Time / clip.Length, isFlipped: false);
        }

        void Add(ContactSheet sheet, string state, float at, bool isFlipped)
        {
            var hero = HeroModel.Still(Wardrobe.Skins[0], Wardrobe.Weapons[0], state, at);
            hero.LocalRotation = Turn.AboutY(isFlipped ? 180 : 0);
            world.Scene.Spawn(hero);
            sheet.Add(world, Middle, new Vector2(5, 5), $"{state} {at:0.0}");
            // The world is reused, so a hero left behind would stand in the cells that follow.
            hero.Destroy();
        }
    }
}
