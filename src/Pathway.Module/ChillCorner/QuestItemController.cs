/*
 * Fills one mission row and keeps its look in step with the mission's state. SetData stores the
 * controller, writes the title and icon through SetHead, lets StateOf choose the state, and ends
 * in SetState, which applies text and visibility together. A mission that has just been claimed
 * can skip the records by way of SetCompletedDataWhenRewarded. The view fields are nullable, and a
 * missing one is passed over.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>One mission row: its name, reward icon, state text, and for a claimable mission a turning highlight.</summary>
public sealed class QuestItemController : Component, IViewsReady
{
    public const string BOX = "BOX";

    public GamePlayController? controller;
    public Label? titleTxt;
    public Label? contentTxt;
    public Node? fullProgress;
    public Node? itemIcon;
    public Node? tokenIcon;
    public Node? highlight;
    public Node? cover;
    public Node? progress;
    public Button? myBtn;
    public QuestItemType myType;
    public QuestItemData myData = new();

    /// <summary>Runs when the row is tapped (the popup passes it to the screen's claim or permission flow).</summary>
    public Action<QuestItemController>? whenClicked;

    /// <summary>
    /// The delegate is read at the moment of the tap, so whenClicked may be assigned or replaced
    /// after this has run; while it is null a tap does nothing.
    /// </summary>
    public void OnViewsReady() => myBtn?.OnClick.AddListener(() => whenClicked?.Invoke(this));

    /// <summary>The group of a mission by its first record: none or below the threshold in progress, claimed completed, else claimable.</summary>
    public static QuestItemType StateOf(QuestItemData mission, IEnumerable<QuestUserRecordData> records)
    {
        // Only the first matching record counts; later ones with the same quest_id are ignored.
        // The claimed flag is tested before the mark, so a claimed mission stays completed even if
        // its mark is below the threshold.
        var record = records.FirstOrDefault(r => r.quest_id == mission._id);
        if (record is null)
        {
            return QuestItemType.InProgress;
        }

        if (record.reward_claimed)
        {
            return QuestItemType.Completed;
        }

        // Reaching the threshold is enough: with a threshold of 5, a mark of 4 is in progress and
        // a mark of 5 is claimable.
        return record.completed_mark < mission.complete_threshold ? QuestItemType.InProgress : QuestItemType.Reward;
    }

    public void SetData(GamePlayController? gamePlay, QuestItemData data, List<QuestUserRecordData> records)
    {
        // Has to come before SetHead and the state setters, since both read the language from the
        // controller.
        controller = gamePlay;
        SetHead(data);
        switch (StateOf(data, records))
        {
            case QuestItemType.Reward:
                SetRewardData();
                break;
            case QuestItemType.InProgress:
                var record = records.FirstOrDefault(r => r.quest_id == data._id);
                // The cast comes before the division, so 3 of 4 gives 0.75 and not the 0 of
                // integer division. A missing record or a threshold of zero or less gives 0, which
                // also avoids dividing by zero.
                SetInprogressData(record is null || data.complete_threshold <= 0 ? 0 : (float)record.completed_mark / data.complete_threshold);
                break;
            default:
                SetCompletedData();
                break;
        }

        Node.SetActive(true);
    }

    /// <summary>
    /// Takes no records and so does not depend on them already showing the claim; the row goes
    /// straight to the completed state.
    /// </summary>
    public void SetCompletedDataWhenRewarded(GamePlayController? gamePlay, QuestItemData data)
    {
        controller = gamePlay;
        SetHead(data);
        SetCompletedData();
        Node.SetActive(true);
    }

    /// <summary>"BOX" shows the box icon, any other type the token icon.</summary>
    public void ShowIcon(string type)
    {
        var box = type == BOX;
        itemIcon?.SetActive(box);
        tokenIcon?.SetActive(!box);
    }

    public void SetRewardData() => SetState(QuestItemType.Reward, l => l.u_completed_mission + "\n" + l.tap_here_to_get_gift,
        progressShown: true, highlightShown: true, rotating: true, covered: false, interactable: true);

    public void SetInprogressData(float ratio) => SetState(QuestItemType.InProgress, l => l.access_lesson_do_mission + "\n" + l.tap_here_to_do_mission,
        progressShown: false, highlightShown: false, rotating: false, covered: false, interactable: true);

    public void SetCompletedData() => SetState(QuestItemType.Completed, l => l.u_completed_mission_and_get_gift + "\n" + l.received_your_reward,
        progressShown: true, highlightShown: true, rotating: false, covered: true, interactable: false);

    /// <summary>A mission's title in the launch language: the server's translation for it when it sent one, else the
    /// default text; spaces and line feeds at both ends dropped.</summary>
    public static string Title(QuestItemTranslateData? name, string? language)
    {
        // A translation made only of white space does not count and the default text is used
        // instead. Language codes match without regard to case, so "EN" finds "en".
        var translated = name?.translations.FirstOrDefault(t => string.Equals(t.language, language, StringComparison.OrdinalIgnoreCase) && t.value.Trim().Length > 0);
        return (translated?.value ?? name?.value ?? "").Trim(' ', '\n');
    }

    private void SetHead(QuestItemData data)
    {
        myData = data;
        if (titleTxt is not null)
        {
            titleTxt.Text = Title(data.name, controller?.dataNative.language);
            MainScreenController.Fix(titleTxt, controller?.dataNative.language);
        }

        // Only the first reward decides the icon. No rewards, or a first one with an empty type,
        // falls back to the box.
        var first = data.rewards.Length > 0 ? data.rewards[0].type : "";
        ShowIcon(string.IsNullOrEmpty(first) ? BOX : first);
    }

    /// <summary>
    /// The single place where a state becomes visible. Each caller passes every flag, so a reused
    /// row keeps nothing from its earlier state.
    /// </summary>
    private void SetState(QuestItemType type, Func<Language, string> text, bool progressShown, bool highlightShown, bool rotating, bool covered, bool interactable)
    {
        myType = type;
        if (contentTxt is not null)
        {
            MainScreenController.Fix(contentTxt, controller?.dataNative.language);
            // The text is a function because it can be built only once a language is there;
            // without one the label keeps what it had.
            if (controller?.CurrentLanguage is { } language)
            {
                contentTxt.Text = text(language);
            }
        }

        progress?.SetActive(progressShown);
        highlight?.SetActive(highlightShown);
        if (highlight?.GetComponent<RotatingHighlight>() is { } turning)
        {
            turning.isRotating = rotating;
        }

        cover?.SetActive(covered);
        if (myBtn is not null)
        {
            myBtn.Interactable = interactable;
        }
    }
}
