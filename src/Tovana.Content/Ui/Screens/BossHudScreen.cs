/*
 * Builds the boss fight's part of the HUD: a health bar, a posture bar and a full-width warning,
 * all on one canvas. Build makes the three parts first, since the panel takes them as it is
 * created, and only then subscribes the handlers that it reads back from the panel. From then on
 * boss status updates go straight to the two bars, while a loaded stage goes to the panel, which
 * hides them. The warning starts hidden and animates itself from its own clock.
 */
using Tovana.Content.Audio;
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Elements;
using Tovana.Game.Ui.BossFights;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The warning before a boss, and its bars.</summary>
internal static class BossHudScreen
{
    /// <summary>
    /// Handed to the panel as the showing time and also used by the warning's animation, so the
    /// band is closing just as its time runs out.
    /// </summary>
    private const float WarningTime = 2.5f;
    private const float StripePitch = 90;
    /// <summary>
    /// With its medallion the bar reaches from -570 to 450. Moved by 58 it spans -512 to 508, so
    /// the pair looks centred.
    /// </summary>
    private const float BarsX = 58;
    /// <summary>
    /// BarsTop subtracts 44 and 48 from this, the medallion's drop and half its height. Move or
    /// resize the medallion and those figures must follow.
    /// </summary>
    private const float BarsY = Layout.SecondRow + 14;

    /// <summary>The bars reach down to the boss's medallion, and the arena is framed below it.</summary>
    private const float BarsTop = Screen.Height / 2 - (BarsY - 44 - 48) + 12;
    private const float HealthWidth = 900;
    private const float PostureWing = 340;

    private static readonly Sprite Stripes = Sprite.Frame(
        (s, size) =>
        {
            var stripe = Contour.Slanted(size with { X = StripePitch * 0.9f }, StripePitch * 0.4f);
            for (var x = -size.X / 2; x < size.X / 2; x += StripePitch)
                s.Fill(stripe.Moved(x, 0), Palette.Red);
        }
    );

    public static BossFightInGamePanel Build(SceneObject ui)
    {
        var root = ui.AddCanvas("BossFightInGame", UiLayer.Hud);
        var panel = root.Add(
            new BossFightInGamePanel
            {
                bossPostureUi = AddPosture(root),
                bossHealthUi = AddHealth(root),
                bossWarning = AddWarning(root),
                showWarningTime = WarningTime,
                warnSfx = Sounds.Named("BossAlarm"),
            }
        );
        ui.On(event_BossStatusUpdate, panel.bossHealthUi.OnBossUpdateStatus)
            .On(event_BossStatusUpdate, panel.bossPostureUi.OnBossUpdateStatus)
            .On(event_StageLoaded, panel.HideBars);
        return panel;
    }

    private static BossHealthUi AddHealth(SceneObject root)
    {
        var health = root.AddGroup("Health").At(BarsX, BarsY).Node;
        health.Add(new ViewCover { Top = BarsTop, Bottom = Layout.PlayBottom });
        var container = health.AddChild("Container");
        var track = container.AddImage(Frames.BarTrack, HealthWidth, 40);
        // Same size and place as the fill and added before it, so the trail is seen only where it
        // reaches beyond the red.
        var trail = track.Node.AddImage(Frames.BarFill, HealthWidth - 14, 30);
        var fill = track.Node.AddImage(Frames.BarFill, HealthWidth - 14, 30).Tinted(Palette.Red);
        var medallion = container.AddImage(Frames.BossPortrait, 96, 96).At(-HealthWidth / 2 - 72, -44);
        return health.Add(
            new BossHealthUi
            {
                shakeObject = container.Add(new ShakeObject()),
                container = container,
                hpImage = fill,
                hpFxImage = trail,
                avatarImage = medallion.Node.AddImage(null, 88, 88),
                containerImages = [track, medallion],
                showSfx = Sounds.Named("BossBarShow"),
            }
        );
    }

    // Two wings that grow outwards from the middle.
    private static BossPostureUi AddPosture(SceneObject root)
    {
        var posture = root.AddGroup("Posture").At(0, BarsY - 45).Node;
        var track = posture.AddImage(Frames.BarTrack, 2 * PostureWing + 28, 26);
        // Both wings start at the track's centre. Pivot 0 holds the left edge there, giving 0 to
        // 340, and pivot 1 the right edge, giving -340 to 0.
        PostureBar[] wings = [AddWing(pivot: 0), AddWing(pivot: 1)];
        track.Node.AddIcon("star", 38);
        return posture.Add(
            new BossPostureUi
            {
                container = track.Node,
                containerImages = [track],
                bars = wings,
            }
        );

        PostureBar AddWing(float pivot)
        {
            var wing = track.Node.AddImage(null, PostureWing, 16).Tinted(Color.Hex(0xFFF4C8));
            wing.Pivot = new Vector2(pivot, 0.5f);
            return wing.Node.Add(
                new PostureBar
                {
                    rectBar = wing,
                    imageBar = wing,
                    postureBreakColor = Palette.Orange,
                }
            );
        }
    }

    private static SceneObject AddWarning(SceneObject root)
    {
        var warning = root.AddGroup("Warning").Hidden();
        var glare = warning.Node.AddImage(Frames.Vignette, Screen.Size).Tinted(Palette.Red);
        var band = warning
            .Node.AddImage(null, Screen.Width, 380)
            .Tinted(Palette.Ink.WithAlpha(0.9f))
            .At(0, 260)
            .Node;
        var word = band.AddImage(Artwork.Shout("WARNING", Palette.Ember), 900, 200).At(0, 28);
        band.AddText($"{Icons.Tag("warning")} BOSS APPROACHING {Icons.Tag("warning")}", TextStyles.Heading)
            .At(0, -92);
        // The tapes run in opposite directions along the band's upper and lower edges. The shift
        // wraps at one stripe pitch, where the pattern repeats, so no jump shows: after 1 s it is
        // 200 % 90 = 20. The four spare pitches leave 180 at each end, more than the largest
        // shift, so no bare end slides into view.
        foreach (var side in new[] { -1, 1 })
        {
            var tape = band.AddImage(Stripes, Screen.Width + 4 * StripePitch, 40);
            tape.Animated(time => tape.At(side * (time * 200 % StripePitch), side * 165));
        }

        return warning
            .Animated(time =>
            {
                // Opens in the first 0.2 s and closes in the last 0.2 s. At 2.4 s the second
                // factor is 1 - 0.5, so the band stands at half height.
                var open =
                    Ease.OutCubic(Motions.Phase(time, 0, 0.2f))
                    * (1 - Motions.Phase(time, WarningTime - 0.2f, WarningTime));
                // Four beats fit the warning time, 0.625 s each, and the last one ends at zero
                // together with the warning.
                var pulse = MathF.Abs(MathF.Sin(time * MathF.PI * 4 / WarningTime));
                band.LocalScale = new Vector3(1, open, 1);
                word.Node.LocalScale = new Vector3(1 + 0.07f * pulse);
                glare.Alpha = 0.6f * pulse;
            })
            .Node;
    }
}
