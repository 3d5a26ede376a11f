/*
 * Builds a throwaway world of samples and draws it twice through the given renderer, so that the
 * same drawing path runs as for any other world. Draw owns the world and makes the lines, light,
 * wave, trail and particles itself, while AddMeshes and Widgets supply the models and the canvas.
 * Everything must be spawned before the single step, and the step must come before the first
 * drawing.
 */
using Tovana.Desktop.Gpu;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Particles;
using Tovana.Engine.Widgets;

namespace Tovana.Desktop.Rendering;

/// <summary>
/// A world with a bit of everything that can be drawn. A driver compiles a shader when it is first drawn
/// with, which is better done on these than in the middle of a fight.
/// </summary>
public static class Swatches
{
    private const int PictureSize = 64;

    /// <summary>
    /// Renders to the output viewport like an ordinary frame, so whatever is drawn there afterwards
    /// has to cover the samples.
    /// </summary>
    public static void Draw(Renderer renderer, Viewport output)
    {
        using var world = new World(0);
        var samples = new SceneObject("Swatches") { LocalPosition = Camera.Main.Node.Position };
        AddMeshes(samples);
        foreach (var style in new[] { LineStyle.Solid, LineStyle.Glow })
            samples
                .Add(new LineRenderer { Style = style, InWorldSpace = false })
                .SetPoints(Vector3.Zero, Vector3.One);
        samples.Add(new PointLight { Halo = 1 });
        // Kept in a variable because it is played only between the two drawings.
        var wave = samples.Add(new ShockWave());
        samples.Add(new AfterimageTrail { Spacing = 0 });
        var light = new Emitter { Shape = default, Count = 1 };
        // The two emitters differ only in IsSolid, so both kinds of particle are drawn.
        // PlayOnEnable starts them without a separate call.
        samples.Add(new ParticleSystem([light, light with { IsSolid = true }]) { PlayOnEnable = true });
        world.Scene.Spawn(samples);
        // Blooms makes Studio take its bloom path too, which a plain picture would skip.
        world.Scene.Spawn(Widgets(new Picture(Camera.Main, PictureSize, PictureSize) { Blooms = true }));
        world.Step(1 / 60f);

        // The first drawing has no wave playing and the second has one, so the renderer meets both
        // cases.
        renderer.Draw(world, output);
        wave.Play(samples.Position);
        renderer.Draw(world, output);
    }

    private static void AddMeshes(SceneObject samples)
    {
        var skeleton = Skeleton.WithRoot("Body").With("Limb", "Body", 0, 1);
        var mesh = MeshBuilder.Make(cube => cube.On("Body").Box(1, 1, 1), skeleton);
        // The skinned sample and the rigid ones share one mesh, so they differ in how it is drawn
        // and not in shape.
        skeleton.Rig(samples.AddChild("Skinned"), mesh);
        // Enumerating the values means that a shading added later gets its sample without a change
        // here.
        foreach (var shading in Enum.GetValues<Shading>())
            samples
                .AddChild("Rigid")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        Material = new Material { Shading = shading },
                    }
                );
    }

    private static SceneObject Widgets(Picture picture)
    {
        var canvas = new SceneObject("Canvas").Add(new Canvas()).Node;
        canvas.AddChild("Flat").Add(new Image { Size = new(PictureSize) });
        canvas
            .AddChild("Text")
            .Add(
                new Label
                {
                    Text = "Tovana",
                    Style = new TextStyle(48) { Outline = Color.White },
                }
            );
        // One picture in colour and one in gray, since WidgetPass keeps a separate shader for
        // each.
        foreach (var grayscale in new[] { 0, 1 })
            canvas
                .AddChild("Picture")
                .Add(
                    new Image
                    {
                        Size = new(PictureSize),
                        Sprite = Sprite.Of(picture),
                        Grayscale = grayscale,
                    }
                );
        return canvas;
    }
}
