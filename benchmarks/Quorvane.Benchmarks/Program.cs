using Quorvane.Benchmarks;

// Runs the benchmarks that are named as arguments, or all. The exit code is 1 when a figure is over its limit.
var benchmarks = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["frame"] = FrameBenchmark.Run,
    ["update"] = GrowthBenchmark.OfMap,
    ["relayout"] = GrowthBenchmark.OfList,
    ["idle"] = IdleBenchmark.Run,
    ["load"] = SceneLoadBenchmark.Run,
    ["scene"] = SceneFrameBenchmark.Run,
    ["memory"] = MemoryBenchmark.Run,
    ["start"] = StartBenchmark.Run,
    [TourBenchmark.Name] = TourBenchmark.Run,
};

if (args.FirstOrDefault(name => !benchmarks.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark \"{unknown}\". There are: {string.Join(", ", benchmarks.Keys)}.");
    return 2;
}

// The tour's figure is the whole process's: among other benchmarks, it gets a process of its own.
string[] chosen = args is [] ? [.. benchmarks.Keys] : args;
if (chosen is not [TourBenchmark.Name])
{
    benchmarks[TourBenchmark.Name] = TourBenchmark.RunAlone;
}

var exitCode = 0;
foreach (var figure in chosen.SelectMany(name => benchmarks[name]()))
{
    Console.WriteLine(figure);
    if (figure.Value > figure.Limit)
    {
        Console.Error.WriteLine(FormattableString.Invariant($"{figure.Name} is over its limit of {figure.Limit}."));
        exitCode = 1;
    }
}

return exitCode;
