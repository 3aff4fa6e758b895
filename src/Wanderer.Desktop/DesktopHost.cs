using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Raylib_cs;
using Wanderer.Desktop.Audio;
using Wanderer.Desktop.CommandLine;
using Wanderer.Desktop.Fonts;
using Wanderer.Desktop.Input;
using Wanderer.Desktop.Rendering;
using Wanderer.Engine.Audio;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Recording;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Text;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Windows;

namespace Wanderer.Desktop;

/// <summary>
/// The game in a window: the same scene the headless host runs, stepped at a fixed 60 frames a
/// second, drawn by the widget renderer, with the window's input, a sound device and a Chinese font.
/// Frames are drawn at most at the display's refresh rate, and not at all while the game is at rest:
/// nothing due in the scene, no input, nothing changed on the screen.
/// </summary>
public sealed class DesktopHost
{
    public const float FixedStep = 1f / 60f;

    public const string LogFileName = "debug.log";

    /// <summary>The methods a start compiled, for the next start to compile ahead of need.</summary>
    public const string JitProfileFileName = "start.jitprofile";

    /// <summary>Where the journey is recorded when no other file is named: the recording a bug report keeps.</summary>
    public const string RecordingFileName = "journey.rec";

    /// <summary>Frames a fast replay steps for each frame it draws.</summary>
    private const int FastReplaySteps = 16;

    // A slow frame catches up by at most this many steps, so a stall never becomes a long fast-forward.
    private const int MaxStepsPerFrame = 5;

    private const double ResizeSettleSeconds = 0.25;

    /// <summary>A frame of more CPU than this misses a refresh of a 120 Hz display: a stall.</summary>
    private const double StallMilliseconds = 8;

    /// <summary>The frame rate where the display does not tell its own.</summary>
    private const int DefaultRefreshRate = 60;

    private readonly DesktopOptions options;
    private readonly Action<Scene> build;
    private readonly Action<Scene>? afterStart;
    private readonly Task<GameContent> content;
    private readonly Stopwatch sinceStart;
    private readonly RestCompaction compaction = new(RestCompaction.DefaultAllocatedBetween);
    private volatile bool quitRequested;

    /// <param name="content">the records and string tables, loading while the window opens; the glyphs come from its tables</param>
    /// <param name="build">makes the scene's nodes and widgets</param>
    /// <param name="afterStart">runs once the scene has started (opens a window for a screenshot)</param>
    /// <param name="sinceStart">runs from the program's start, for the start-up figure in the log</param>
    public DesktopHost(DesktopOptions options, Task<GameContent> content, Action<Scene> build, Action<Scene>? afterStart, Stopwatch sinceStart)
    {
        this.options = options;
        this.content = content;
        this.build = build;
        this.afterStart = afterStart;
        this.sinceStart = sinceStart;
    }

    /// <summary>The languages this run can show, settled before the scene is built: English alone when no font can draw Chinese.</summary>
    public IReadOnlyList<Locale> Locales { get; private set; } = LocaleChoice.Known;

    /// <summary>The settings file as read at start, before the window opens; the scene is built with them.</summary>
    public JsonObject Settings { get; private set; } = [];

    /// <summary>The build that runs, found on a worker: its version goes into recordings.</summary>
    public required Task<BuildInfo> Build { get; init; }

    /// <summary>A recording played instead of the player's input; the run ends when it does. Null: the player plays, recorded.</summary>
    public InputReplay? Replay { get; init; }

    /// <summary>Ends the run after the current frame (the game's own "end game").</summary>
    public void Quit() => quitRequested = true;

    public int Run()
    {
        var dataFolder = new PersistentDataFolder(options.DataDir ?? PersistentDataFolder.DefaultPath());
        string? writeProblem = dataFolder.WriteProblem(Wanderer.Game.Tool.FileHandler.SaveFileName);
        if (writeProblem is not null)
        {
            // The game still runs; the player knows before playing that nothing of it will be kept.
            Console.Error.WriteLine($"Wanderer: the data folder {dataFolder.Path} cannot be written ({writeProblem}): progress will not be saved.");
        }
        else
        {
            // What the last start compiled is compiled again on idle cores ahead of its first call, from the list
            // that start kept here; this start keeps a new one. A missing or stale list only costs the head start.
            ProfileOptimization.SetProfileRoot(dataFolder.Path);
            ProfileOptimization.StartProfile(JitProfileFileName);
        }
        // Without a writable folder the log file would only fail again with a second line.
        using var log = new DebugLog(writeProblem is null ? dataFolder.PathOf(LogFileName) : null, options.LogToConsole);
        // The log's first line costs a few ms (the console set up, the file's first write), and one written while the window
        // opens (it loads the graphics libraries) waits until the window is open: 10 to 15 ms of the workers' way to the
        // first frame. It is written now, by a worker, while this thread makes the window ready.
        _ = Task.Run(() => log.Log($"data folder: {dataFolder.Path}"));
        // Finding and reading the font, and gathering the glyphs of the tables, overlap the opening of the window.
        Task<FontChoice?> fontSearch = Task.Run(() => new FontLocator(line => Say(log, line)).Locate(options.FontFile));
        Task<string?> systemLanguage = Task.Run(() => SystemLanguage.Find(log.Log));
        // Broken content is reported when the scene is built; the glyphs then simply stay as they are.
        Task<GlyphSet> tables = content.ContinueWith(
            loaded =>
            {
                var glyphs = new GlyphSet();
                if (loaded.IsCompletedSuccessfully)
                {
                    CollectGlyphs(loaded.Result, glyphs, log);
                }
                return glyphs;
            },
            TaskScheduler.Default);

        var window = new HostWindow(dataFolder, log);
        if (GraphicalDisplay.Missing(Environment.GetEnvironmentVariable, out IDisposable? displayAsked) is { } noDisplay)
        {
            Say(log, noDisplay);
            return 1;
        }
        // Read once, here: the window's placement, the language, the look, the volume and the keys all come from it.
        Settings = SettingsFile.Read(dataFolder, log);
        WindowPlacement? kept = HostWindow.Kept(Settings);
        // A size asked for on the command line wins over the one the window last had.
        bool keptSize = kept is not null && !options.SizeGiven;
        var size = new Vector2(keptSize ? kept!.Width : options.Width, keptSize ? kept!.Height : options.Height);

        // The scene needs the content, the font and the language, not the window: it is built, started and laid out
        // on workers while the window opens (the engine's part of it while the content still loads), and the glyphs
        // of its first screen are rasterised, so that the first frame only has to be drawn.
        Task<(Scene Scene, Canvas Canvas, RaylibAudioOutput? Device, int Seed)> engine = Task.Run(() => MakeScene(dataFolder, window, log));
        Task<MouseButtonQueue.Functions> buttons = Task.Run(MouseButtonQueue.Find);
        Task<Prepared> preparing = Task.Run(() => Prepare(dataFolder, fontSearch.Result, systemLanguage.Result, tables.Result, engine.Result, size, log));

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // A Retina screen otherwise gets a framebuffer of half its pixels, and the system would blur it up.
        ConfigFlags highDpi = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | highDpi);
        Raylib.InitWindow((int)size.X, (int)size.Y, WindowIcon.Title);
        // The window has its own connection to the display now; the one that asked for it can go.
        displayAsked?.Dispose();
        if (!Raylib.IsWindowReady())
        {
            // The worker is let finish first: it may be catching the error stream while it opens the sound
            // device, and the line below is for the player. Any further call into the window would crash.
            preparing.GetAwaiter().GetResult().Device?.Dispose();
            Say(log, $"{GraphicalDisplay.Needed}: the window could not be opened.");
            return 1;
        }
        WindowIcon.Set();
        Raylib.SetWindowMinSize(180, 320);
        window.Restore(kept);
        // Escape belongs to the game (back and leave), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        // What the frames need of the window is made while the workers finish the scene.
        var input = new RaylibInput(window, log.Log, buttons.GetAwaiter().GetResult());
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Prepared prepared = preparing.GetAwaiter().GetResult();
        int exitCode;
        if (prepared.Broken is { } broken)
        {
            // Broken content is the build's fault, not the player's: one line says which file and where.
            Say(log, broken.Message);
            exitCode = 1;
        }
        else
        {
            try
            {
                // What failed in starting the scene on the worker is handled as if it had failed here.
                prepared.Failure?.Throw();
                if (!prepared.Scene.IsStarted)
                {
                    Start(prepared.Scene);
                }
                exitCode = Loop(prepared.Scene, prepared.Canvas, input, refresh > 0 ? refresh : DefaultRefreshRate, prepared.Renderer, prepared.Fonts, log);
                prepared.Recorder?.End();
                prepared.Scene.Destroy();
                window.Keep();
                prepared.Recorder?.Dispose();
            }
            catch (Exception e)
            {
                // Whatever broke, the player gets the journey up to here and the log, to send.
                prepared.Recorder?.Dispose();
                BugReport report = BugReport.Write(dataFolder, prepared.RecordingPath, log, e);
                exitCode = 1;
                CrashScreen.Show(report.Message, options.ScreenshotPath);
            }
        }
        // Textures and sounds go before the window and the device they live in.
        prepared.Fonts?.Dispose();
        prepared.Device?.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>
    /// What the workers made ready while the window opened: the scene started and laid out, or the content's fault when
    /// it could not be built, or what failed in starting it.
    /// </summary>
    private sealed record Prepared(Scene Scene, Canvas Canvas, RaylibAudioOutput? Device)
    {
        public FontCache? Fonts { get; init; }

        public WidgetRenderer Renderer { get; init; } = new(null);

        public GameContentException? Broken { get; init; }

        public string RecordingPath { get; init; } = "";

        public InputRecorder? Recorder { get; init; }

        public ExceptionDispatchInfo? Failure { get; init; }
    }

    /// <summary>The scene and its canvas with the engine's services, before the game is built into it; the sound device opens here.</summary>
    private (Scene Scene, Canvas Canvas, RaylibAudioOutput? Device, int Seed) MakeScene(PersistentDataFolder dataFolder, HostWindow window, DebugLog log)
    {
        RaylibAudioOutput? device = OpenAudio(log);
        var random = new SystemRandomFactory(options.Seed);
        var scene = new Scene(new EngineServices
        {
            Clock = new SystemClock(),
            Random = random,
            DataFolder = dataFolder,
            Log = log,
            Localization = new LocalizationService([Locale.ChineseSimplified, Locale.English], Locale.ChineseSimplified),
            Audio = device,
            Window = window,
        });
        return (scene, Canvas.Of(scene), device, random.Seed);
    }

    /// <summary>
    /// Settles the language, builds the game into the scene, starts it, lays its first screen out at the size the
    /// window is opened at and starts rasterising that screen's glyphs: all of it apart from the window.
    /// </summary>
    private Prepared Prepare(
        PersistentDataFolder dataFolder, FontChoice? font, string? systemLanguage, GlyphSet glyphs,
        (Scene Scene, Canvas Canvas, RaylibAudioOutput? Device, int Seed) made, Vector2 windowSize, DebugLog log)
    {
        (Scene scene, Canvas canvas, RaylibAudioOutput? device, int seed) = made;
        SelectLocale(scene.Services.Localization, font, systemLanguage, log);
        FontMetrics? metrics = font is null ? null : new FontMetrics(font.Face);
        canvas.TextMeasurer = metrics ?? (ITextMeasurer)new BuiltInFontMetrics();
        FontCache? fonts = font is null ? null : new FontCache(font, metrics!, glyphs, log.Log);
        try
        {
            build(scene);
        }
        catch (GameContentException e)
        {
            return new Prepared(scene, canvas, device) { Fonts = fonts, Broken = e };
        }
        string recordingPath = Replay is null ? Path.GetFullPath(options.RecordPath ?? dataFolder.PathOf(RecordingFileName)) : Path.GetFullPath(options.ReplayPath!);
        InputRecorder? recorder = Replay is null ? JourneyRecording.Start(scene, recordingPath, seed, Build.GetAwaiter().GetResult().Version, (int)windowSize.X, (int)windowSize.Y) : null;
        var renderer = new WidgetRenderer(fonts);
        var prepared = new Prepared(scene, canvas, device) { Fonts = fonts, Renderer = renderer, RecordingPath = recordingPath, Recorder = recorder };
        if (fonts is null)
        {
            // Raylib's built-in font measures the text, and it is there only once the window is open.
            return prepared;
        }
        try
        {
            Start(scene);
            // The first frame lays the screen out again at the size the window got; at the size asked for, nothing has changed.
            canvas.Size = Canvas.SizeFor(windowSize);
            renderer.Prepare(canvas.Layout(), ViewTransform.Fit(canvas.Size, windowSize));
        }
        catch (Exception e)
        {
            return prepared with { Failure = ExceptionDispatchInfo.Capture(e) };
        }
        return prepared;
    }

    private void Start(Scene scene)
    {
        scene.StartScene();
        afterStart?.Invoke(scene);
    }

    /// <summary>Steps, draws and feeds input until the window closes, the game ends or the screenshot is taken.</summary>
    /// <param name="refresh">the display's frames per second</param>
    private int Loop(Scene scene, Canvas canvas, RaylibInput input, int refresh, WidgetRenderer renderer, FontCache? fonts, DebugLog log)
    {
        // Ctrl+C in the terminal, or a polite kill, ends the run like closing the window: the final save still happens.
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        return Frames(scene, canvas, input, refresh, renderer, fonts, log);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Quit();
    }

    private int Frames(Scene scene, Canvas canvas, RaylibInput input, int refresh, WidgetRenderer renderer, FontCache? fonts, DebugLog log)
    {
        bool screenshot = options.ScreenshotPath is not null;
        var times = new FrameTimes();
        // The frames that handled a key or a click: what a player waits for, apart from the start and the rest.
        var answering = new FrameTimes();
        // The same frames on the main thread's own clock: on a loaded machine the time it waited for a core stays out.
        var answeringCpu = new FrameTimes();
        bool tookInput = false;
        int exitCode = 0;
        double behind = 0;
        float lastScale = 0;
        double scaleChangedAt = 0;
        long frame = 0;
        // A screenshot run draws its frames as fast as it can: nobody watches them.
        Raylib.SetTargetFPS(screenshot ? 0 : refresh);
        var rest = new WindowRest(1.0 / refresh);
        double lastTick = Raylib.GetTime();
        long layoutsDrawn = -1;
        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            long frameStart = Stopwatch.GetTimestamp();
            double? frameStartCpu = ThreadClock.Milliseconds();
            var renderSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // A window turned wider than tall lays the screen out in two columns, at once.
            canvas.Size = Canvas.SizeFor(renderSize);
            ViewTransform view = ViewTransform.Fit(canvas.Size, renderSize);
            if (view.Scale != lastScale)
            {
                lastScale = view.Scale;
                scaleChangedAt = Raylib.GetTime();
            }
            // Glyphs are rendered for one pixel size: the new sizes of a resize are built once it comes to rest.
            fonts?.BeginFrame(sizeSettled: screenshot || frame == 0 || Raylib.GetTime() - scaleChangedAt > ResizeSettleSeconds);
            var screenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (Replay is null)
            {
                tookInput = input.Poll(canvas, view, screenSize.X > 0 ? renderSize / screenSize : Vector2.One);
            }

            // A screenshot run steps exactly one frame per drawn frame, so N frames are always the same N.
            double tick = Raylib.GetTime();
            behind = screenshot ? FixedStep
                : Replay is not null && options.FastReplay ? FixedStep * FastReplaySteps
                : Math.Min(behind + (tick - lastTick), FixedStep * MaxStepsPerFrame);
            lastTick = tick;
            while (behind >= FixedStep - 1e-6 && Replay?.IsFinished(scene) != true)
            {
                // A replay's inputs reach the scene on the frames they were recorded on, before that frame's step.
                Replay?.Feed(scene);
                scene.Step(FixedStep);
                behind -= FixedStep;
            }
            if (Replay?.IsFinished(scene) == true)
            {
                Quit();
            }

            IReadOnlyList<DrawItem> items = canvas.Layout();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WidgetRenderer.Letterbox);
            renderer.Draw(items, view, Raylib.GetTime(), canvas.FrameWeight);
            renderer.DrawFocusRing(items, canvas.Input.FocusedButton, view);
            fonts?.EndFrame();
            frame++;
            double frameMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            times.Add(frameMs);
            if (tookInput && frame > 1)
            {
                answering.Add(frameMs);
                answeringCpu.Add((ThreadClock.Milliseconds() - frameStartCpu) ?? 0);
            }
            if (frame == 1)
            {
                log.Log($"first frame drawn {sinceStart.Elapsed.TotalMilliseconds:0} ms after start");
                // What the first screen did not show is rasterised now, behind the frames.
                fonts?.IncludeShared();
            }
            bool done = screenshot && frame >= options.Frames;
            if (done)
            {
                // Read before the buffers swap: afterwards the back buffer holds nothing defined.
                exitCode = SaveScreenshot(options.ScreenshotPath!, TextDump.Of(items, view), log);
            }
            Raylib.EndDrawing();
            if (done)
            {
                break;
            }
            if (!screenshot && Replay is null)
            {
                double settlesIn = scaleChangedAt + ResizeSettleSeconds - Raylib.GetTime();
                bool changed = canvas.Layouts != layoutsDrawn;
                layoutsDrawn = canvas.Layouts;
                lastTick += RestIfIdle(scene, rest, changed || canvas.Input.Focused is not null || settlesIn > -FixedStep);
            }
        }
        log.Log($"frames: {times.Count}, {times.Describe(skip: 5, StallMilliseconds)}, glyphs in last frame {renderer.GlyphsDrawn}, heap compacted at rest {compaction.Compactions} times");
        string ownClock = ThreadClock.Milliseconds() is null ? "" : $"; on the thread's own clock 99th percentile {answeringCpu.Summary(skip: 0).P99:0.00} ms, slowest {answeringCpu.Stalls(skip: 0, StallMilliseconds).Slowest:0.0} ms";
        log.Log($"frames that took a key or a click: {answering.Count}, {answering.Describe(skip: 0, StallMilliseconds)}{ownClock}");
        return exitCode;
    }

    /// <summary>
    /// Sleeps while nothing is due, nothing moved and no input waits, and lets the scene's clock pass the frames it
    /// slept through (whole frames; the rest is stepped as usual). Returns the seconds so credited.
    /// </summary>
    private double RestIfIdle(Scene scene, WindowRest rest, bool moving)
    {
        double due = scene.SecondsUntilDue();
        if (moving || due < 2 * FixedStep || WindowRest.InputWaiting())
        {
            return 0;
        }
        // A signal's quit ends the rest as well: the final save should not wait for the next timer.
        Func<bool> wake = () => scene.MainThread.HasWork || quitRequested;
        int frames = (int)(compaction.Rest(due - FixedStep, seconds => rest.Rest(seconds, wake), () => wake() || WindowRest.InputWaiting()) / FixedStep);
        scene.Skip(frames, FixedStep);
        return frames * (double)FixedStep;
    }

    /// <summary>The asked-for, kept or system language; English whatever was asked when no font can draw Chinese.</summary>
    private void SelectLocale(LocalizationService localization, FontChoice? font, string? systemLanguage, DebugLog log)
    {
        if (font is not { HasChinese: true })
        {
            Say(log, "No Chinese font found (install one, e.g. fonts-wqy-microhei, or pass --font FILE): running in English.");
            Locales = [Locale.English];
        }
        Locale locale = LocaleChoice.Initial(Settings, options.Locale, Locales, uiCulture: systemLanguage);
        localization.SelectLocale(locale);
        localization.SelectedLocaleAsync.Complete(locale);
        log.Log(font is null ? "font: raylib's built-in" : $"font: {font.Path} face {font.FaceIndex}");
    }

    /// <summary>The sound device, or null (silent) when there is none or a screenshot run has nothing to hear.</summary>
    private RaylibAudioOutput? OpenAudio(DebugLog log)
    {
        if (options.ScreenshotPath is not null)
        {
            return null;
        }
        RaylibAudioOutput? device = RaylibAudioOutput.Open(log.Log);
        if (device is null)
        {
            Say(log, "No sound device found: the game runs silent.");
        }
        return device;
    }

    /// <summary>Saves the frame as a PNG at <paramref name="path"/> and what it says as <c>PATH.txt</c> beside it.</summary>
    private static int SaveScreenshot(string path, string texts, DebugLog log)
    {
        string full = Path.GetFullPath(path);
        if (!SaveScreenshot(full))
        {
            Say(log, $"could not write the screenshot {full}");
            return 1;
        }
        try
        {
            File.WriteAllText(full + ".txt", texts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say(log, $"could not write the screenshot's texts {full}.txt: {e.Message}");
            return 1;
        }
        log.Log($"screenshot saved: {full}");
        return 0;
    }

    /// <summary>Saves what is drawn so far as a PNG; call before the buffers swap.</summary>
    internal static bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Shapes and text wait in raylib's batch until the frame ends; what waits there belongs in the picture.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>Every character of every table goes into the glyph set, so text rarely waits for a new atlas.</summary>
    private static void CollectGlyphs(GameContent loaded, GlyphSet glyphs, DebugLog log)
    {
        foreach (StringTableFile file in loaded.StringTables)
        {
            foreach (StringTableRow row in file.Rows)
            {
                glyphs.Add(row.ZhHans);
                glyphs.Add(row.En);
            }
        }
        foreach (StringTableProblem problem in loaded.StringProblems)
        {
            log.Log(problem.ToString());
        }
    }

    /// <summary>A line the player should see: on the console as well as in the log.</summary>
    private static void Say(DebugLog log, string line)
    {
        // With the log on the console the line would show twice.
        if (!log.ToConsole)
        {
            Console.Error.WriteLine(line);
        }
        log.Log(line);
    }
}
