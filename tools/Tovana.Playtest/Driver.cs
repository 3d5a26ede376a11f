using Tovana.Content.Adverts;
using Tovana.Content.Files;
using Tovana.Content.Scenes;
using Tovana.Content.Stages;
using Tovana.Engine.Storage;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Saving;
using Tovana.Game.Core.Stages;
using Tovana.Game.Player;
using Tovana.Game.Player.Aim;

namespace Tovana.Playtest;

/// <summary>Runs the shipped scene without a window, frame by frame, and works its pointer.</summary>
public sealed class Driver : IDisposable
{
    /// <summary>How long anything that the screens do may take, in real seconds.</summary>
    public const float Patience = 15;

    private const float DragLength = 200;

    /// <summary>How the log begins a content file's mistake that escaped a routine.</summary>
    private static readonly string ContentMistake = typeof(ContentException).FullName + ": ";

    private int _errorsRead;

    /// <param name="prepare">Runs before the scene is built, to put other services in place.</param>
    public Driver(
        int seed = 1,
        IStorage? storage = null,
        Campaign? campaign = null,
        Action<World>? prepare = null
    )
    {
        Seed = seed;
        World = new World(seed, storage);
        prepare?.Invoke(World);
        GameScene.Create(World, campaign);
    }

    public event Action? FrameStarting;
    public event Action? FrameEnded;

    public int Seed { get; }
    public World World { get; }
    public float FrameTime { get; set; } = 1 / 60f;

    /// <summary>While it lets time pass, the driver clicks away the cards that say "Click to continue".</summary>
    public bool SkipsCards { get; set; } = true;

    public Hero Hero => StageManager.Instance.currentHero!;
    public Stage Stage => StageManager.Instance.currentStage!;
    public bool CanAim => AimController.Instance.IsOpen;

    /// <summary>The buttons that a click would reach now.</summary>
    public List<Button> Buttons =>
        World.Scene.Active<Button>().ToList().FindAll(button => button.IsReachable);

    /// <summary>What reproduces this moment.</summary>
    public string Moment => $"seed {Seed}, frame {World.Clock.Frame}";

    /// <summary>A data folder that holds just this save.</summary>
    public static MemoryStorage Saved(
        GameData? game = null,
        StatData? stats = null,
        BossFightData? bossFights = null
    )
    {
        var storage = new MemoryStorage();
        storage.Write(
            SaveFile.Name,
            new SaveRecords(game ?? new(), stats ?? new(), bossFights ?? new()).ToJson()
        );
        return storage;
    }

    /// <summary>A game whose one stage is the given stage file, with play already pressed.</summary>
    public static Driver InArena(
        string stageFile,
        int seed = 1,
        StatData? stats = null,
        GameData? game = null
    ) => new Driver(seed, Saved(game, stats), Campaign.Of(Yaml.Parse("arena", stageFile))).Play();

    /// <summary>A game resumed at a stage of the campaign, with play already pressed.</summary>
    public static Driver AtStage(
        int stageId,
        int seed = 1,
        StatData? stats = null,
        Campaign? campaign = null
    ) => new Driver(seed, Saved(Resumed(stageId), stats), campaign).Play();

    /// <summary>A game resumed at a stage of the campaign, on its home screen.</summary>
    public static Driver AtHome(int stageId)
    {
        var game = new Driver(storage: Saved(Resumed(stageId)));
        game.Expect(() => game.CanClick("Play"), "the home screen");
        return game;
    }

    /// <summary>A save at a stage, with the lessons behind it.</summary>
    private static GameData Resumed(int stageId) =>
        new()
        {
            StageId = stageId,
            ShowMoveTutorial = true,
            ShowDefectTutorial = true,
        };

    /// <summary>Waits for the home screen and presses play.</summary>
    public Driver Play()
    {
        Click("Play");
        Expect(() => CanAim && World.Widgets.ButtonAt(Screen.Center) is null, "the level to start");
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            World.Step(FrameTime);
            StopAtBrokenContent();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Run(float seconds) => RunUntil(static () => false, seconds);

    /// <summary>Steps until the condition holds, and answers whether it did within that many real seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = Patience)
    {
        World.MakeCurrent();
        for (var left = seconds; !condition(); left -= FrameTime)
        {
            if (left < FrameTime / 2)
                return false;
            if (SkipsCards && WaitingCard() is { } card)
                Click(card);
            else
                Step();
        }
        return true;
    }

    /// <summary>Like <see cref="RunUntil"/>, but running out of time is a failure.</summary>
    public void Expect(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!RunUntil(condition, seconds))
            throw new PlaytestException(
                $"waited in vain for {what} ({Moment}){string.Concat(World.Journal.Errors.Take(1).Select(error => "\n" + error))}"
            );
    }

    public bool CanClick(string button) => World.Widgets.FindButton(button) is not null;

    /// <summary>Waits until the button of that name can be pressed, and clicks it.</summary>
    public void Click(string button)
    {
        Expect(() => CanClick(button), $"the button \"{button}\"");
        ClickAt(World.Widgets.FindButton(button)!.Widget.ScreenCenter);
    }

    public void ClickAt(Vector2 point)
    {
        World.Pointer.MoveTo(point);
        World.Pointer.Press();
        World.Pointer.Release();
        Step();
    }

    /// <summary>Presses in the middle of the picture, if not yet pressed, and drags along a direction of the world.</summary>
    public void Drag(Vector2 direction)
    {
        World.Pointer.MoveTo(Screen.Center);
        World.Pointer.Press();
        World.Pointer.MoveTo(Screen.Center + direction.Normalized() * new Vector2(DragLength, -DragLength));
    }

    /// <summary>Lets go, and runs the frame in which the game sees it.</summary>
    public void Release()
    {
        World.Pointer.Release();
        Step();
    }

    /// <summary>One whole aim: press, drag, hold for some real seconds, release.</summary>
    public void Aim(Vector2 direction, float holdSeconds = 0.25f)
    {
        Drag(direction);
        Run(holdSeconds);
        Release();
    }

    /// <summary>One whole aim from the hero's centre at a point of the world.</summary>
    public void AimAt(Vector3 point, float holdSeconds = 0.25f)
    {
        Drag((point - Hero.center.Position).XY);
        Run(holdSeconds);
        Drag((point - Hero.center.Position).XY);
        Release();
    }

    public void Dispose() => World.Dispose();

    /// <summary>Nothing that waits can mend a content file, so its mistake ends the run at once, and comes first.</summary>
    private void StopAtBrokenContent()
    {
        var errors = World.Journal.Errors;
        for (; _errorsRead < errors.Count; _errorsRead++)
            if (errors[_errorsRead].StartsWith(ContentMistake, StringComparison.Ordinal))
                throw new PlaytestException(
                    $"{errors[_errorsRead][ContentMistake.Length..].Split('\n')[0].Trim()} ({Moment})"
                );
    }

    private string? WaitingCard() =>
        World.Clock.IsHeld
            ? Array.Find([FullScreenCards.AppOpenButton, FullScreenCards.InterstitialButton], CanClick)
            : null;
}

/// <summary>The game did not do what a playtest waited for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
