using Pathway.Ui.Platform;

namespace Pathway.Ui.Timing;

/// <summary>Frame time from a <see cref="TimeProvider"/>: delta time, game time, frame count, a 50 Hz fixed step,
/// per-frame callbacks and pause/resume events. Delta time is capped at <see cref="MaxDeltaTime"/> so a stall
/// does not make animations jump.</summary>
public sealed class FrameLoop
{
    private readonly TimeProvider _clock;
    private readonly ILog _log;
    private readonly List<Action<float>> _update = [];
    private readonly List<Action<float>> _fixedUpdate = [];
    private readonly List<Action<float>> _scratch = [];
    private long _lastTimestamp;
    private bool _started;
    private double _fixedAccumulator;

    /// <summary>Creates a loop reading the given clock.</summary>
    public FrameLoop(TimeProvider clock, ILog? log = null)
    {
        _clock = clock;
        _log = log ?? NullLog.Instance;
    }

    /// <summary>The clock frames are timed by.</summary>
    public TimeProvider Clock => _clock;

    /// <summary>Seconds between the previous frame and this one (capped).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Uncapped seconds since the previous frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds: the sum of capped delta times.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the first frame.</summary>
    public double RealTime { get; private set; }

    /// <summary>Index of the current frame (1 for the first frame).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed-step interval in seconds (50 Hz).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest delta time a frame reports.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>True while the application is paused (window minimised or unfocused).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised when the application becomes paused.</summary>
    public event Action? Paused;

    /// <summary>Raised when the application resumes.</summary>
    public event Action? Resumed;

    /// <summary>Registers a per-frame callback (delta time); dispose the result to remove it.</summary>
    public IDisposable AddUpdate(Action<float> callback) => Add(_update, callback);

    /// <summary>Registers a fixed-step callback (fixed delta); dispose the result to remove it.</summary>
    public IDisposable AddFixedUpdate(Action<float> callback) => Add(_fixedUpdate, callback);

    /// <summary>Starts a frame: reads the clock and advances the counters.</summary>
    public void BeginFrame()
    {
        var now = _clock.GetTimestamp();
        double dt = 0;
        if (_started)
        {
            dt = Math.Max(0, (now - _lastTimestamp) / (double)_clock.TimestampFrequency);
        }

        _started = true;
        _lastTimestamp = now;
        UnscaledDeltaTime = (float)dt;
        DeltaTime = (float)Math.Min(dt, MaxDeltaTime);
        RealTime += dt;
        Time += DeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Reports the platform's paused state; raises Paused/Resumed on a change.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        (paused ? Paused : Resumed)?.Invoke();
    }

    /// <summary>Runs as many fixed steps as the frame's time covers (at most a few per frame).</summary>
    public int RunFixedSteps()
    {
        var steps = 0;
        while (_fixedAccumulator + 1e-9 >= FixedDeltaTime && steps < 10)
        {
            _fixedAccumulator -= FixedDeltaTime;
            Run(_fixedUpdate, FixedDeltaTime);
            steps++;
        }

        if (steps == 10)
        {
            _fixedAccumulator = 0;
        }

        return steps;
    }

    /// <summary>Runs the per-frame callbacks.</summary>
    public void RunUpdates() => Run(_update, DeltaTime);

    private void Run(List<Action<float>> list, float dt)
    {
        if (list.Count == 0)
        {
            return;
        }

        _scratch.Clear();
        _scratch.AddRange(list);
        foreach (var cb in _scratch)
        {
            try
            {
                cb(dt);
            }
            catch (Exception ex)
            {
                _log.Error("Frame callback failed", ex);
            }
        }

        _scratch.Clear();
    }

    private static IDisposable Add(List<Action<float>> list, Action<float> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        list.Add(callback);
        return new Registration(() => list.Remove(callback));
    }

    private sealed class Registration(Action remove) : IDisposable
    {
        private Action? _remove = remove;

        public void Dispose()
        {
            _remove?.Invoke();
            _remove = null;
        }
    }
}
