using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Benchmarks;

/// <summary>
/// From nothing to the first frame ready to draw, without a window: reading the content, building the whole
/// scene, starting it (the save is read, the first area set up) and one frame with its layout and drawing list.
/// The window's own share (opening it, the font and the glyph atlas) is in the desktop log's "first frame drawn".
/// </summary>
[WarmupCount(3)]
[IterationCount(30)]
[InvocationCount(1, 1)]
public class StartToFirstFrameBenchmark
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    private HeadlessHost? host;

    [Benchmark]
    public int StartAndFirstFrame()
    {
        GameContent content = GameContentLoader.Load(Folder);
        host = new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "zh-Hans", Content = content }), contentPath: Folder);
        host.Scene.Step(HeadlessHost.FixedStep);
        return DrawList.Build(host.Canvas);
    }

    // The final save of the scene's end is not part of the start.
    [IterationCleanup]
    public void EndTheGame()
    {
        host?.Dispose();
        host = null;
    }
}
