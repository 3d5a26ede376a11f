using Tovana.Content.Audio;
using Tovana.Engine.Cameras;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Stages;
using Tovana.Game.Core.Stats;
using Tovana.Game.Player.Fall;
using Tovana.Game.Ui.Home;
using Tovana.Game.Ui.Hud;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>What lies over a running stage: one row along the top, and gauges that show only while they matter.</summary>
internal static class HudScreen
{
    private const float TitleWidth = 460;

    public static InGamePanel InGame(SceneObject ui)
    {
        var root = ui.AddCanvas("InGame", UiLayer.Hud);
        root.Add(new ViewCover { Top = Layout.PlayTop, Bottom = Layout.PlayBottom });
        AddShade(root.AddCanvas("Shade", UiLayer.Hud - 1));
        root.AddCoinCounter();

        var title = root.AddText("", TextStyles.Action, TitleWidth).At(0, Layout.TopRow + 12);
        var stageText = title.Node.Add(new StageText { text = title });

        var band = root.AddGroup("Enemies").At(0, Layout.SecondRow);
        var row = band.Node.AddLineup(spacing: 6);
        row.MaxLength = Screen.Width - 80;
        row.Node.Add(new EnemyStatus { enemyCountTemplate = EnemyIcon });

        var retry = root.AddIconButton("Retry", "retry", 92).At(-464, Layout.TopRow);
        var panel = root.Add(new InGamePanel { retryButton = retry, gateSign = AddGateSign(band.Node) });

        // A boss's bars take the whole band's place in an arena. The row is switched off with it, keeping the gate's
        // icons, and the next stage's start rebuilds it: in an arena it would count guards who are not there.
        ui.On(event_StageLoaded, stageText.SetValue)
            .On(
                event_StageLoaded,
                () => band.Node.Active = StageManager.Instance.currentStage is not BossStage
            )
            .On(event_GameStatusUpdate, stageText.SetValue)
            .On(event_StartLevel, panel.OnStartLevel)
            .On(event_FinishLevel, panel.OnFinishLevel)
            .On(event_EnemyDie, panel.UpdateEnemyStatus)
            .On(e_RewardedAd_ShowSuccess, panel.OnEventRewardedAdsSuccessResponse);
        return panel;
    }

    public static DamagePanel Damage(SceneObject ui)
    {
        var root = ui.AddCanvas("Damage", UiLayer.Damage);
        var flash = root.AddImage(Frames.Vignette, Screen.Size).Tinted(Palette.Red.WithAlpha(0.75f)).Hidden();
        var panel = root.Add(new DamagePanel { damageImage = flash });
        root.On(event_HeroTakeDamage, panel.Show);
        return panel;
    }

    /// <summary>These keep counting while the panels are switched off.</summary>
    public static void AddGauges(SceneObject ui)
    {
        var root = ui.AddCanvas("Gauges", UiLayer.Hud);
        AddStamina(root);
        AddCling(root);
        AddCombo(root);
    }

    /// <summary>
    /// The bands that play keeps: the arena is framed between them. What scrolls past them stays in play, so their
    /// shade is deep only at the edge of the picture, behind the top row's readouts, and is gone where the play begins.
    /// </summary>
    private static void AddShade(SceneObject root)
    {
        const float EdgeShade = 0.72f;
        const float GaugeShade = 0.55f;
        const float TopRowDepth = 2 * (Screen.Height / 2 - Layout.TopRow);
        root.AddImage(Frames.Scrim, Screen.Width, TopRowDepth)
            .Tinted(Palette.Ink.WithAlpha(EdgeShade))
            .At(0, (Screen.Height - TopRowDepth) / 2);

        var gauges = Layout.PlayBottom - (Screen.Center.Y + Layout.Bottom);
        root.AddImage(Frames.RisingScrim, Screen.Width, gauges)
            .Tinted(Palette.Ink.WithAlpha(GaugeShade))
            .At(0, Layout.Bottom + gauges / 2);
    }

    private static void AddStamina(SceneObject root)
    {
        var gauge = root.AddGroup("Stamina").Tinted(Color.Clear).At(-210, Layout.GaugeRow);
        var bar = gauge.Node.AddBar(Palette.Cyan, 420, 28, 0, 0);
        bar.Animated(_ => bar.Color = bar.Fill < 0.3f ? Palette.Red : Palette.Cyan);
        gauge.Node.AddIcon("stamina", 56).At(-240, 0);

        var stamina = root.Add(new Stamina { staminaImage = bar });
        root.On(event_StartAim, stamina.Drain)
            .On(event_FinishAim, stamina.Regen)
            .On(event_CancelAim, stamina.Regen)
            .On(event_StageLoaded, stamina.Regen)
            .On(event_StartLevel, stamina.Regen)
            .On(event_StartAim, () => Reveal(1))
            .On(event_FinishAim, () => Reveal(0))
            .On(event_CancelAim, () => Reveal(0))
            .On(event_FinishLevel, () => Reveal(0));

        void Reveal(float alpha)
        {
            gauge.KillTweens();
            gauge.FadeTo(alpha, 0.15f).InRealTime();
        }
    }

    private static void AddCling(SceneObject root)
    {
        var bar = root.AddBar(Palette.Violet, 300, 24, 320, Layout.GaugeRow);
        var track = bar.Node.Parent!.Get<Image>();
        var icon = track.Node.AddIcon("cling", 48).At(-180, 0);
        icon.Animated(_ => icon.Alpha = track.Enabled ? 1 : 0);

        var timer = root.Add(new ClingTimer { container = track, image = bar });
        root.On(event_ClingTimerStart, timer.Drain).On(event_FinishLevel, () => timer.SetActive(false));
    }

    private static void AddCombo(SceneObject root)
    {
        // The shout takes the stage's title's place for as long as it stands.
        var shout = root.AddImage(null, TitleWidth, TitleWidth / 5).At(0, Layout.TopRow + 4);
        var title = root.Parent!.GetInChildren<StageText>(includeInactive: true).text;
        title.Animated(_ => title.Alpha = 1 - shout.Alpha);
        var combo = shout.Node.Add(
            new Combo
            {
                comboSprites =
                [
                    Artwork.Shout("DOUBLE KILL", Palette.Ice),
                    Artwork.Shout("TRIPLE KILL", Palette.Leaf),
                    Artwork.Shout("QUADRA KILL", Palette.Plasma),
                    Artwork.Shout("PENTA KILL", Palette.Ember),
                ],
                legendarySprite = Artwork.Shout("LEGENDARY", Palette.Amber),
                firstBloodSfx = Sounds.Named("FirstBlood"),
                doubleKillSfx = Sounds.Named("DoubleKill"),
                tripleKillSfx = Sounds.Named("TripleKill"),
                quadraKillSfx = Sounds.Named("QuadraKill"),
                pentaKillSfx = Sounds.Named("PentaKill"),
                legendaryKillSfx = Sounds.Named("LegendaryKill"),
            }
        );
        root.On(event_EnemyDie, combo.OnEnemyDead);
    }

    /// <summary>Says what the portal does, and, where there are guards, that they may be left standing.</summary>
    private static SceneObject AddGateSign(SceneObject band)
    {
        var sign = band.AddText("", TextStyles.Caption with { Size = 40 }, Screen.Width - 80)
            .Tinted(Palette.Cyan);
        sign.Node.Name = "Gate sign";
        sign.Node.Active = false;
        band.On(
            event_StartLevel,
            () =>
                sign.Text = StageManager.Instance.currentEnemies is [_, ..]
                    ? $"{Icons.Tag("portal")} LEAP IN: THE GUARDS NEED NOT FALL"
                    : $"{Icons.Tag("portal")} LEAP INTO THE PORTAL"
        );
        return sign.Node;
    }

    private static SceneObject EnemyIcon()
    {
        var icon = new SceneObject("Enemy");
        var alive = icon.Add(new Image { Sprite = Icons.Named("enemy"), Size = new Vector2(44) });
        return icon.Add(new EnemyCount { countImage = alive, deadImage = icon.AddIcon("skull", 48) }).Node;
    }
}
