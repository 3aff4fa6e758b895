using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Benchmarks;

/// <summary>What start-up pays to read the content folder: every record file and every string table.</summary>
[MemoryDiagnoser]
public class ContentLoadBenchmark
{
    private static readonly string Folder = EngineServices.DefaultContentPath;

    [Benchmark]
    public GameContent LoadRecordsAndStrings() => GameContentLoader.Load(Folder);

    [Benchmark]
    public LocalizationService LoadAndInstallStrings()
    {
        var service = new LocalizationService([Locale.ChineseSimplified, Locale.English], Locale.English);
        GameContentLoader.Load(Folder).InstallStrings(service);
        return service;
    }
}
