/*
 * Builds the node tree of one group view and wires its parts into the controllers that later fill
 * it. BuildGroup makes the title bar, asks Row for the two rows and BuildCell for three cells,
 * then attaches the group component and hands the group back hidden. The pronun flag runs through
 * the whole build, so a group and its cells belong to the same catalogue. Texts start empty;
 * LessonGroupController.SetData supplies the category name, passes the lessons to the cells and
 * shows the group.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

// A group view (category name, a top row of two cells, a bottom row of one) and its lesson cells.
public static partial class LessonsViewTemplate
{
    private const float THUMB = 360;
    /// <summary>
    /// Two cells and the gap must fit a 1080-wide row: 2 * 414 + 135 = 963 here, and 2 * 450 + 135
    /// = 1035 for the wider cell.
    /// </summary>
    private const float BREAKING_CELL = 414;
    private const float PRONUN_CELL = 450;

    /// <summary>
    /// Appends the group as the last child of the content, so call order is list order; the index
    /// only names the node.
    /// </summary>
    private static LessonGroupController BuildGroup(Node content, GamePlayController controller, LessonsScreenController view, bool pronun, int index)
    {
        var node = content.AddChild(new Node($"group{index}"));
        node.Pivot = new Vector2(0.5f, 1f);
        // The height starts at 0 because the size fitter below takes it from the preferred height
        // of the title and rows.
        node.SizeDelta = new Vector2(1080, 0);
        LessonGroupController group = pronun ? new PronunGroupLessonsController() : new BreakingGroupLessonsController();
        group.controller = controller;
        group.groupLayout = node.AddComponent<VerticalLayout>();
        group.groupLayout.ChildForceExpandHeight = false;
        // Starting value for a 1080-wide canvas; SetData replaces it with totalWid / 18, which is
        // 60 at that width.
        group.groupLayout.Spacing = 60;
        group.mySizeFitter = node.AddComponent<ContentSizeFitter>();
        group.mySizeFitter.VerticalFit = FitMode.PreferredSize;

        var titleArea = node.AddChild(new Node("titleAreGO"));
        titleArea.AddComponent<LayoutElement>().PreferredHeight = 72;
        Shapes.Add(titleArea, "accent", LessonArt.CategoryBar, Theme.Gold, new Vector2(12, 56), new Vector2(-470, 0)).AnchorCentred(0.5f, 0.5f);
        group.titleTxt = Shapes.Text(titleArea, "titleTxt", "", 46, Theme.Paper, new Vector2(900, 72), new Vector2(20, 0), HorizontalAlignment.Left)
            .AnchorCentred(0.5f, 0.5f);
        group.titleAreGO = titleArea;

        // Also a 1080-wide starting value: SetData recomputes it as totalWid * 0.125, giving 135
        // there.
        var top = Row(node, "topGO", spacing: 135);
        group.topLayout = top.GetComponent<HorizontalLayout>();
        var bottom = Row(node, "bottomGO", spacing: 0);
        group.topGO = top;
        group.bottomGO = bottom;
        // Cells 0 and 1 go in the top row and cell 2 in the bottom one. SetData pairs lstLesson[k]
        // with the k-th lesson and shows the bottom row only for more than two, so this order must
        // hold.
        for (var k = 0; k < 3; k++)
        {
            var cell = BuildCell(k < 2 ? top : bottom, controller, view, pronun, k);
            group.lstLesson.Add(cell);
        }

        node.AddComponent(group);
        // Stays hidden until SetData receives at least one lesson.
        node.SetActive(false);
        return group;
    }

    private static Node Row(Node group, string name, float spacing)
    {
        var row = group.AddChild(new Node(name));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    private static LessonCellController BuildCell(Node row, GamePlayController controller, LessonsScreenController view, bool pronun, int index)
    {
        var side = pronun ? PRONUN_CELL : BREAKING_CELL;
        // The card is the button's graphic and takes the raycasts; the picture and caption opt out
        // of them, so they don't intercept a tap.
        var node = row.AddChild(new Image($"lesson{index}", LessonArt.Card) { RaycastTarget = true });
        node.SizeDelta = new Vector2(side, side);
        LessonCellController cell = pronun ? new PronunLessonController() : new BreakingLessonController();
        cell.controller = controller;
        cell.screen = view;
        cell.layoutElement = node.AddComponent<LayoutElement>();
        // The row doesn't force its children to expand, so the cell states its own minimum size.
        cell.layoutElement.MinWidth = side;
        cell.layoutElement.MinHeight = side;
        cell.myBtn = node.AddComponent<Button>();
        cell.myBtn.TargetGraphic = node;
        Shapes.Fill(node, "edge", LessonArt.CardEdge, Color.White.WithAlpha(0.16f));

        var holder = Shapes.Group(node, "thumbHolder", new Vector2(THUMB, THUMB), new Vector2(0, -16)).Anchor(0.5f, 1f);
        var mask = Shapes.Group(holder, "maskRect", new Vector2(THUMB, THUMB)).AnchorCentred(0.5f, 0.5f);
        Shapes.Fill(mask, "well", IconArt.Soft, Color.FromHex("#2A1F5E"));
        cell.contentImg = mask.AddChild(new Image("contentImg") { RaycastTarget = false });
        cell.contentImg.Stretch();
        Shapes.Fill(mask, "frame", LessonArt.Frame, Color.White.WithAlpha(0.3f));
        cell.maskRect = mask;
        if (cell is BreakingLessonController breaking)
        {
            var caption = mask.AddChild(new Image("caption", LessonArt.Caption) { RaycastTarget = false }).Anchor(0.5f, 0f);
            // Anchors at both sides with a width of 0 stretch the caption over the full width of
            // the mask, leaving only its height of 150 fixed.
            caption.AnchorMin = new Vector2(0f, 0f);
            caption.AnchorMax = new Vector2(1f, 0f);
            caption.SizeDelta = new Vector2(0, 150);
            breaking.lessonName = Shapes.Text(caption, "lessonName", "", 30, Theme.Gold, new Vector2(320, 40), new Vector2(0, 28), HorizontalAlignment.Left)
                .Anchor(0.5f, 0f);
            breaking.lessonTopic = Shapes.Text(caption, "lessonTopic", "", 34, Theme.Paper, new Vector2(320, 48), new Vector2(0, 70), HorizontalAlignment.Left)
                .Anchor(0.5f, 0f);
            breaking.lessonTopic.Overflow = TextOverflow.Ellipsis;
        }

        var track = Shapes.Add(node, "fullProgress", LessonArt.Track, LessonArt.TrackColor, new Vector2(THUMB - 70, 23), new Vector2(0, pronun ? 44 : 20))
            .AnchorCentred(0.5f, 0f);
        // Zero width means no progress; the fill is anchored to the track's left end.
        var fill = Shapes.Add(track, "progress", LessonArt.Fill, Color.White, new Vector2(0, 23)).Anchor(0f, 0.5f);
        cell.fullProgress = track;
        cell.progress = fill;

        // Added after the picture and the progress bar so that the cover, then the padlock, lie
        // over them.
        cell.coverGO = Shapes.Fill(node, "coverGO", LessonArt.Cover, LessonArt.CoverColor);
        cell.lockGO = LessonArt.Padlock(node, 120, new Vector2(0, 30)).AnchorCentred(0.5f, 0.5f);
        cell.lockGO.Name = "lockGO";
        // The negative inset carries the outline 12 units past the card on each side.
        cell.outlineGO = Shapes.Fill(node, "outlineGO", LessonArt.Outline, Theme.Gold, inset: -12);
        if (cell is PronunLessonController pronunCell)
        {
            var badge = Shapes.Add(node, "scoreGO", LessonArt.ScoreBadge, Theme.Paper, new Vector2(230, 56), new Vector2(0, -14)).AnchorCentred(0.5f, 1f);
            // The score's own size tag is in the label's units: the label is drawn at twice its size.
            pronunCell.scoreTxt = Shapes.Text(badge, "scoreTxt", "", 15, Theme.Ink, new Vector2(110, 25));
            pronunCell.scoreTxt.RichText = true;
            // Doubled, the 110 by 25 label covers 220 by 50, which still fits the 230 by 56 badge.
            pronunCell.scoreTxt.LocalScale = new Vector2(2, 2);
            pronunCell.scoreGO = badge;
            // Larger than the badge by 7 units on each side, so the frame surrounds it.
            pronunCell.scoreOutlineGO = Shapes.Add(badge, "scoreOutlineGO", LessonArt.Frame, Theme.Gold, new Vector2(244, 70));
        }

        node.AddComponent(cell);
        return cell;
    }
}
