/*
 * Builds the lessons on moving and on deflecting, which differ in their texts, setting, skip name
 * and demonstration. Build puts three canvases under one plain object: the dim, the demonstration
 * above it and the dialogue on top. The panel sits on the dialogue's canvas and gets the parts of
 * the other two. Once the level starts, channel handlers on the common parent turn the
 * demonstration into a small reminder, which lasts until the level finishes.
 */
using Tovana.Content.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Ui;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Ui.Screens;

/// <summary>The two lessons. A stage adopts the parent of the panel's object, which holds all of the lesson.</summary>
public static class Tutorials
{
    // Once play begins, the demonstration moves up into the sky and loops there for the whole stage. It gives way
    // to every aim, and to whatever of the fight comes near it.
    private const float ReminderScale = 0.38f;
    /// <summary>
    /// The reminder's full alpha while it is shown; below 1 so that the fight can be seen through
    /// it.
    /// </summary>
    private const float ReminderAlpha = 0.55f;
    /// <summary>
    /// Measured from the lesson's object, not from the demonstration's canvas.
    /// </summary>
    private static readonly Vector3 ReminderPlace = new(0, 545, 0);

    public static TutorialPanel Move() =>
        Build(
            "skip_move_tutorial",
            Vars.tutorial_ShowMoveTutorial,
            $"The machines hold this tower. Floors, walls and ceilings are all yours: {Lit("cut down every enemy")} to clear the stage.",
            $"{Lit("Hold")} the left mouse button and time slows. {Lit("Drag")} towards a wall or an enemy, then {Lit("release")} to leap or strike.",
            Demonstrations.AddStrike
        );

    public static TutorialPanel Deflect() =>
        Build(
            "skip_deflect_tutorial",
            Vars.tutorial_ShowDefectTutorial,
            $"Your blade is fully charged. From now on it {Lit("turns laser bolts back")} on whoever fired them.",
            $"{Lit("Hold")} the mouse button, {Lit("drag")} towards a bolt until a ring marks it, then {Lit("release")} to strike it back.",
            Demonstrations.AddDeflection
        );

    /// <summary>
    /// Colours the words that name an action, using the text's own markup.
    /// </summary>
    private static string Lit(string words) => $"<color=#38E1FF>{words}</color>";

    private static TutorialPanel Build(
        string skipName,
        VariableAsset<bool> seen,
        string first,
        string second,
        Func<SceneObject, Image> addDemonstration
    )
    {
        var lesson = new SceneObject("Tutorial");
        // The dim only darkens. Presses to go on are taken by the click area on the dialogue's
        // canvas.
        var dim = lesson.AddCanvas("Dim", UiLayer.Tutorial - 2).AddDim().Hidden();
        dim.CatchesPointer = false;

        // Starts at 1400, well above the appear point at 180; the panel gets both and brings them
        // together.
        var videoCanvas = lesson.AddCanvas("Video", UiLayer.Tutorial - 1).Get<Canvas>().At(0, 1400);
        var video = addDemonstration(videoCanvas.Node).Hidden().Node;
        var appearPoint = lesson.AddChild("VideoPlace", new Vector3(0, 180, 0));

        var root = lesson.AddCanvas("Lesson", UiLayer.Tutorial);
        root.Active = false;
        var panel = root.Add(
            new TutorialPanel
            {
                bg = dim,
                firstTutString = first,
                secondTutString = second,
                nextButtons = [root.AddClickArea("TutorialNext")],
                dialogueContainer = root.AddDialogueBox(
                    "TRAINING",
                    Icons.Named("skins"),
                    Sounds.Named("Dialogue")
                ),
                tutorial_ShowTutorial = seen,
                videoCanvas = videoCanvas,
                video = video,
                videoAppearPoint = appearPoint,
                skipDialogueButton = root.AddButton(
                        "TutorialSkip",
                        Frames.SlateButton,
                        $"SKIP {Icons.Tag("next")}",
                        230,
                        84
                    )
                    .At(395, Layout.TopRow),
                skipButtonName = skipName,
            }
        );
        // Tied to the dialogue's canvas, while the reminder's handlers below hang on the lesson,
        // since the reminder outlives the dialogue.
        root.On(e_BannerResize, panel.OnBannerResize);
        var reminder = video.Add(
            new LessonReminder { picture = video.Get<Image>(), shownAlpha = ReminderAlpha }
        );
        // The move is local, so the appear point is taken off the target: 545 - 180 = 365 above
        // it. That is right once the canvas stands at that point. Real time keeps these tweens at
        // their pace while aiming slows the game. A finished and a cancelled aim both clear the
        // aiming state, or a cancelled one would leave the reminder giving way. At the finish the
        // reminder ends before the fade, as both work on the same picture.
        lesson
            .On(
                event_StartLevel,
                () => video.MoveLocalTo(ReminderPlace - appearPoint.Position, 0.4f).InRealTime()
            )
            .On(event_StartLevel, () => video.ScaleTo(new Vector3(ReminderScale), 0.4f).InRealTime())
            .On(event_StartLevel, reminder.Begin)
            .On(event_StartAim, () => reminder.SetAiming(true))
            .On(event_FinishAim, () => reminder.SetAiming(false))
            .On(event_CancelAim, () => reminder.SetAiming(false))
            .On(event_FinishLevel, reminder.End)
            .On(event_FinishLevel, () => video.Get<Image>().FadeTo(0, 0.3f).InRealTime());
        return panel;
    }
}
