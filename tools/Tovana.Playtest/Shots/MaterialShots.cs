using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Engine.Widgets;

namespace Tovana.Playtest.Shots;

/// <summary>A chart of every shading, outline, line style and kind of picture, calm and under a shock wave.</summary>
internal static class MaterialShots
{
    private static readonly Color Hot = Color.Hex(0xFF4070);
    private static readonly Color Cool = Color.Hex(0x40E0FF);
    private static readonly Color CardColor = Color.Hex(0x3A8A7A);
    private static readonly Vector3 CardPlace = new(0.9f, 2.2f, -1);
    private const float CardSize = 1.2f;

    /// <summary>Pixels in from the card's edge, where its own edge and the glow of lines round it may blur.</summary>
    private const int CardInset = 5;

    /// <summary>How far from the card's colour a pixel may lie, summed over red, green and blue.</summary>
    private const int CardTolerance = 60;

    private static readonly Mesh Slab = MeshBuilder.Make(cover =>
        cover.Paint(Color.Hex(0x506070)).Box(1.6f, 1.4f, 0.3f)
    );

    public static void Take(Photographer photographer)
    {
        using var world = new World(1);
        var chart = new SceneObject("Chart");
        AddPawns(chart);
        foreach (var style in Enum.GetValues<LineStyle>())
        {
            var y = 12 - 2.2f * (int)style;
            chart
                .Add(
                    new LineRenderer
                    {
                        Style = style,
                        Color = Hot,
                        Width = 0.3f,
                    }
                )
                .SetPoints(new(-9, y, 0), new(0, y + 1, 0), new(9, y, 0));
        }
        AddPictures(chart);
        var wave = chart.Add(new ShockWave());
        world.Scene.Spawn(chart);

        using var sheet = photographer.Sheet("materials", columns: 2);
        world.Step(0);
        sheet.Add(world);
        wave.Play(new Vector3(0, 16, 0));
        world.Step(0.1f);
        sheet.Add(world);
        TakeOutlines(photographer);
    }

    /// <summary>
    /// Each mode of outline, in its column, behind a slab and with a card in the foreground before its shoulder:
    /// thin, then broad, then broad in white. The line shows through the slab, but never across the card: the set
    /// fails where it does.
    /// </summary>
    private static void TakeOutlines(Photographer photographer)
    {
        using var world = new World(1);
        var chart = new SceneObject("Outlines");
        var mesh = PawnMesh();
        List<SceneObject> cards = [];
        foreach (var (column, mode) in Enum.GetValues<Outline.Mode>().Index())
        foreach (var (row, (width, color)) in new[] { (0.5f, Hot), (5, Hot), (5, Color.White) }.Index())
        {
            var pawn = chart
                .AddChild("Pawn", new Vector3(column * 4 - 8, 27 - row * 8, 0))
                .Add(new MeshRenderer { Mesh = mesh });
            Cover(pawn)
                .Add(
                    new MeshOutline
                    {
                        OutlineMode = mode,
                        OutlineWidth = width,
                        OutlineColor = color,
                    }
                );
            cards.Add(Card(pawn));
        }
        world.Scene.Spawn(chart);

        using var sheet = photographer.Sheet("outlines", columns: 1);
        world.Step(0);
        var crossed = cards.Where(card => IsCrossed(photographer.Expose(world), card)).ToList();
        sheet.Add(world);
        if (crossed.Count > 0)
            throw new PlaytestException(
                $"a line through cover crosses the figure in front of it, in {crossed.Count} of {cards.Count} cells"
            );
    }

    // A flat card stands in front of the pawn's right shoulder, where its line runs, as the hero stands before an enemy.
    private static SceneObject Card(MeshRenderer pawn)
    {
        var card = pawn.Node.AddChild("Card", CardPlace);
        card.Add(new Foreground());
        card.Add(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(face => face.Paint(CardColor).Box(CardSize, CardSize, 0.1f)),
                Material = new Material { Shading = Shading.Unlit },
            }
        );
        return card;
    }

    /// <summary>Whether anything but the card's own colour shows inside its edges. Uses up the picture.</summary>
    private static bool IsCrossed(Raylib_cs.Image image, SceneObject card)
    {
        var (camera, pixels) = (Camera.Main, (float)image.Height / Screen.Height);
        var center = camera.WorldToScreen(Camera.Slanted(card.Position)) * pixels;
        var reach = (int)(CardSize / 2 * Screen.Center.Y / camera.HalfHeight * pixels) - CardInset;
        var isCrossed = false;
        for (var x = -reach; x <= reach && !isCrossed; x++)
        for (var y = -reach; y <= reach && !isCrossed; y++)
        {
            var color = Raylib_cs.Raylib.GetImageColor(image, (int)center.X + x, (int)center.Y + y);
            isCrossed =
                Math.Abs(color.R - CardColor.R * 255)
                    + Math.Abs(color.G - CardColor.G * 255)
                    + Math.Abs(color.B - CardColor.B * 255)
                > CardTolerance;
        }
        Raylib_cs.Raylib.UnloadImage(image);
        return isCrossed;
    }

    private static void AddPictures(SceneObject chart)
    {
        const int Size = 240;
        var pawn = chart.Children[0];
        var lookout = chart.AddChild("Lookout", new Vector3(0, 19, 0)).Add(new Camera { HalfHeight = 5 });
        Picture[] pictures = [Picture.Of(pawn, Size, Size), new(lookout, 2 * Size, Size)];

        var canvas = chart.AddChild("Canvas").Add(new Canvas()).Node;
        foreach (var (i, picture) in pictures.Index())
            canvas
                .AddChild("Picture", new Vector3(i * 500 - 300, 820, 0))
                .Add(
                    new Image
                    {
                        Sprite = Sprite.Of(picture),
                        Size = new Vector2(picture.Width, picture.Height),
                    }
                );
    }

    private static Mesh PawnMesh() =>
        MeshBuilder.Make(pawn =>
        {
            pawn.Paint(Color.Hex(0xD04848)).Box(1.8f, 1.6f, 1.4f, bevel: 0.2f, taper: 0.7f).At(0, 0.8f);
            pawn.Paint(Color.Hex(0xD8E0F0)).Sphere(0.8f, sides: 16).At(0, 2.3f);
            pawn.Paint(Cool, glow: 1).Box(1, 0.2f, 0.5f).At(0.1f, 2.4f, -0.65f);
        });

    // A slab in front of the lower corner, through which the line must show.
    private static SceneObject Cover(MeshRenderer pawn)
    {
        pawn.Node.AddChild("Cover", new Vector3(-0.9f, 0.2f, -1.5f)).Add(new MeshRenderer { Mesh = Slab });
        return pawn.Node;
    }

    private static void AddPawns(SceneObject chart)
    {
        var mesh = PawnMesh();
        Action<MeshRenderer>[] looks =
        [
            pawn => pawn.Material.Shading = Shading.Toon,
            pawn => pawn.Material.Shading = Shading.Unlit,
            pawn =>
                pawn.Material = new Material
                {
                    Shading = Shading.Translucent,
                    Tint = Color.White.WithAlpha(0.5f),
                },
            pawn => pawn.Material.Shading = Shading.Additive,
            pawn => pawn.Material.FlashAmount = 0.8f,
            pawn => pawn.Material.Grayscale = 1,
            pawn => pawn.Node.LocalScale = new Vector3(-1, 1, 1),
            pawn => Cover(pawn).Add(new MeshOutline { OutlineWidth = 5, OutlineColor = Color.Red }),
            pawn => Cover(pawn).Add(new MeshOutline { OutlineMode = Outline.Mode.OutlineAndSilhouette }),
            pawn => pawn.Node.AddChild("Lamp", new Vector3(1.5f, 2, -1)).Add(new PointLight { Color = Cool }),
        ];
        foreach (var (i, dress) in looks.Index())
            dress(
                chart
                    .AddChild("Pawn", new Vector3(i % 5 * 4 - 8, 25 - i / 5 * 7, 0))
                    .Add(new MeshRenderer { Mesh = mesh })
            );
    }
}
