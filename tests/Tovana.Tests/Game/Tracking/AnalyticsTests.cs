/*
 * Plays whole games through a headless driver and checks the analytics lines they leave in the
 * event file. Most tests seed a save, click or fight through screens, then hand the driver to
 * Lines or AssertWritten, which flush the EventFile and read it back from the driver's storage.
 * Expected events are matched in order while other lines are skipped, so a test that forbids extra
 * events counts lines itself. Two tests drive EventFile directly, over a disk that blocks and over
 * a file cut off mid-line. The constructor swaps the thread's culture for every test and Dispose
 * puts it back.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tovana.Content.Files;
using Tovana.Content.Stages;
using Tovana.Engine.Storage;
using Tovana.Game.Core.Events;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Saving;
using Tovana.Game.Tracking;
using Tovana.Playtest;
using Tovana.Playtest.Bosses;
using Tovana.Playtest.Bots;
using Tovana.Playtest.Plays;
using Tovana.Services.Analytics;
using static Tovana.Tests.Game.Ui.ScreenFixtures;

namespace Tovana.Tests.Game.Tracking;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture as it was
    /// before the swap.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The invariant culture with a decimal comma: a number formatted without an explicit culture
    /// would come out as 0,25 and fail to match the expected 0.25.
    /// </summary>
    public AnalyticsTests() =>
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Fact]
    public void APlaythroughWritesEveryEventInOrder()
    {
        // Each value steers the script: hp 1 loses the first fight, damage 9000 wins the second,
        // the coins pay for the upgrades, and 9000 and 2.5 come back as the "from" values of
        // upgrade_stat.
        var save = Driver.Saved(
            new GameData
            {
                StageId = 9,
                Coins = 1000,
                UnlockSkins = [1, 2],
            },
            new StatData
            {
                hp = 1,
                damage = 9000,
                clingTime = 2.5f,
            }
        );
        // The save starts on stage 9 and the win moves it to 10, so the campaign needs ten stages.
        // The arena is parsed once and the same object repeated.
        var duels = Campaign.Of([.. Enumerable.Repeat(Yaml.Parse("arena", Duel), 10)]);
        // The block disposes this game before the arena game opens the same storage, so one event
        // file ends up holding both sessions.
        using (var game = new Driver(storage: save, campaign: duels).Play())
        {
            game.Click("Revive");
            // With hp still 1 the revived hero could fall again. The new value also shows in the
            // second fight's record as max_hp and stat_hp 5000.
            Vars.stat_Hp.Value = 5000;
            game.Expect(() => game.CanAim, "the revive");
            Assert.True(new Bot(game).Fight());
            // The two purchases are expected as a single upgrade_stat record carrying both stats,
            // not one record for each click.
            foreach (var button in new[] { "WinClose", "Buy Cling Time", "Buy Damage", "UpgradeContinue" })
                game.Click(button);
            new Menus(game).GoHome();
            foreach (var button in new[] { "Skins", "Card 2", "ShopBack" })
                game.Click(button);
            // Raised by hand with only a unit and a revenue, so the fields left unset must appear
            // as empty text in ad_paid, and 0.25 must be written with a point. The same result is
            // expected again as ad_revenue.
            Channels.e_AdRevenuePaid.Raise(new AdResult { adUnitId = "a", revenue = 0.25f });
            AssertNoTrouble(game);
        }
        using var arena = new Driver(storage: save);
        arena.Click("BossFight");
        arena.Click("Watch Normal 6");
        Assert.True(new Bot(arena.PassGate()).Fight());
        arena.Run(3);
        AssertNoTrouble(arena);

        // Read through the second driver, but covering both sessions. For each fight, level_finish
        // or boss_fight_finish is expected before the action_in_stage record of the blow, and a
        // fight after a revive has a level_start of its own.
        AssertWritten(
            arena,
            "btn_click {name:play,screen:screen_home}",
            "level_start {level:9}",
            "level_finish {level:9,duration:#,result:lose,revive:false}",
            "action_in_stage {stage_id:9,mode:normal,difficult:none,time:#,source:{type:enemy,config_id:walker,instance_id:1,current_hp:#,max_hp:#},dest:{type:player,current_hp:0,max_hp:1,stat_hp:1,damage_reduce:0,equipment_hp:0,equipment_damage_reduce:0},action:{type:deal_damage,damage:#,damage_type:normal}}",
            "ad_paid {position:revive,ad_unit:tip-for-reward,ad_format:REWARDED,ad_network:Tovana,currency:usd,value:0}",
            "level_start {level:9}",
            "level_finish {level:9,duration:#,result:win,revive:true}",
            "action_in_stage {stage_id:9,mode:normal,difficult:none,time:#,source:{type:player,current_hp:#,max_hp:5000,stat_hp:5000,damage_reduce:0,equipment_hp:0,equipment_damage_reduce:0},dest:{type:enemy,config_id:walker,instance_id:1,current_hp:#,max_hp:#},action:{type:deal_damage,damage:#,damage_type:normal}}",
            "upgrade_stat {stageId:9,damage:{from:9000,to:#},cling_time:{from:2.5,to:#}}",
            "equip_item {stage_id:10,item_id:courier,type:skin}",
            "ad_paid {position:,ad_unit:a,ad_format:,ad_network:,currency:usd,value:0.25}",
            "ad_revenue {source:applovin_max_sdk,revenue:0.25,currency:USD}",
            "boss_fight_start {boss_level:6,current_level:10,difficult:normal}",
            "boss_fight_finish {boss_level:6,current_level:10,difficult:normal,duration:#,result:win,revive:false}",
            "action_in_stage {stage_id:6,mode:boss_fight,difficult:normal,time:#,source:{type:player,current_hp:#,max_hp:#,stat_hp:5000,damage_reduce:0,equipment_hp:#,equipment_damage_reduce:0},dest:{type:boss,config_id:bailiff,attack_id:,current_hp:0,max_hp:#},action:{type:deal_damage,damage:#,damage_type:normal}}"
        );
        // AssertWritten strips the quotes, so it can't tell text from numbers. This raw line pins
        // the types: level and duration are numbers, while revive is the text "false".
        Assert.Contains(
            """{"event":"level_finish","parameters":{"level":9,"duration":1,"result":"lose","revive":"false"}}""",
            Lines(arena)
        );
    }

    [Fact]
    public void AFinishedStageIsSentEvenWhenTheNextStartsAtOnce()
    {
        // Elements are numbered in the order listed, which is why the records below name the
        // red-zone as instance 1 and the health pickup as instance 2. Swapping them here changes
        // the expected ids.
        using var game = Driver.InArena(
            """
            height: 28
            hero: [-6, 0]
            elements:
              - red-zone: [-8, 5, -4, 6]
              - health: [0, 2.5]
            """
        );
        game.Aim(Vector2.UnitY);
        game.Run(2);
        game.Aim(new Vector2(1, 0.2f));
        game.Run(1);

        GameManager.Instance.Win_ZentrikGames();
        // Starting the next stage in the same breath as the win is the point: the actions gathered
        // before it must still be written, and under stage_id 1.
        Channels.event_StartLevel.Raise(new StartLevel());
        game.Run(2.1f);

        AssertWritten(
            game,
            "action_in_stage {stage_id:1,mode:normal,difficult:none,time:#,source:{type:trap,config_id:red-zone,instance_id:1},dest:{type:player,current_hp:#,max_hp:#,stat_hp:#,damage_reduce:0,equipment_hp:0,equipment_damage_reduce:0},action:{type:deal_damage,damage:#,damage_type:hp_scale}}",
            "action_in_stage {stage_id:1,mode:normal,difficult:none,time:#,source:{type:pickup,config_id:health,instance_id:2},dest:{type:player,current_hp:#,max_hp:#,stat_hp:#,damage_reduce:0,equipment_hp:0,equipment_damage_reduce:0},action:{type:pickup_item,hp:#}}"
        );
    }

    /// <summary>
    /// The same cut is made in both rows; only the stage number differs. Stage 1 must leave one
    /// record and stage 2 none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void ACutTurretIsRecordedAsATrapButNothingIsPastTheCampaign(int stageId, int records)
    {
        using var game = Driver.InArena(
            "{ height: 28, hero: [-6, 0], elements: [{ turret: [-1, 0] }] }",
            game: new() { StageId = stageId }
        );
        // The listener has to be in place before the hero is aimed, or the blow could land unheard
        // and the wait below would run out.
        var blows = Heard(Channels.event_DealDamage);
        game.Aim(new Vector2(1, -0.1f));
        game.Expect(() => blows.Count > 0, "the cut");
        GameManager.Instance.Win_ZentrikGames();
        game.Run(2.1f);

        var written = Array.FindAll(Lines(game), line => line.Contains("action_in_stage"));
        Assert.Equal(records, written.Length);
        // The order in the pattern matters: the player is the source and the turret, typed as a
        // trap, is the target. In the row that expects no records the array is empty and this
        // passes without checking anything.
        Assert.All(written, line => Assert.Matches("source.*player.*dest.*trap.*turret", line));
    }

    [Fact]
    public void EventsThatNoScreenSendsYetAreReadyAndClicksAreLowerCased()
    {
        using var game = AtHome();
        var analytics = FirebaseController.Instance;

        // The sign picks the event and is dropped from the amount: -400 becomes currency_lose with
        // 400. Zero counts as a gain.
        analytics.LogResource(-400, "shop");
        analytics.LogResource(0, "win");
        analytics.LogEventUseSkill("dash", 3);
        // A click without a screen must leave no line. AssertWritten would skip over a stray one,
        // so the count at the end is what catches it.
        analytics.LogButtonClick(new ButtonClick(null, "lost"));
        analytics.LogButtonClick(new ButtonClick("Screen_Skins", "Back"));

        AssertWritten(
            game,
            "currency_lose {amount:400,name:coin,reason:shop}",
            "currency_gain {amount:0,name:coin,reason:win}",
            "use_skill {name:dash,level:3}",
            "btn_click {name:back,screen:screen_skins}"
        );
        Assert.Single(Lines(game), line => line.Contains("btn_click"));
    }

    [Fact]
    public void ARefusalStopsTheFileUntilItIsTakenBack()
    {
        using var game = AtHome(new() { StageId = 2 });
        Choose(game, "ConsentRefuse");
        // Counted after the refusal, so whatever was written up to then stays in the file. Neither
        // the play that follows nor the restart may add a line.
        var before = Lines(game).Length;
        game.Play();

        using var next = game.Restarted();
        Assert.Equal(before, Lines(next).Length);
        Choose(next, "ConsentOk");
        next.Play();

        // One level_start, from the play after consent was given back: the play made under the
        // refusal isn't written later.
        Assert.Single(Lines(next), line => line.Contains("level_start"));

        static void Choose(Driver game, string answer)
        {
            foreach (var button in new[] { "Settings", "Consent", answer, "SettingsClose" })
                game.Click(button);
        }
    }

    /// <summary>
    /// The rows are a file cut off inside a string, a consent stored as text, one stored as true,
    /// and a marker for a text built at run time, because attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("""{"analyticsConsent":0,"userId":"old""")]
    [InlineData("""{"analyticsConsent":"0","userId":"old"}""")]
    [InlineData("""{"analyticsConsent":true}""")]
    [InlineData(JunkBeforeARefusal)]
    public void OnlyAStoredYesRecordsAndADamagedFileIsKept(string prefs)
    {
        var storage = Driver.Saved(new GameData { StageId = 2 });
        if (prefs == JunkBeforeARefusal)
            prefs = GrowingJunk("{\"userId\":\"old\"") + ""","analyticsConsent":0}""";
        storage.Write(Preferences.FileName, Encoding.UTF8.GetBytes(prefs));
        // Two launches on one storage: the first may write the preferences back, and the second
        // shows that what it wrote doesn't turn recording on either.
        using (var game = AtHomeWith(storage))
            game.Play();

        using var next = AtHomeWith(storage);
        next.Play();
        Assert.False(storage.Exists(EventFile.Name));
        // Only the cut-off row lacks the closing brace, so it alone is expected to be set aside
        // byte for byte under the damaged name.
        if (!prefs.EndsWith('}'))
            Assert.Equal(prefs, Encoding.UTF8.GetString(storage.Read("prefs.damaged-1.json")!));
    }

    private const string JunkBeforeARefusal =
        "a refusal behind junk that outgrows the file as it is written back";

    /// <summary>Under the file's limit as it stands, and over it once each 1e9 is written back as 1000000000.</summary>
    private static string GrowingJunk(string opening)
    {
        var file = new StringBuilder(opening);
        // Each entry grows by seven characters when 1e9 is written out in full. The 64 spare bytes
        // leave room for the last entry's overshoot and the 22 characters the caller appends.
        for (var n = 0; file.Length < FolderStorage.MostBytes - 64; n++)
            file.Append(CultureInfo.InvariantCulture, $",\"{n}\":1e9");
        return file.ToString();
    }

    [Fact]
    public void TheFileStaysBoundedAndAHangingDiskHoldsUpNobody()
    {
        using var world = new World(seed: 1);
        // Disposal runs in reverse order, so the file is closed before the disk and a last append
        // never meets a disposed event.
        using var disk = new HangingDisk();
        using var file = new EventFile(disk, world.Scheduler);

        // 9000 events with 200 characters of padding come to at least 1.8 million bytes, which
        // must be enough to force a rotation. Add has to return while the disk is blocked.
        for (var i = 0; i < 9000; i++)
            file.Add("event", new("number", i), new("padding", new string('x', 200)));
        // Had Add waited out the disk's time limit, the append would have gone through and a file
        // would exist by now.
        Assert.Empty(disk.Files.Names);
        disk.Recovered.Set();
        file.Flush();

        Assert.Equal([EventFile.Name, EventFile.PreviousName], disk.Files.Names.Order());
        // Size is allowed to pass the rotation mark by a tenth, and neither file may be empty. The
        // newest event, 8999, has to be in the current file, not the previous one.
        Assert.All(
            disk.Files.Names,
            name => Assert.InRange(disk.Read(name)!.Length, 1, EventFile.RotationSize * 1.1)
        );
        Assert.Contains("\"number\":8999,", Encoding.UTF8.GetString(disk.Read(EventFile.Name)!));
    }

    [Fact]
    public void AnEventAfterALineCutShortStartsALineOfItsOwn()
    {
        using var world = new World(seed: 1);
        // The second line has no newline at its end, as after a crash during a write.
        world.Storage.Write(EventFile.Name, "{\"event\":\"a\"}\n{\"event\":\"cut sh"u8);
        using (var file = new EventFile(world.Storage, world.Scheduler))
            file.Add("next");

        // The broken line is kept as it is and the new event starts below it. The last empty piece
        // shows that the file ends in a newline.
        var lines = Encoding.UTF8.GetString(world.Storage.Read(EventFile.Name)!).Split('\n');
        Assert.Equal(
            ["{\"event\":\"a\"}", "{\"event\":\"cut sh", "{\"event\":\"next\",\"parameters\":{}}", ""],
            lines
        );
    }

    /// <summary>Clicks, banners, adverts and finished levels are what a game is made of: a warning is for trouble.</summary>
    private static void AssertNoTrouble(Driver game) =>
        Assert.DoesNotContain(game.World.Journal.Recent, entry => entry.Level != LogLevel.Info);

    /// <summary>
    /// Events are queued before they reach the disk, so the flush must come before the read. A
    /// missing file gives no lines, and the slice drops the piece after the final newline.
    /// </summary>
    private static string[] Lines(Driver game)
    {
        game.World.Get<EventFile>().Flush();
        return Encoding.UTF8.GetString(game.World.Storage.Read(EventFile.Name) ?? []).Split('\n')[..^1];
    }

    /// <summary>Finds the events in this order, among others. Quotes are left out, and # is any number.</summary>
    private static void AssertWritten(Driver game, params string[] expected)
    {
        // A queue makes the match ordered: lines that don't fit are thrown away, and a match is
        // removed too, so two equal expectations need two separate lines.
        var written = new Queue<string>(Lines(game).Select(Plain));
        var all = string.Join('\n', written);
        foreach (var line in expected)
        {
            // Regex.Escape turns # into \#, which is then swapped for a run of digits and points.
            // The anchors make the whole line match, so an extra parameter fails the test.
            var pattern = $"^{Regex.Escape(line).Replace(@"\#", @"[\d.]+")}$";
            while (written.TryPeek(out var next) && !Regex.IsMatch(next, pattern))
                written.Dequeue();
            Assert.True(written.TryDequeue(out _), $"{line}\nis missing from\n{all}");
        }
        Assert.Empty(game.World.Journal.Errors);

        static string Plain(string line)
        {
            var json = JsonElement.Parse(line);
            // Nested objects such as source are stored as text with escaped quotes, so the
            // optional backslash goes along with each quote.
            return Regex.Replace(
                $"{json.GetProperty("event")} {json.GetProperty("parameters")}",
                @"\\?""",
                ""
            );
        }
    }

    /// <summary>
    /// A memory storage whose appends block until the test sets Recovered; all other calls go
    /// straight through, so the test can inspect the files while the writer hangs.
    /// </summary>
    private sealed class HangingDisk : IStorage, IDisposable
    {
        public MemoryStorage Files { get; } = new();
        public ManualResetEventSlim Recovered { get; } = new();

        public string Location => Files.Location;

        public bool Exists(string name) => Files.Exists(name);

        public byte[]? Read(string name) => Files.Read(name);

        public void Write(string name, ReadOnlySpan<byte> content, string? backupName = null) =>
            Files.Write(name, content, backupName);

        public long Append(string name, ReadOnlySpan<byte> content)
        {
            // The wait is limited and its result ignored: if nobody sets the event, the append
            // goes ahead after the time limit instead of blocking for good.
            Recovered.Wait(TimeSpan.FromSeconds(Driver.Patience));
            return Files.Append(name, content);
        }

        public Stream Create(string name) => Files.Create(name);

        public void Move(string name, string newName) => Files.Move(name, newName);

        public string SetAside(string name) => Files.SetAside(name);

        public void Dispose() => Recovered.Dispose();
    }
}
