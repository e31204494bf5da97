namespace Pathway.Module.Host;

/// <summary>What the breaking and pronunciation lesson views use of the main arena screen that holds them.</summary>
public interface ILessonViewOwner
{
    bool isLoadingBreakingCompleted { get; set; }

    bool isLoadingPronunCompleted { get; set; }

    /// <summary>Whether the expired-trial popup is to be offered when a lesson view shows.</summary>
    bool isShowOutofdateTrialPop { get; }

    /// <summary>False while the user's permissions are being read (a lesson view's lock waits for them).</summary>
    bool arePermissionsKnown { get; }

    /// <summary>True while the screen's own load runs or waits on its error panel (a lesson view's popups wait for it).</summary>
    bool isScreenLoading { get; }

    /// <summary>Shows the screen's loading cover, which blocks input while a view loads.</summary>
    void ActiveCoverLoadingUI();

    void InactiveCoverLoadingUI();

    /// <summary>Opens the locked-topic popup with the text for a lesson beyond the user's progress.</summary>
    void ShowLockedStageDataText();
}
