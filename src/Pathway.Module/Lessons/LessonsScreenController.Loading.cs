using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Host.Sound;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

// Loading the catalogue on the shared load helper, and filling the group views from it.
public abstract partial class LessonsScreenController
{
    public const string STEP_CATALOGUE = "lessons";

    private ScreenLoad? _load;
    private bool _catalogueAnswered;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadRetryBtn;
    public Label? loadRetryTxt;

    /// <summary>The view's load: a failed catalogue is tried again, then the view's error panel offers Retry.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, LoadName, new LessonLoadFailure(this));

    /// <summary>Resets the view and loads the catalogue; <paramref name="completed"/> (may be null) runs once it is filled.</summary>
    public void GetCategoriesData(string token, Action? completed)
    {
        Owner?.ActiveCoverLoadingUI();
        HideAllContent();
        SetDefaultTitleAndContentPosition();
        if (SlidingContent is { } block)
        {
            block.AnchoredPosition = new Vector2(0, -contentHeight);
        }

        loadingGO?.SetActive(true);
        _catalogueAnswered = false;
        Load.Start([new LoadStep(STEP_CATALOGUE, () => _catalogueAnswered, () => RequestCatalogue(token, completed))]);
    }

    private void RequestCatalogue(string token, Action? completed)
    {
        Load.Get(STEP_CATALOGUE, Catalogue.Uri, token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d) is not { } data)
            {
                return;
            }

            _catalogueAnswered = true;
            current_lesson_id = data.user_progress?.current_lesson_id ?? "";
            MAX_LESSON_ORDER = data.user_progress?.progress_mark ?? 0;
            SetCategoriesData(data.categories, data.lesson_results, current_lesson_id, completed);
        });
    }

    /// <summary>Fills the group views from the catalogue, opens the list at the current lesson and finishes the load.</summary>
    public void SetCategoriesData(List<MilestoneCategoriesFullData> categories, List<MilestoneLessonResult> lesson_results, string currentLessonId,
        Action? completedAct)
    {
        currentContentPosY = 0;
        var target = -1;
        milestoneTitles = [];
        contentPosYs = [];
        var firstGroups = new List<int>();
        var contentSize = Nearest(W / 3f);
        var fullSize = Nearest(W / 3f * Catalogue.FullSizeFactor);
        if (scrollLayout is not null)
        {
            scrollLayout.Spacing = Nearest(W / 18f);
        }

        var slot = 0;
        foreach (var category in categories)
        {
            if (category.lessons.Count == 0)
            {
                continue;
            }

            var first = true;
            var batch = new List<MilestoneLessonFullData>();
            foreach (var lesson in category.lessons)
            {
                if (lesson._id == currentLessonId)
                {
                    target = slot;
                }

                batch.Add(lesson);
                if (batch.Count == 3)
                {
                    FillSlot(slot++, category.name, ref first, batch, lesson_results, contentSize, fullSize, firstGroups);
                    batch = [];
                }
            }

            FillSlot(slot++, category.name, ref first, batch, lesson_results, contentSize, fullSize, firstGroups);
        }

        for (var i = slot; i < groups.Count; i++)
        {
            groups[i].Node.SetActive(false);
        }

        var opening = Load.Opening;
        AfterFrames(3, () =>
        {
            if (myScrollRect is not null)
            {
                myScrollRect.NormalizedPosition = new Vector2(0, 1);
            }

            AfterFrames(Catalogue.TopWaitFrames, () =>
            {
                FixedContentPanelRect();
                SaveListMilestoneTitle(firstGroups);
                if (target < 0)
                {
                    FinishLoading(opening, completedAct);
                    return;
                }

                currentContentPosY = MathF.Abs(groups[target].Node.AnchoredPosition.Y) + 1;
                SetContentOffset(currentContentPosY);
                AfterFrames(1, () => FinishLoading(opening, completedAct));
            });
        });
    }

    /// <summary>Stops the list's motion and puts its content at the top with a top pivot, keeping its size (it spans the view's width).</summary>
    public void FixedContentPanelRect()
    {
        myScrollRect?.StopMovement();
        if (contentPanel is { } content)
        {
            content.Pivot = new Vector2(0.5f, 1f);
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Remembers where each category starts in the list (the distance of its first group from the top).</summary>
    public void SaveListMilestoneTitle(List<int> lstId) =>
        contentPosYs = [.. lstId.Select(i => MathF.Abs(groups[i].Node.AnchoredPosition.Y))];

    // One group view of lessons (the empty remainder of a category hides its slot); the pool grows as needed.
    private void FillSlot(int slot, string name, ref bool first, List<MilestoneLessonFullData> batch, List<MilestoneLessonResult> results,
        int contentSize, int fullSize, List<int> firstGroups)
    {
        while (slot >= groups.Count && createGroup is not null && controller is not null)
        {
            // A group made after the template was readied attaches its taps and click sounds itself.
            var grown = createGroup();
            foreach (var cell in grown.lstLesson)
            {
                cell.OnViewsReady();
            }

            ButtonClickSound.WireAll(grown.Node, controller);
            groups.Add(grown);
        }

        if (slot >= groups.Count || controller is null)
        {
            return;
        }

        var title = "";
        if (first && batch.Count > 0)
        {
            title = name;
            firstGroups.Add(slot);
            milestoneTitles.Add(name);
            first = false;
        }

        groups[slot].SetData(controller, title, [.. batch], results, W, contentSize, fullSize);
    }

    private void FinishLoading(int opening, Action? completedAct)
    {
        if (opening != Load.Opening)
        {
            return;
        }

        loadingGO?.SetActive(false);
        IsLoadingCompleted = true;
        WhenOwner(o => !o.isScreenLoading, opening, CheckToShowOutofNotificationPopup);
        WhenOwner(o => o.arePermissionsKnown, opening, CheckLessonPermission);
        OnFinishing();
        completedAct?.Invoke();
        MovingContentRect(CheckAndShowMilestoneTitle);
    }

    // Two steps of the finish wait for the screen: the lock needs the user's permissions (a catalogue answered
    // before them would lock a premium user's lessons for good, as locks are only ever added), and the popups
    // wait until the screen's own load is over, so none opens over its loading cover or error panel.
    private void WhenOwner(Func<ILessonViewOwner, bool> ready, int opening, Action action)
    {
        if (Owner is not { } owner || ready(owner))
        {
            action();
            return;
        }

        StartRoutine(WaitForOwner(owner, ready, opening, action));
    }

    private System.Collections.IEnumerator WaitForOwner(ILessonViewOwner owner, Func<ILessonViewOwner, bool> ready, int opening, Action action)
    {
        while (!ready(owner))
        {
            yield return null;
        }

        if (opening == Load.Opening)
        {
            action();
        }
    }

    /// <summary>A step of the finish that one catalogue adds before the slide-in.</summary>
    protected virtual void OnFinishing()
    {
    }

    protected void AfterFrames(int frames, Action action) => controller?.StartDelayActionAfterXFrame(this, frames, action);

    protected void AfterSeconds(float seconds, Action action) => controller?.StartDelayAction(this, seconds, action);
}
