namespace Pathway.Module.Host;

/// <summary>
/// What a <see cref="ScreenLoad"/> shows once it gave up on a step: a screen's error panel with Retry
/// (<see cref="LoadErrorPanel"/>) or a popup's short notice before it closes (<see cref="LoadNotice"/>).
/// </summary>
public interface ILoadFailureView
{
    /// <summary>The load gave up on a step; <paramref name="failedSteps"/> names every step given up so far.</summary>
    void Show(ScreenLoad load, IReadOnlyList<string> failedSteps);

    /// <summary>The failure is no longer shown: the load retries (<paramref name="retrying"/>), restarts or completed.</summary>
    void Hide(bool retrying);
}
