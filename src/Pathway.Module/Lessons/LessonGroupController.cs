using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// One group view of a catalogue: up to three lessons of a category, two in the top row and the third below,
/// with the category name above the first group of each category.
/// </summary>
public abstract class LessonGroupController : Component
{
    public GamePlayController? controller;
    public Node? topGO;
    public Node? bottomGO;
    public Node? titleAreGO;
    public Label? titleTxt;
    public List<LessonCellController> lstLesson = [];
    public ContentSizeFitter? mySizeFitter;

    /// <summary>The rows' and the group's layouts, whose spacing follows the canvas width.</summary>
    public HorizontalLayout? topLayout;
    public VerticalLayout? groupLayout;

    /// <summary>The number of lessons the group shows.</summary>
    public int LessonCount { get; private set; }

    public void SetData(GamePlayController gamePlay, string titleValue, List<MilestoneLessonFullData> lstData,
        List<MilestoneLessonResult> lesson_results, float totalWid, int contentSize, int fullSize)
    {
        LessonCount = lstData.Count;
        if (lstData.Count == 0)
        {
            Node.SetActive(false);
            return;
        }

        Node.SetActive(true);
        controller = gamePlay;
        for (var k = 0; k < lstLesson.Count; k++)
        {
            if (k < lstData.Count)
            {
                lstLesson[k].SetData(gamePlay, lstData[k], lesson_results, contentSize, fullSize);
            }
            else
            {
                lstLesson[k].Node.SetActive(false);
            }
        }

        topGO?.SetActive(true);
        bottomGO?.SetActive(lstData.Count > 2);
        if (titleAreGO is not null)
        {
            titleAreGO.SetActive(!string.IsNullOrEmpty(titleValue));
        }

        if (titleTxt is not null && !string.IsNullOrEmpty(titleValue))
        {
            titleTxt.Text = titleValue;
        }

        if (topLayout is not null)
        {
            topLayout.Spacing = LessonsScreenController.Nearest(totalWid * 0.125f);
        }

        if (groupLayout is not null)
        {
            groupLayout.Spacing = LessonsScreenController.Nearest(totalWid / 18f);
        }
    }
}
