using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.LearningMap;

// A page of stages asked for by the path at an edge, on the shared load helper: a failed try is tried again,
// a timeout or the last failed try gives the page up, and the path says so at that edge.
public sealed partial class MainArenaScreenController
{
    public const string STEP_PAGE = "stage-page";

    private ScreenLoad? _pageLoad;
    private Action? _pageGaveUp;

    /// <summary>The load of one page of stages; a new page replaces one still running.</summary>
    public ScreenLoad PageLoad => _pageLoad ??= new ScreenLoad(this, () => controller, "Stage page", new PageFailure(this));

    /// <summary>Takes in the 180 stages above (<paramref name="up"/>) or below <paramref name="mark"/>; <paramref name="arrived"/>
    /// runs once they are in, <paramref name="gaveUp"/> when the page could not be loaded.</summary>
    public void LoadStagePage(bool up, int mark, Action arrived, Action gaveUp)
    {
        var path = (up ? DataBaseController.GET_UPDATE_LIST_STAGES_UP : DataBaseController.GET_UPDATE_LIST_STAGES_DOWN)
            + mark.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var done = false;
        _pageGaveUp = gaveUp;
        PageLoad.Start(
        [
            new LoadStep(STEP_PAGE, () => done, () =>
            {
                done = false;
                PageLoad.Get(STEP_PAGE, path, Token, answer =>
                {
                    if (ScreenLoad.Record(answer, d => d) is { } data)
                    {
                        TakeInPage(up, data);
                        done = true;
                    }
                });
            }),
        ]);
        PageLoad.WaitForAll(() =>
        {
            _pageGaveUp = null;
            arrived();
        });
    }

    private sealed class PageFailure(MainArenaScreenController screen) : ILoadFailureView
    {
        public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps)
        {
            load.Cancel();
            var gaveUp = screen._pageGaveUp;
            screen._pageGaveUp = null;
            gaveUp?.Invoke();
        }

        public void Hide(bool retrying)
        {
        }
    }
}
