/*
 * Photographs the particle effects as strips of four frames, several strips to a row and a new
 * sheet after every 21 effects. Take builds the post's mesh once and shares it among the strips,
 * while AddStrip gives each effect a small world of its own and steps it frame by frame.
 */
using Tovana.Content.Effects;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;

namespace Tovana.Playtest.Shots;

/// <summary>A strip of every particle effect, beside a post as tall as the hero.</summary>
internal static class EffectShots
{
    private const int StripsPerSheet = 21;
    private const float FrameTime = 1 / 60f;

    private static readonly int[] Frames = [1, 5, 11, 22];
    private static readonly Vector3 Center = new(0, 15, 0);

    public static void Take(Photographer photographer)
    {
        var post = MeshBuilder.Make(mesh => mesh.Paint(Color.Hex(0x384068)).Box(1, 3, 1));
        foreach (var (page, names) in Fx.Names.Chunk(StripsPerSheet).Index())
        {
            // Three strips fit in a row of 12 cells, so 21 strips make 7 rows. This holds only
            // while each strip adds one cell per entry of Frames.
            using var sheet = photographer.Sheet($"effects-{page + 1}", columns: 3 * Frames.Length);
            foreach (var name in names)
                AddStrip(sheet, name, post);
        }
    }

    private static void AddStrip(ContactSheet sheet, string name, Mesh post)
    {
        using var world = new World(1);
        var node = new SceneObject(name) { LocalPosition = Center };
        node.AddChild("Post", new Vector3(-4, 0, 0)).Add(new MeshRenderer { Mesh = post });
        var effect = Fx.Attach(node, name, playOnEnable: true);
        world.Scene.Spawn(node);

        // The last entry of Frames ends the run, so the entries must ascend. A looping effect is
        // moved from -1.2 at frame 1, through 0 at frame 11, to 1.32 at frame 22.
        for (var frame = 1; frame <= Frames[^1]; frame++)
        {
            // Loops are carried along, since some show only in motion.
            if (effect.Loop)
                effect.Node.LocalPosition = Vector3.UnitX * (frame - 11) * 0.12f;
            world.Step(FrameTime);
            // The name is written on frame 1 alone, which must therefore stay in Frames for the
            // strip to be labelled.
            if (Frames.Contains(frame))
                sheet.Add(world, Center, new Vector2(10), frame == 1 ? name : "");
        }
    }
}
