using Pathway.Ui;

namespace Pathway.Module.Tests.Host;

/// <summary>Frame stepping for tests that wait on real downloads: frames keep a manual clock, but the
/// transfer runs on real threads, so each frame also yields a little wall time.</summary>
public static class PictureDownloads
{
    public static bool StepUntil(UiContext ui, Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            ui.StepFrame();
            Thread.Sleep(2);
        }

        return condition();
    }
}
