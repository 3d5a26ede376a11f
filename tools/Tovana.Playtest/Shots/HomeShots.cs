using Raylib_cs;
using Tovana.Content.Stages;
using Tovana.Engine.Cameras;

namespace Tovana.Playtest.Shots;

/// <summary>
/// The home screen over every stage of the campaign, each over the same stage a moment into play. The set fails where
/// the dark beyond the painted walls shows at a side of the view.
/// </summary>
internal static class HomeShots
{
    private const int Columns = 6;
    private const float Scale = 0.5f;

    /// <summary>Long enough for the view to draw back.</summary>
    private const float Settling = 2.5f;

    /// <summary>The brightest channel of a painted wall, on the average down a column; the dark beyond it is about 10.</summary>
    private const float LeastWallLight = 24;

    public static void Take(Photographer photographer)
    {
        var dark = new List<string>();
        foreach (var group in Campaign.Shipped().Stages.Select(stage => stage.id).Chunk(Columns))
        {
            using var sheet = photographer.Sheet($"home-{group[0]:00}-{group[^1]:00}", Columns);
            var plays = group.Select(id => Home(photographer, sheet, id, dark)).ToList();
            foreach (var (game, id) in plays.Zip(group))
                using (game)
                {
                    game.Play();
                    game.Run(1);
                    sheet.Add(game.World, $"{id} in play", Scale);
                }
        }
        if (dark.Count > 0)
            throw new PlaytestException(
                "the dark shows beyond the walls at home: " + string.Join(", ", dark)
            );
    }

    private static Driver Home(Photographer photographer, ContactSheet sheet, int id, List<string> dark)
    {
        var game = Driver.AtHome(id);
        game.Run(Settling);
        dark.AddRange(DarkSides(photographer.Expose(game.World)).Select(side => $"stage {id} on the {side}"));
        sheet.Add(game.World, $"{id} at home", Scale);
        return game;
    }

    /// <summary>The sides of the picture whose outermost column, between the bands, is dark. Uses up the picture.</summary>
    private static List<string> DarkSides(Image picture)
    {
        var (top, bottom) = Camera.Main.Covered;
        var rows = (
            From: (int)MathF.Ceiling(top / Screen.Height * picture.Height),
            To: (int)((1 - bottom / Screen.Height) * picture.Height)
        );
        List<string> dark = [];
        foreach (var (side, column) in new[] { ("left", 0), ("right", picture.Width - 1) })
        {
            var light = 0f;
            for (var row = rows.From; row < rows.To; row++)
            {
                var color = Raylib.GetImageColor(picture, column, row);
                light += Math.Max(color.R, Math.Max(color.G, color.B));
            }
            if (light / Math.Max(1, rows.To - rows.From) < LeastWallLight)
                dark.Add(side);
        }
        Raylib.UnloadImage(picture);
        return dark;
    }
}
