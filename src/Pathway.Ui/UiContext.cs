using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Ui;

/// <summary>One UI: canvas, frame loop, routines, tweens, main-thread queue, input, layout, renderer and the
/// platform services. <see cref="Step"/> runs exactly one frame, always in this order:
/// <list type="number">
/// <item>poll input and dispatch it (hit test from the top);</item>
/// <item>run main-thread callbacks (finished downloads and requests) in completion order;</item>
/// <item>resume routines whose wait is over;</item>
/// <item>advance tweens;</item>
/// <item>fixed-step callbacks, audio, then per-frame behaviours (component Update, frame callbacks);</item>
/// <item>lay out dirty layout roots and build the DrawList;</item>
/// <item>render it, then resume routines waiting for the end of the frame.</item>
/// </list></summary>
public sealed partial class UiContext
{
    private readonly List<InputEvent> _events = new(16);
    private readonly List<Component> _updates = [];
    private readonly HashSet<Component> _updateSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _updateScratch = [];
    private readonly DrawContext _drawContext;
    private ImageDownloader? _images;

    /// <summary>Creates a UI on a platform. Defaults: headless renderer, system clock, console log, in-memory
    /// preferences, silent audio, a browser that only records links.</summary>
    public UiContext(IPlatform platform, IRenderer? renderer = null, TimeProvider? clock = null, ILog? log = null, float referenceWidth = 1080f)
    {
        Platform = platform;
        Renderer = renderer ?? new HeadlessRenderer();
        Clock = clock ?? TimeProvider.System;
        Log = log ?? new ConsoleLog();
        Frame = new FrameLoop(Clock, Log);
        Routines = new Routines(Frame, Log);
        Tweens = new Tweens(Log);
        MainThread = new MainThreadQueue(ex => Log.Error("Main-thread callback failed", ex));
        Layout = new LayoutPass(Log);
        Canvas = new Canvas(platform.WindowSize, referenceWidth);
        Canvas.SetContextRecursive(this);
        Input = new InputDispatcher(Canvas, Log);
        DrawList = new DrawList();
        _drawContext = new DrawContext(DrawList);
    }

    /// <summary>A headless UI for tests: manual clock, headless renderer and platform, in-memory log.</summary>
    public static UiContext CreateHeadless(Vector2? windowSize = null, ILog? log = null) =>
        new(new HeadlessPlatform(windowSize), new HeadlessRenderer(), new ManualClock(), log ?? new MemoryLog());

    /// <summary>The platform (window size, input, paused state).</summary>
    public IPlatform Platform { get; }

    /// <summary>Draws frames.</summary>
    public IRenderer Renderer { get; }

    /// <summary>The clock all time comes from.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The log.</summary>
    public ILog Log { get; }

    /// <summary>The root of the UI tree.</summary>
    public Canvas Canvas { get; }

    /// <summary>Frame time, fixed step and per-frame callbacks.</summary>
    public FrameLoop Frame { get; }

    /// <summary>Coroutines.</summary>
    public Routines Routines { get; }

    /// <summary>Tweens.</summary>
    public Tweens Tweens { get; }

    /// <summary>Callbacks from other threads, run at step 2.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Pointer, key and back-key dispatch.</summary>
    public InputDispatcher Input { get; }

    /// <summary>The layout step.</summary>
    public LayoutPass Layout { get; }

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList { get; }

    /// <summary>Integer preferences.</summary>
    public IPreferences Preferences { get; set; } = new MemoryPreferences();

    /// <summary>Opens links.</summary>
    public IBrowser Browser { get; set; } = new RecordingBrowser();

    /// <summary>True once <see cref="Quit"/> was called; the window's runner ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to quit (a screen's quit button); the frame in progress still completes.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Audio playback.</summary>
    public IAudio Audio { get; set; } = new NullAudio();

    /// <summary>Fonts, glyph atlas and shaping cache; labels without a font of their own use its default font.</summary>
    public Text.FontLibrary? Fonts { get; set; }

    /// <summary>Picture loading; by default memory-cached with its own HttpClient. Replace it to add a disk cache
    /// or the module's HttpClient (certificate pinning).</summary>
    public ImageDownloader Images
    {
        get => _images ??= new ImageDownloader(MainThread, new HttpClient { Timeout = TimeSpan.FromSeconds(30) }, log: Log, clock: Clock);
        set => _images = value;
    }

    /// <summary>The platform's synthetic input (headless, and a window that takes scripted gestures beside its
    /// mouse and keyboard); null on a platform without it.</summary>
    public TestInputSource? TestInput => (Platform as ISyntheticInput)?.TestInput;

    /// <summary>Runs one frame (see the class summary for the order).</summary>
    public void Step()
    {
        Frame.BeginFrame();
        Frame.SetPaused(Platform.IsPaused);
        Canvas.SetScreenSize(Platform.WindowSize);
        var dt = Frame.DeltaTime;

        _events.Clear();
        Platform.Input.Poll(_events);
        Input.Process(_events);

        MainThread.RunPending();

        Routines.Step();

        Tweens.Step(dt);

        Frame.RunFixedSteps();
        Audio.Update(dt);
        RunBehaviours(dt);
        Frame.RunUpdates();

        Layout.Run();
        _drawContext.BeginFrame(Canvas);
        Canvas.DrawRecursive(_drawContext, 1f);

        Renderer.Begin(DrawList.Width, DrawList.Height);
        Renderer.Draw(DrawList);
        Renderer.End();

        Routines.StepEndOfFrame();
    }

    /// <summary>Lays out now (outside the frame's layout step), for code that must measure at once.</summary>
    public void ForceLayout() => Layout.Run();

    private void RunBehaviours(float dt)
    {
        if (_updates.Count == 0)
        {
            return;
        }

        _updateScratch.Clear();
        _updateScratch.AddRange(_updates);
        foreach (var c in _updateScratch)
        {
            if (!c.IsActiveAndEnabled || !_updateSet.Contains(c))
            {
                continue;
            }

            try
            {
                c.InvokeUpdate(dt);
            }
            catch (Exception ex)
            {
                Log.Error($"Update of {c.GetType().Name} on {c.NodeOrNull} failed", ex);
            }
        }

        _updateScratch.Clear();
    }

    internal void RegisterUpdate(Component c)
    {
        if (_updateSet.Add(c))
        {
            _updates.Add(c);
        }
    }

    internal void UnregisterUpdate(Component c)
    {
        if (_updateSet.Remove(c))
        {
            _updates.Remove(c);
        }
    }
}
