using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Storage;
using Tovana.Game.Core.Saving;
using Tovana.Game.Ui;
using Tovana.Playtest;

namespace Tovana.Tests.Game.Ui;

/// <summary>Short fights that lead to the screens, and ways to watch what the screens do.</summary>
internal static class ScreenFixtures
{
    public const string Duel = """
        height: 28
        hero: [-6, 0]
        elements:
          - { walker: [-2, 0], face: left, patrol: false }
        """;

    public static Driver Won(int stageId = 1)
    {
        var game = Driver.InArena(Duel, stats: new() { damage = 5000 }, game: new() { StageId = stageId });
        game.Aim(Vector2.UnitX);
        game.Expect(() => IsShown(PanelName.Win), "the win panel");
        return game;
    }

    public static Driver Lost()
    {
        var game = Driver.InArena(Duel, stats: new() { hp = 1 });
        game.Expect(() => IsShown(PanelName.Lose), "the lose panel");
        return game;
    }

    public static Driver AtHome(GameData? save = null) => AtHomeWith(Driver.Saved(save));

    public static Driver AtHomeWith(IStorage storage)
    {
        var game = new Driver(storage: storage);
        game.Expect(() => game.CanClick("Play"), "the home screen");
        return game;
    }

    public static Driver InArenaAtHome(string stageFile, GameData save)
    {
        var game = new Driver(
            storage: Driver.Saved(save),
            campaign: Campaign.Of(Yaml.Parse("arena", stageFile))
        );
        game.Expect(() => game.CanClick("Play"), "the home screen");
        return game;
    }

    public static bool IsShown(string panel) => UiManager.Instance.GetPanel(panel)!.Node.Active;

    public static T Shown<T>()
        where T : class => World.Current.Scene.Active<T>().ToList().Single();

    /// <summary>A list that grows with whatever the channel carries from now on.</summary>
    public static List<T> Heard<T>(EventChannel<T> channel)
    {
        List<T> payloads = [];
        channel.Subscribe(World.Current.Scene.Root, payloads.Add);
        return payloads;
    }

    /// <summary>Three quick clicks on the spot where a button is now.</summary>
    public static void Hammer(this Driver game, string button)
    {
        game.Expect(() => game.CanClick(button), button);
        game.HammerAt(game.World.Widgets.FindButton(button)!.Widget.ScreenCenter);
    }

    /// <summary>Hammers a button that asks for an advert, and waits for the reward.</summary>
    public static void Watch(this Driver game, string button)
    {
        var rewards = Heard(Channels.e_RewardedAd_ShowSuccess);
        game.Hammer(button);
        game.Expect(() => rewards.Count > 0, "the reward");
        game.Run(0.5f);
    }

    public static void HammerAt(this Driver game, Vector2 spot)
    {
        for (var i = 0; i < 3; i++, game.Step(2))
            game.ClickAt(spot);
    }

    /// <summary>Each save that reaches the disk from now on, as it was written: caught as it takes its name.</summary>
    public static List<SaveRecords> Writes(this Driver game)
    {
        List<SaveRecords> writes = [];
        var folder = ((MemoryStorage)game.World.Storage).Folder;
        var temporary = FolderStorage.TemporaryName(SaveFile.Name);
        folder.StopsBefore = name =>
        {
            // Only a whole file is renamed: half of one is no JSON.
            if (name == temporary && folder.Look(name).Kind == EntryKind.File)
            {
                var (records, isDamaged) = SaveRecords.Parse(folder.Read(name, FolderStorage.MostBytes));
                if (!isDamaged)
                    writes.Add(records);
            }
            return false;
        };
        return writes;
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    public static Driver Restarted(this Driver game)
    {
        var next = new Driver(storage: game.World.Storage);
        next.Expect(() => next.CanClick("Play"), "the home screen");
        return next;
    }
}
