using Pathway.Ui;

namespace Pathway.Module.Host;

/// <summary>
/// Hands the frame loop's resume (back from the background) to one handler: hooked once when first asked with a
/// context, unhooked on release, so a view built detached hooks only once it is on a canvas.
/// </summary>
public sealed class ResumeHook(Action onResumed)
{
    private UiContext? _context;

    /// <summary>Hooks the handler to <paramref name="context"/>'s frame, unless it is hooked already or there is no context yet.</summary>
    public void Hook(UiContext? context)
    {
        if (_context is null && context is not null)
        {
            _context = context;
            context.Frame.Resumed += onResumed;
        }
    }

    /// <summary>Unhooks the handler, if it was hooked.</summary>
    public void Release()
    {
        if (_context is { } context)
        {
            context.Frame.Resumed -= onResumed;
            _context = null;
        }
    }
}
