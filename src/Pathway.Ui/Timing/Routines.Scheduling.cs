/*
 * Decides when a routine may continue and drives its iterators. IsReady tests the wait stored on
 * the handle; once that is over, Advance clears it and runs the iterator on top of the stack until
 * Schedule records a new wait or the routine ends. Nested iterators are pushed on that stack, so
 * the inner one finishes before the outer one goes on. Exceptions from a body or a condition end
 * the routine through Fail.
 */
using System.Collections;

namespace Pathway.Ui.Timing;

public sealed partial class Routines
{
    private bool IsReady(RoutineHandle h, long frame, double time)
    {
        if (h.WaitingFor != null)
        {
            // Done covers stopped as well as completed, so stopping a routine also releases those
            // waiting for it.
            return h.WaitingFor.IsDone;
        }

        if (h.WaitingTask != null)
        {
            // A faulted or cancelled task counts as completed too; its exception is not rethrown
            // here.
            return h.WaitingTask.IsCompleted;
        }

        switch (h.Waiting)
        {
            case WaitKind.Frames:
                return frame >= h.ResumeFrame;
            case WaitKind.Seconds:
                // The tolerance absorbs rounding in the summed frame time: a wait due at 2.1 is
                // over from 2.099999 on.
                return time + TimeEpsilon >= h.ResumeTime;
            case WaitKind.Until:
                try
                {
                    return h.Condition!();
                }
                catch (Exception ex)
                {
                    Fail(h, ex);
                    return false;
                }

            // End-of-frame waits land here; Run has already matched them to the right step.
            default:
                return true;
        }
    }

    private void Advance(RoutineHandle h)
    {
        h.LastRunFrame = _frame.FrameCount;
        // The old wait must go first, since IsReady would let a leftover WaitingFor or WaitingTask
        // decide the next one.
        h.Waiting = null;
        h.Condition = null;
        h.WaitingFor = null;
        h.WaitingTask = null;
        while (h.IsRunning)
        {
            if (h.Stack.Count == 0)
            {
                Complete(h);
                return;
            }

            var top = h.Stack.Peek();
            bool moved;
            Exception? error = null;
            // While this is set, DisposeStack returns without touching the iterators, so a body
            // can stop its own routine.
            h.IsExecuting = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                error = ex;
                moved = false;
            }
            finally
            {
                h.IsExecuting = false;
            }

            if (error != null)
            {
                Fail(h, error);
                return;
            }

            if (!h.IsRunning)
            {
                // Stopped from inside its own body: its finally blocks run now, after the body has yielded.
                DisposeStack(h);
                return;
            }

            if (!moved)
            {
                // The iterator that yielded this one goes on in the same call, without losing a
                // frame.
                h.Stack.Pop();
                continue;
            }

            if (Schedule(h, top.Current))
            {
                return;
            }
        }
    }

    // Returns true when the routine now waits; false to keep running in this call.
    private bool Schedule(RoutineHandle h, object? yielded)
    {
        switch (yielded)
        {
            case null:
                h.Waiting = WaitKind.Frames;
                h.ResumeFrame = _frame.FrameCount + 1;
                return true;
            case WaitInstruction w:
                return ScheduleWait(h, w);
            case IEnumerator nested:
                h.Stack.Push(nested);
                return false;
            case RoutineHandle other:
                if (other.IsDone)
                {
                    return false;
                }

                h.WaitingFor = other;
                return true;
            case Task task:
                if (task.IsCompleted)
                {
                    return false;
                }

                h.WaitingTask = task;
                return true;
            // Any other object waits one frame, like null: yielded in frame 5, it resumes in frame
            // 6.
            default:
                h.Waiting = WaitKind.Frames;
                h.ResumeFrame = _frame.FrameCount + 1;
                return true;
        }
    }

    private bool ScheduleWait(RoutineHandle h, WaitInstruction w)
    {
        switch (w.Kind)
        {
            case WaitKind.Frames:
                if (w.Frames <= 0)
                {
                    return false;
                }

                h.Waiting = WaitKind.Frames;
                h.ResumeFrame = _frame.FrameCount + w.Frames;
                return true;
            case WaitKind.EndOfFrame:
                h.Waiting = WaitKind.EndOfFrame;
                return true;
            case WaitKind.Seconds:
                if (w.Seconds <= 0)
                {
                    // Zero seconds still gives up one frame, whereas zero frames goes on at once.
                    h.Waiting = WaitKind.Frames;
                    h.ResumeFrame = _frame.FrameCount + 1;
                    return true;
                }

                h.Waiting = WaitKind.Seconds;
                h.ResumeTime = _frame.Time + w.Seconds;
                return true;
            default:
                try
                {
                    if (w.Condition!())
                    {
                        return false;
                    }
                }
                catch (Exception ex)
                {
                    Fail(h, ex);
                    // Makes Advance return; Fail has already stopped the routine, so no wait is
                    // recorded.
                    return true;
                }

                h.Waiting = WaitKind.Until;
                h.Condition = w.Condition;
                return true;
        }
    }
}
