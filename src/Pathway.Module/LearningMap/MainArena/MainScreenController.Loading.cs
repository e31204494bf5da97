using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap.MainArena;

// The topic load on the shared load helper: a reply without a usable answer is tried again, and when it still
// fails the view's error panel names it and offers Retry, so neither the loading cover nor the view's own loading
// indicator stays up for good.
public sealed partial class MainScreenController
{
    public const string STEP_TOPICS = "topics";

    private ScreenLoad? _load;
    private bool _topicsAnswered;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;

    /// <summary>The view's load: retries the topics, then shows the error panel whose Retry repeats it.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Listening arena",
        new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));

    /// <summary>Loads the topics and builds the path on them; reports the screen ready two frames after the path.</summary>
    public void InitListeningArenaScroll(string token, bool isFirstLoad)
    {
        infinityScroll?.HideAllContentItems();
        emptyStateGO?.SetActive(false);
        loadingGO?.SetActive(true);
        topics = [];
        topic_results = [];
        _topicsAnswered = false;
        Load.Start([new LoadStep(STEP_TOPICS, () => _topicsAnswered, () => GetListeningTopics(token))]);
        Load.WaitForAll(() => { });
    }

    private void GetListeningTopics(string token)
    {
        _topicsAnswered = false;
        Load.Get(STEP_TOPICS, DataBaseController.LISTENING_ARENA_GET_ALL_ARENA, token, answer =>
        {
            if (!ScreenLoad.IsData(answer) || answer.data is not { } data)
            {
                return;
            }

            _topicsAnswered = true;
            if (data.topics is not { Count: > 0 })
            {
                controller?.Log.Info("Listening arena: the server has no topics; nothing to build.");
                AfterFrames(2, () => Loaded(empty: true));
                return;
            }

            topics = [.. data.topics];
            topic_results = [.. data.topic_results ?? []];
            var progress = data.user_progress ?? new MainArenaUserProgress();
            infinityScroll?.Init(progress.progress_mark + 1, topics.Count, progress.current + 1, false);
            AfterFrames(2, () => Loaded(empty: false));
        });
    }

    // An empty topic list builds nothing, but the view still ends its load: it says there is nothing to listen to
    // yet instead of keeping its loading indicator (and, on a first call, the loading cover) up.
    private void Loaded(bool empty)
    {
        isLoadingListeningCompleted = true;
        loadingGO?.SetActive(false);
        emptyStateGO?.SetActive(empty);
        if (controller is { } gamePlay)
        {
            gamePlay.loadingObj.SetActive(false);
            gamePlay.WhenUILoadingCompleted(new ActionCallNativeData { actionName = GamePlayController.UNITY_LOADING_SCREEN_READY });
        }
    }

    private void AfterFrames(int frames, Action action) => controller?.StartDelayActionAfterXFrame(this, frames, action);
}
