using Nightbreach.Bench;

// Every benchmark by name; `dotnet run -c Release --project bench -- NAME` runs one, no name runs all
// but the long ones (the ten-minute soak, the bot's campaign and its trace, the time to kill), which run only by name.
var longRuns = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase) { ["soak"] = SoakBench.Run, ["campaign"] = CampaignBench.Run, ["ttk"] = TimeToKillBench.Run, ["bot-trace"] = BotTraceBench.Run };
var benchmarks = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frame-loop"] = FrameLoopBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["animation"] = AnimationBench.Run,
    ["mission-frame"] = MissionFrameBench.Run,
    ["window-fps"] = WindowFpsBench.Run,
    ["mission-fps"] = MissionFpsBench.Run,
    ["graphics-levels"] = GraphicsLevelsBench.Run,
    ["mission-scale"] = MissionScaleBench.Run,
    ["content"] = ContentBench.Run,
    ["gadget-frame"] = GadgetFrameBench.Run,
    ["menu"] = MenuBench.Run,
};

if (args.Length == 0)
{
    foreach (var run in benchmarks.Values) run();
    return 0;
}
foreach (var (name, run) in longRuns) benchmarks[name] = run;
foreach (var name in args)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benchmarks.Keys)}.");
        return 2;
    }
    run();
}
return 0;
