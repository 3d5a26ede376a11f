using Tovana.Engine.Widgets;

namespace Tovana.Content.Ui;

/// <summary>What makes an occasion of a win, a loss or a prize.</summary>
public static class Fanfare
{
    private const int Scraps = 44;
    private const float BurstDelay = 0.3f;
    private const float BurstTime = 2.6f;

    private static readonly Color[] ScrapColors = [Palette.Gold, Palette.Cyan, Palette.Magenta, Palette.Snow];

    extension(SceneObject parent)
    {
        /// <summary>Slowly turning rays, for behind a prize.</summary>
        public Image AddRays(Color color, float size) =>
            parent.AddImage(Artwork.Rays, size, size).Tinted(color).Spinning(-10);

        /// <summary>The head of an end panel: a banner under an emblem, which fade and scale as one.</summary>
        public Image AddEndTitle(string text, string emblem, Paint paint)
        {
            var title = parent.AddImage(Artwork.Banner(text, paint), Artwork.BannerSize).At(0, 500);
            var crest = title.Node.AddGroup("Crest", Screen.Width, 560).At(0, 378);
            crest.Clips = true;
            crest.Node.AddRays(paint.To.WithAlpha(0.7f), 900).At(0, -160);
            crest.Node.AddIcon(emblem, 230).At(0, -140);
            return title;
        }

        /// <summary>Scraps of colour that burst and flutter down whenever they appear.</summary>
        public Widget AddConfetti()
        {
            var burst = parent.AddGroup("Confetti");
            var dice = new Dice(Scraps);
            for (var i = 0; i < Scraps; i++)
                AddScrap(burst.Node, dice);
            return burst.Animated(time =>
                burst.Alpha = time < BurstDelay ? 0 : 1 - Motions.Phase(time, BurstTime - 1, BurstTime)
            );
        }
    }

    private static void AddScrap(SceneObject burst, Dice dice)
    {
        var scrap = burst.AddImage(null, dice.Range(16, 30), 12).Tinted(dice.Pick(ScrapColors));
        var reach = (Vector3.UnitX * dice.Range(180, 620)).Rotated(dice.Range(-25, 205));
        var (fall, spin) = (dice.Range(120, 260), dice.Range(-500, 500));
        scrap.Animated(time =>
        {
            var age = Math.Max(0, time - BurstDelay);
            scrap.Node.LocalPosition = reach * (1 - MathF.Exp(-5 * age)) - Vector3.UnitY * fall * age * age;
            scrap.Node.LocalRotation = Turn.Euler(spin * age * 1.7f, 0, spin * age);
        });
    }
}
