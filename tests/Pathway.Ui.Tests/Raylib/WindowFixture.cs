using Xunit;
using System.Collections.Concurrent;
using Pathway.Ui.Raylib;

namespace Pathway.Ui.Tests.Raylib;

/// <summary>
/// One real window for all window tests, on its own thread (the GL context lives on the thread that
/// opened it). Uses DISPLAY when it opens, else a private Xvfb; without either, tests skip with the reason.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread? _thread;
    private readonly VirtualDisplay? _display;
    private RaylibWindow? _window;

    public WindowFixture()
    {
        _display = VirtualDisplay.TryAcquire(out string reason);
        if (_display == null)
        {
            SkipReason = reason;
            return;
        }
        var opened = new TaskCompletionSource();
        _thread = new Thread(() => Loop(opened)) { IsBackground = true, Name = "raylib window" };
        _thread.Start();
        try
        {
            if (!opened.Task.Wait(TimeSpan.FromSeconds(30)))
                SkipReason = "the window did not open within 30 s";
        }
        catch (AggregateException e)
        {
            SkipReason = "the window could not be opened: " + e.InnerException?.Message;
        }
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public string? SkipReason { get; }

    public RaylibWindow Window => _window ?? throw new InvalidOperationException(SkipReason);

    /// <summary>Runs <paramref name="action"/> on the window thread and waits for it.</summary>
    public T Run<T>(Func<RaylibWindow, T> action)
    {
        Skip.If(SkipReason != null, SkipReason);
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(action(Window));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action<RaylibWindow> action) => Run(w =>
    {
        action(w);
        return 0;
    });

    private void Loop(TaskCompletionSource opened)
    {
        try
        {
            _window = RaylibWindow.Open(new RaylibWindowOptions { Title = "Pathway tests", TargetFps = 0 });
            opened.SetResult();
        }
        catch (Exception e)
        {
            opened.SetException(e);
            return;
        }
        foreach (var action in _work.GetConsumingEnumerable())
            action();
        _window.Dispose();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(10));
        _display?.Dispose();
    }
}
