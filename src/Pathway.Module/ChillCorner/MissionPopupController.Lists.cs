/*
 * Puts mission data into the popup's rows, slides between the eternal and daily lists and shows
 * short messages. Both data setters bundle their own lists, rows and separators into a Groups
 * record and share SetMissions, which sorts by state, fills the rows and then lets the fitters
 * resize in two stages. MovingScrollViewRect works on isEternal, which names the list now shown.
 * ShowMessageTab and HideMessage share the _message handle, so a new message replaces the one
 * before it.
 */
using System.Collections;
using System.Numerics;
using Pathway.Module.Net;
using Pathway.Ui.Animation;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.ChillCorner;

// Sorting missions into their groups, the list tabs and the message strip.
public sealed partial class MissionPopupController
{
    public const float MESSAGE_IN_TIME = 0.25f;
    public const float MESSAGE_SHOWN_TIME = 2f;
    public const float MESSAGE_OUT_TIME = 0.15f;

    /// <summary>
    /// The running hide routine, kept so that the next message can stop it.
    /// </summary>
    private RoutineHandle? _message;

    /// <summary>
    /// The arrays must stay in the order claimable, in progress, completed, because SetMissions
    /// indexes them with the mission's state.
    /// </summary>
    public void SetFullEternalMissionsData(QuestItemData[] quests, QuestUserRecordData[] records) => SetMissions(quests, records,
        new Groups(eternalFitter, [eternalRewardFitter, eternalInprogressFitter, eternalCompletedFitter],
            [lstEternalRewardData, lstEternalInprogressData, lstEternalCompleteData],
            [lstEternalRewardItem, lstEternalInprogressItem, lstEternalCompletedItem],
            [eRewardGO, eInprogressGO, eCompletedGO], eInprogressLine, eCompletedLine));

    public void SetFullDailyMissionsData(QuestItemData[] quests, QuestUserRecordData[] records) => SetMissions(quests, records,
        new Groups(dailyFitter, [dailyRewardFitter, dailyInprogressFitter, dailyCompletedFitter],
            [lstDailyRewardData, lstDailyInprogressData, lstDailyCompleteData],
            [lstDailyRewardItem, lstDailyInprogressItem, lstDailyCompletedItem],
            [dRewardGO, dInprogressGO, dCompletedGO], dInprogressLine, dCompletedLine));

    /// <summary>Slides from one list to the other; each tab acts only while the other list is shown.</summary>
    public void MovingScrollViewRect(bool isSelectEternal)
    {
        if (isSelectEternal == isEternal || eternalRect is null || dailyRect is null)
        {
            return;
        }

        // The cover stays up for the whole slide, because isEternal changes only at its end and
        // the check above compares with the old value until then.
        cover?.SetActive(true);
        // Sets the toggles without raising their change events, so the switch is not reported back
        // as another tap.
        eternalTg?.SetIsOnWithoutNotify(isSelectEternal);
        dailyTg?.SetIsOnWithoutNotify(!isSelectEternal);
        if (eternalTxt is not null)
        {
            eternalTxt.Color = isSelectEternal ? activeColor : hiddenColor;
        }

        if (dailyTxt is not null)
        {
            dailyTxt.Color = isSelectEternal ? hiddenColor : activeColor;
        }

        var w = Node.Rect.Width;
        // The lists move as a pair. Choosing eternal sends daily from 0 to +w while eternal comes
        // in from -w to 0; choosing daily mirrors this.
        var (oldList, newList) = isSelectEternal ? (dailyRect, eternalRect) : (eternalRect, dailyRect);
        controller?.soundManager.PlayWhoosh();
        oldList.TweenAnchoredPosition(new Vector2(isSelectEternal ? w : -w, 0), TAB_TIME);
        newList.AnchoredPosition = new Vector2(isSelectEternal ? -w : w, 0);
        newList.SetActive(true);
        newList.TweenAnchoredPosition(Vector2.Zero, TAB_TIME).OnComplete(() =>
        {
            oldList.SetActive(false);
            isEternal = isSelectEternal;
            cover?.SetActive(false);
        });
    }

    /// <summary>The strip pops up with the message, stays two seconds and shrinks away.</summary>
    public void ShowMessageTab(string message)
    {
        if (messageRect is null || messageTxt is null)
        {
            return;
        }

        MainScreenController.Fix(messageTxt, controller?.dataNative.language);
        // The old tween and the old hide routine must both end first, or they would shrink the new
        // message. With a second message 2 seconds after the first, hiding starts at 4.25 seconds
        // instead of 2.25.
        messageRect.KillTweens();
        Context?.Routines.Stop(_message);
        messageTxt.Text = message;
        messageRect.LocalScale = Vector2.Zero;
        messageRect.SetActive(true);
        messageRect.TweenScale(Vector2.One, MESSAGE_IN_TIME);
        _message = StartRoutine(HideMessage());
    }

    private IEnumerator HideMessage()
    {
        // The time to grow is added so that the full two seconds count from the moment the strip
        // is open.
        yield return Wait.Seconds(MESSAGE_IN_TIME + MESSAGE_SHOWN_TIME);
        var strip = messageRect!;
        strip.TweenScale(Vector2.Zero, MESSAGE_OUT_TIME);
        // Waits 0.3 seconds for a 0.15 second tween, so the strip has finished shrinking before it
        // is switched off.
        yield return Wait.Seconds(MESSAGE_OUT_TIME * 2);
        strip.SetActive(false);
    }

    private void SetMissions(QuestItemData[] quests, QuestUserRecordData[] records, Groups g)
    {
        // The fitters are off while rows and blocks change, and come back in stages at the end.
        SetFitters(g, false, false);
        foreach (var list in g.Data)
        {
            list.Clear();
        }

        foreach (var quest in quests)
        {
            // The state is used as an index, so its values must be 0, 1 and 2 in the order of the
            // arrays. Missions keep their incoming order within a group.
            g.Data[(int)QuestItemController.StateOf(quest, records)].Add(quest);
        }

        var (reward, progress, done) = (g.Data[0].Count, g.Data[1].Count, g.Data[2].Count);
        // A separator shows only between two filled groups. With 2 claimable, 0 in progress and 3
        // completed, the first line is hidden and the second is shown.
        g.InprogressLine?.SetActive(reward > 0 && progress > 0);
        g.CompletedLine?.SetActive(done > 0 && (reward > 0 || progress > 0));
        var recordList = records.ToList();
        for (var group = 0; group < 3; group++)
        {
            g.Blocks[group]?.SetActive(g.Data[group].Count > 0);
            var pool = g.Rows[group];
            // Existing rows are reused and none are created: rows beyond the data are hidden, and
            // the loop ends with the last row.
            for (var k = 0; k < pool.Count; k++)
            {
                if (k < g.Data[group].Count)
                {
                    pool[k].SetData(controller, g.Data[group][k], recordList);
                }
                else
                {
                    pool[k].Node.SetActive(false);
                }
            }
        }

        // The groups size themselves a frame later, the whole list one more frame later.
        controller?.StartDelayActionAfterXFrame(this, 1, () =>
        {
            SetFitters(g, true, false);
            controller?.StartDelayActionAfterXFrame(this, 1, () => SetFitters(g, true, true));
        });
    }

    private static void SetFitters(Groups g, bool groups, bool list)
    {
        foreach (var fitter in g.GroupFitters)
        {
            if (fitter is not null)
            {
                fitter.Enabled = groups;
            }
        }

        if (g.ListFitter is not null)
        {
            g.ListFitter.Enabled = list;
        }
    }

    /// <summary>
    /// Index 0 is claimable, 1 in progress and 2 completed in each array. Data refers to the
    /// popup's own lists, so clearing and filling it changes those public fields.
    /// </summary>
    private sealed record Groups(ContentSizeFitter? ListFitter, ContentSizeFitter?[] GroupFitters, List<QuestItemData>[] Data,
        List<QuestItemController>[] Rows, Node?[] Blocks, Node? InprogressLine, Node? CompletedLine);
}
