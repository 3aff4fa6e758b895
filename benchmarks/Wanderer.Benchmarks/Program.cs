using BenchmarkDotNet.Running;

// Run with: dotnet run -c Release --project benchmarks/Wanderer.Benchmarks -- --filter '*'
// The peak memory of the explored tree's save and read back: dotnet run -c Release --project benchmarks/Wanderer.Benchmarks -- tree-peak 1000000
// The save against its floor, pair by pair: dotnet run -c Release --project benchmarks/Wanderer.Benchmarks -- save-ratio 200 5
if (args is ["save-ratio", string pairs, string rounds])
{
    Wanderer.Benchmarks.SaveBenchmarks.MeasureRatio(int.Parse(pairs, System.Globalization.CultureInfo.InvariantCulture), int.Parse(rounds, System.Globalization.CultureInfo.InvariantCulture));
    return;
}
if (args is ["tree-peak", string areas])
{
    Wanderer.Benchmarks.ExploreTreeBenchmark.MeasurePeak(int.Parse(areas, System.Globalization.CultureInfo.InvariantCulture));
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
