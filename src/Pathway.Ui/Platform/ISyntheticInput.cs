using Pathway.Ui.Input;

namespace Pathway.Ui.Platform;

/// <summary>A platform that also takes synthetic input: gestures queued on <see cref="TestInput"/> are polled with its
/// real input each frame and go through the same dispatch (tests, and scripts driving a window).</summary>
public interface ISyntheticInput
{
    /// <summary>The queue of synthetic gestures, one frame of events per poll.</summary>
    TestInputSource TestInput { get; }
}
