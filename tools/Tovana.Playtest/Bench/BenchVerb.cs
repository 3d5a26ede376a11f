using System.Diagnostics;
using Tovana.Content.Launching;

namespace Tovana.Playtest.Bench;

/// <summary>
/// Holds the game to its budgets of time and memory. A time is judged against a floor measured in the same run, so
/// that a busy machine slows both alike: a bare window's first frame, and a bare scene's frame.
/// </summary>
public static class BenchVerb
{
    public const string Usage =
        "bench [--only launch|rest|behind|frames|leaks] [--stage N] [--boss N] [--loads N] [--seed S]";
    public const double Megabyte = 1024 * 1024;

    private const int Launches = 3;
    private const double MostResidentMegabytes = 400;

    /// <summary>Frames of the bare scene on each side of the game's, enough for a steady median.</summary>
    private const int FloorFrames = 120;

    // The budgets of time, as multiples of the floor.
    private const double FirstFrameFloors = 6;
    private const double HomeFloors = 10;
    private const double StageLoadFloors = 4;
    private const double SimulationMedianFloors = 0.05;
    private const double SimulationTailFloors = 0.25;
    private const double FrameMedianFloors = 1.5;
    private const double FrameTailFloors = 3;
    private const double PredictionFloors = 0.02;

    /// <summary>The pools grow to the most that any fight has needed at once, which takes a few laps.</summary>
    private const double PoolGrowth = 1.03;

    /// <summary>
    /// A tail is a few frames, which a burst of load on a busy machine can make alone: one over its budget is measured
    /// again, up to this many times, and the best is kept. A real slowdown is there every time.
    /// </summary>
    private const int Retakes = 2;

    private static readonly string[] Parts = ["launch", "rest", "behind", "frames", "leaks"];

    public static bool Run(Arguments arguments)
    {
        var only = arguments.Text("only");
        if (only is not null && !Parts.Contains(only))
            throw new UsageException($"--only needs one of {string.Join(", ", Parts)}");

        var report = new Report();
        var frame = "";
        try
        {
            if (only is null or "launch")
                MeasureLaunch(report);
            if (only is null or "rest")
                Rest.Measure(report);

            // Only on a desktop with no window manager, in whose place it stands one of its own.
            if (only is "behind")
                Behind.Measure(report);
            if (only is null or "frames" or "leaks")
            {
                // As in the real program, where this is over before a player has pressed play.
                var rehearsal = Rehearsal.StartInBackground();
                using var display = new Display();
                rehearsal.GetAwaiter().GetResult();
                if (only is null or "frames")
                    frame = $" frame_ms={MeasureFrames(report, display, arguments):0.00}";
                if (only is null or "leaks")
                    MeasureLeaks(report, display, arguments.Number("loads", 500));
            }
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"FAILED {failure.Message}");
            report.Overruns.Add("it did not finish");
        }

        var holds = report.Overruns.Count == 0;
        var verdict = holds
            ? $"passed, all {report.Count} figures hold"
            : $"FAILED ({string.Join("; ", report.Overruns)})";
        Console.WriteLine($"\nbench: {verdict}{frame}");
        return holds;
    }

    private static void MeasureLaunch(Report report)
    {
        var folder = Directory.CreateTempSubdirectory("tovana-bench").FullName;
        try
        {
            // Each launch beside its floor, so that both meet the same moment of a busy machine.
            var (launches, floors) = (new List<Launch>(), new List<double>());
            for (var i = 0; i < Launches; i++)
            {
                floors.Add(Floor.Measure(1).FirstFrame);
                launches.Add(Launch.Measure(folder));
            }
            var floor = floors.Order().ElementAt(Launches / 2);
            report.Begin(
                "launch",
                $"the median of {Launches}, the first with no save ({string.Join(", ", launches.Select(each => $"{each.FirstFrame:0.00} s"))}), "
                    + $"in floors of a bare window's first frame ({string.Join(", ", floors.Select(each => $"{each:0.00} s"))})"
            );
            report.Add("to the first frame", Median(each => each.FirstFrame) / floor, FirstFrameFloors, "x");
            report.Add("to the home screen", Median(each => each.Home) / floor, HomeFloors, "x");
            report.Add(
                "resident memory",
                Median(each => each.Resident) / Megabyte,
                MostResidentMegabytes,
                "MB"
            );

            double Median(Func<Launch, double> figure) =>
                launches.Select(figure).Order().ElementAt(Launches / 2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Answers the median whole frame of the heaviest normal stage.</summary>
    private static double MeasureFrames(Report report, Display display, Arguments arguments)
    {
        // A bare scene is drawn before the loads and after each stretch of play, and each stretch is judged against
        // the two on either side of it, which met the same moments of a busy machine.
        List<double> floors = [Floor.Measure(FloorFrames).Frame];
        var heaviest = MeasureLoads(report, display, floors[0]);
        var stageId = arguments.Number("stage", heaviest.First(stop => !stop.IsArena).Id);
        var bossId = arguments.Number("boss", heaviest.First(stop => stop.IsArena).Id);

        var scenes = new Scenes(display, arguments.Seed);
        var (stage, boss, shop) = (
            Takes(() => scenes.Fight(stageId)),
            Takes(() => scenes.Fight(bossId)),
            Takes(scenes.Shop)
        );
        AddFight($"stage {stageId}", stage);
        AddFight($"boss {bossId}", boss);
        AddFrames("shop", shop);

        report.Begin(
            "all of these",
            $"drawn by {display.GraphicsCard}, in floors of a bare scene's frame ({string.Join(", ", floors.Select(each => $"{each:0.0}"))} ms)"
        );
        report.Add(
            "one prediction, 99th percentile",
            scenes.Predictions.Percentile(99) / floors.Average(),
            PredictionFloors,
            "x"
        );
        report.Add(
            "resident memory, at its peak",
            Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte,
            MostResidentMegabytes,
            "MB"
        );
        return stage[0].Meter.Whole.Median;

        // The first take, and those after it while a tail is over its budget.
        List<Take> Takes(Func<FrameMeter> measure)
        {
            List<Take> takes = [];
            do
            {
                var meter = measure();
                floors.Add(Floor.Measure(FloorFrames).Frame);
                takes.Add(new Take(meter, (floors[^2] + floors[^1]) / 2));
            } while (takes.Count <= Retakes && !takes[^1].TailsHold);
            return takes;
        }

        void AddFight(string name, List<Take> takes)
        {
            AddFrames(name, takes);
            report.Add("allocation per frame, mean", takes[0].Meter.KilobytesPerFrame, 2, "KB");
            report.Add("full collections", takes[0].Meter.FullCollections, 0);
        }

        void AddFrames(string name, List<Take> takes)
        {
            var first = takes[0];
            report.Begin(
                name,
                $"{first.Meter.Whole.Count} frames, the median {first.Meter.Whole.Median:0.0} ms and the longest {first.Meter.Whole.Longest:0} ms"
                    + (takes.Count > 1 ? $"; its tails the best of {takes.Count} takes" : "")
            );
            // A median is the first take's; a tail is the best of its takes.
            (string Figure, Func<FrameMeter, Samples> Times, int Percent, double Budget)[] figures =
            [
                ("simulation, median", meter => meter.Simulation, 50, SimulationMedianFloors),
                ("simulation, 99th percentile", meter => meter.Simulation, 99, SimulationTailFloors),
                ("whole frame, median", meter => meter.Whole, 50, FrameMedianFloors),
                ("whole frame, 99th percentile", meter => meter.Whole, 99, FrameTailFloors),
            ];
            foreach (var (figure, times, percent, budget) in figures)
                report.Add(
                    figure,
                    percent == 50
                        ? first.Of(times(first.Meter), percent)
                        : takes.Min(take => take.Of(times(take.Meter), percent)),
                    budget,
                    "x"
                );
        }
    }

    /// <summary>A stretch of play measured once, and the floor that it is judged against.</summary>
    private sealed record Take(FrameMeter Meter, double Floor)
    {
        public bool TailsHold =>
            Of(Meter.Simulation, 99) <= SimulationTailFloors && Of(Meter.Whole, 99) <= FrameTailFloors;

        public double Of(Samples times, int percent) => times.Percentile(percent) / Floor;
    }

    /// <summary>Loads every stage for the first time in this process, and lists them from the heaviest down.</summary>
    private static List<Tour.Stop> MeasureLoads(Report report, Display display, double floor)
    {
        using var tour = new Tour(display);
        var loads = tour
            .Stops.Select(stop => (Stop: stop, Time: tour.TimeLoad(stop), tour.Triangles))
            .ToList();
        var slowest = loads.MaxBy(load => load.Time);
        var (time, takes) = (slowest.Time, 1);
        for (; takes <= Retakes && time / floor > StageLoadFloors; takes++)
            time = Math.Min(time, tour.TimeLoad(slowest.Stop));
        report.Begin(
            "stage load",
            $"all {loads.Count}, {loads.Average(load => load.Time):0} ms on average and {slowest.Time:0} ms at most, in floors of a bare scene's frame ({floor:0.0} ms)"
                + (takes > 1 ? $"; the slowest the best of {takes} takes, {time:0} ms" : "")
        );
        report.Add(
            $"the slowest ({(slowest.Stop.IsArena ? "arena" : "stage")} {slowest.Stop.Id})",
            time / floor,
            StageLoadFloors,
            "x"
        );
        return [.. loads.OrderByDescending(load => load.Triangles).Select(load => load.Stop)];
    }

    private static void MeasureLeaks(Report report, Display display, int loads)
    {
        using var tour = new Tour(display);
        Travel(2 * tour.Stops.Count);
        var before = tour.TakeCensus();
        Travel(loads);
        var after = tour.TakeCensus();

        report.Begin("leaks", $"after {loads} more loads, against the counts after two laps");
        report.Add("objects", after.Objects, Math.Ceiling(before.Objects * PoolGrowth));
        report.Add("listeners", after.Listeners, before.Listeners);
        report.Add("routines and tweens", after.Routines, before.Routines);
        report.Add("physics bodies", after.Bodies, before.Bodies);
        report.Add("GPU resources", after.GpuResources, Math.Ceiling(before.GpuResources * PoolGrowth));
        report.Add("live memory", after.Megabytes, before.Megabytes * PoolGrowth, "MB");
        report.Add("resident memory", Environment.WorkingSet / Megabyte, MostResidentMegabytes, "MB");

        void Travel(int count)
        {
            for (var i = 0; i < count; i++)
            {
                tour.Load(tour.Stops[i % tour.Stops.Count]);
                tour.Brawl();
            }
        }
    }
}
