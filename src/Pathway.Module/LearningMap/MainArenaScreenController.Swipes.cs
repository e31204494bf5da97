using Pathway.Module.Host;

namespace Pathway.Module.LearningMap;

// Switching views by swipe or arrow key, and paging a lesson list by key.
public sealed partial class MainArenaScreenController
{
    public SwipeUIMainArena? swipeUI;

    /// <summary>True when nothing is in the way of a switch: no slide, no loading cover, no popup.</summary>
    public bool CanSwitchViews =>
        controller is { } gamePlay
        && Node.ActiveInHierarchy
        && cover is not { ActiveSelf: true }
        && cover2 is not { ActiveSelf: true }
        && loadErrorPanel is not { ActiveSelf: true }
        && !gamePlay.loadingObj.ActiveSelf
        && !gamePlay.loadingPopupObj.ActiveSelf
        && gamePlay.currentPopupObject is not { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Moves to the view beside the current one: <paramref name="isLeft"/> for a swipe to the left (the view on the right).</summary>
    public void SwipeMainContentRect(bool isLeft)
    {
        switch (CurrentView, isLeft)
        {
            case (ViewType.MAIN_ARENA, true):
                ChangeLeftToRightView(ViewType.MAIN_ARENA, ViewType.PRONUN);
                break;
            case (ViewType.PRONUN, true):
                ChangeLeftToRightView(ViewType.PRONUN, ViewType.BREAKING);
                break;
            case (ViewType.PRONUN, false):
                ChangeRightToLeftView(ViewType.PRONUN, ViewType.MAIN_ARENA);
                break;
            case (ViewType.BREAKING, true):
                ChangeLeftToRightView(ViewType.BREAKING, ViewType.CHILL);
                break;
            case (ViewType.BREAKING, false):
                ChangeRightToLeftView(ViewType.BREAKING, ViewType.PRONUN);
                break;
        }
    }

    /// <summary>Scrolls the lesson list of the current view by one page (negative: up); the map has no pages.</summary>
    public void ScrollLessonPage(int pages)
    {
        var lessons = CurrentView switch
        {
            ViewType.BREAKING => breakingScr,
            ViewType.PRONUN => pronunScr,
            _ => null,
        };
        lessons?.ScrollPage(pages);
    }
}
