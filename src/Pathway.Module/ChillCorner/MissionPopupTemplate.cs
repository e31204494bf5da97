/*
 * Builds the node tree of the missions popup once and stores each part the controller needs in a
 * field of that controller, so the template keeps no state of its own. Build lays out a fixed-size
 * layout inside a masked panel, then adds the tab row, the list area, the login panel, the message
 * strip and a tap-catching cover. List does the heavy part: for each of the two lists it creates a
 * scroll view with three groups and fills them with hidden rows from QuestItemTemplate, which are
 * shown later by filling them with a mission.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>Builds the missions popup: the growing panel, its title and close button, the two lists of grouped rows,
/// the list tabs, the login panel and the message strip.</summary>
public static class MissionPopupTemplate
{
    /// <summary>
    /// Counts rows per group, not per list: List builds three groups, so 8 gives 24 rows in the
    /// eternal list and 2 gives 6 in the daily one. Rows are made only here, so these numbers are
    /// the size of each pool handed to the controller.
    /// </summary>
    public const int ROWS_PER_GROUP = 8;
    public const int DAILY_ROWS_PER_GROUP = 2;
    /// <summary>
    /// 60 less than the 1050 width of the lists, which is the column's side padding of 30 taken
    /// twice. QuestItemTemplate uses it as the card width too, while its text widths are plain
    /// numbers that do not follow a change here.
    /// </summary>
    public const float LIST_WIDTH = 990;

    public static readonly Color Active = Theme.Ink;
    public static readonly Color Hidden = Theme.InkSoft.WithAlpha(0.5f);

    public static ViewTemplate Create() => PopupTemplate<MissionPopupController>.Create("MissionPopup", Build);

    private static void Build(PopupTemplate<MissionPopupController> t, MissionPopupController popup)
    {
        var fonts = t.Fonts;
        var bg = t.Backdrop.AddComponent<Button>();
        popup.bgBtn = bg;
        // The panel starts at 150 by 150 while the layout inside it is 1050 by 1595. The mask
        // clips whatever reaches past the panel, so the content does not spill out while the panel
        // is smaller than its layout.
        var panel = t.FlatPanel(SharedArt.Card, new Vector2(150, 150));
        panel.Color = Color.FromHex("#F6F2FF");
        panel.AddComponent<Mask>();
        popup.contentRect = panel;

        // Everything visible hangs on this group rather than on the panel, so the parts keep their
        // places and sizes whatever size the panel has.
        var layout = Shapes.Group(panel, "layoutRect", new Vector2(1050, 1595));
        popup.layoutRect = layout;
        var (ribbon, title) = t.Ribbon(layout, new Vector2(620, 120), Vector2.Zero, 50, new Vector2(460, 110), new Vector2(30, 0));
        popup.title = title;
        Icons.Trophy(ribbon, 80, new Vector2(-230, 0));
        ribbon.Anchor(0.5f, 1).AnchoredPosition = new Vector2(0, -30);
        popup.zoomBtn = PopupPanel.CloseButton(layout, Vector2.Zero, 90);
        popup.zoomBtn.Node.Name = "zoomBtn";
        popup.zoomBtn.Node.Anchor(1, 1).AnchoredPosition = new Vector2(-30, -30);

        // The two tabs sit at -225 and 225 and are 430 wide, so they leave a gap of 20 between
        // them and end 10 short of each side of the 900-wide row.
        var tabRow = Shapes.Group(layout, "tabRow", new Vector2(900, 90)).Anchor(0.5f, 1);
        tabRow.AnchoredPosition = new Vector2(0, -170);
        (popup.eternalBtn, popup.eternalTg, popup.eternalTxt) = TabButton(tabRow, "eternal", new Vector2(-225, 0), t);
        (popup.dailyBtn, popup.dailyTg, popup.dailyTxt) = TabButton(tabRow, "daily", new Vector2(225, 0), t);
        // The tab colours are handed over as data; the tab labels themselves are created in
        // Theme.Paper and get neither colour here.
        popup.activeColor = Active;
        popup.hiddenColor = Hidden;

        // Holds both lists at the same place and size, so only one of them should be active at a
        // time. The tuples below pick groups by index, 0 reward, 1 in progress, 2 completed, and
        // must follow the order of the names in List.
        var type2 = Shapes.Group(layout, "type2", new Vector2(1050, 1380)).Anchor(0.5f, 0);
        type2.AnchoredPosition = new Vector2(0, 30);
        popup.type2 = type2;
        (popup.eternalScrollRect, popup.eternalFitter, var e) = List(type2, "eternalRect", ROWS_PER_GROUP, fonts);
        popup.eternalRect = popup.eternalScrollRect.Node;
        (popup.eRewardGO, popup.eternalRewardFitter, popup.lstEternalRewardItem) = (e.Blocks[0], e.Fitters[0], e.Rows[0]);
        (popup.eInprogressGO, popup.eternalInprogressFitter, popup.lstEternalInprogressItem) = (e.Blocks[1], e.Fitters[1], e.Rows[1]);
        (popup.eCompletedGO, popup.eternalCompletedFitter, popup.lstEternalCompletedItem) = (e.Blocks[2], e.Fitters[2], e.Rows[2]);
        (popup.eInprogressLine, popup.eCompletedLine) = (e.InprogressLine, e.CompletedLine);
        (popup.dailyScrollRect, popup.dailyFitter, var d) = List(type2, "dailyRect", DAILY_ROWS_PER_GROUP, fonts);
        popup.dailyRect = popup.dailyScrollRect.Node;
        (popup.dRewardGO, popup.dailyRewardFitter, popup.lstDailyRewardItem) = (d.Blocks[0], d.Fitters[0], d.Rows[0]);
        (popup.dInprogressGO, popup.dailyInprogressFitter, popup.lstDailyInprogressItem) = (d.Blocks[1], d.Fitters[1], d.Rows[1]);
        (popup.dCompletedGO, popup.dailyCompletedFitter, popup.lstDailyCompletedItem) = (d.Blocks[2], d.Fitters[2], d.Rows[2]);
        (popup.dInprogressLine, popup.dCompletedLine) = (d.InprogressLine, d.CompletedLine);
        // Leaves the eternal list as the one showing when the popup is first built.
        popup.dailyRect.SetActive(false);

        // The login panel shares the lower part of the layout with type2, and it is switched off
        // at the end of its block so that the lists are what a new popup shows.
        var type1 = Shapes.Group(layout, "type1", new Vector2(1000, 1300)).Anchor(0.5f, 0);
        type1.AnchoredPosition = new Vector2(0, 60);
        popup.type1 = type1;
        popup.loginDescription = t.Text(type1, "loginDescription", 40, Theme.Ink, new Vector2(900, 140), new Vector2(0, 500), wrap: true);
        (popup.loginBtn, popup.loginTxt) = Wide(t, type1, "loginBtn", "loginTxt", IconArt.GreenButton, new Vector2(0, 340));
        popup.registerDescription = t.Text(type1, "registerDescription", 36, Theme.InkSoft, new Vector2(900, 140), new Vector2(0, 160), wrap: true);
        popup.registernowTxt = t.Text(type1, "registernowTxt", 44, Theme.VioletDeep, new Vector2(900, 90), new Vector2(0, 40));
        popup.registerFeaturesTxt = t.Text(type1, "registerFeaturesTxt", 34, Theme.InkSoft, new Vector2(900, 300), new Vector2(0, -170), wrap: true);
        (popup.registerBtn, popup.registerTxt) = Wide(t, type1, "registerBtn", "registerTxt", IconArt.GoldButton, new Vector2(0, -400));
        type1.SetActive(false);

        var message = Shapes.Add(layout, "messageRect", SharedArt.Pill, Theme.Ink.WithAlpha(0.92f), new Vector2(900, 140)).Anchor(0.5f, 1);
        // With the pivot in the middle, the offset of -300 places the centre of the strip: at a
        // height of 140 it covers 230 to 370 below the top edge of the layout.
        message.Pivot = new Vector2(0.5f, 0.5f);
        message.AnchoredPosition = new Vector2(0, -300);
        popup.messageTxt = t.Text(message, "messageTxt", 36, Theme.Paper, new Vector2(860, 120), wrap: true);
        popup.messageRect = message;
        message.SetActive(false);

        // An invisible sheet over the whole root. It is transparent, so RaycastTarget is what
        // makes it catch taps while active, and it starts inactive because otherwise it would do
        // so from the start. It hangs on the root, outside the panel's mask.
        var cover = Shapes.Fill(t.Root, "cover", IconArt.Box, Color.Transparent);
        cover.RaycastTarget = true;
        cover.SetActive(false);
        popup.cover = cover;
    }

    /// <summary>
    /// Button and toggle share one image node, which is created with hits on so that it receives
    /// the pointer. The returned order must match the tuple assignments in Build.
    /// </summary>
    private static (Button, Toggle, Label) TabButton(Node row, string name, Vector2 at, PopupTemplate<MissionPopupController> t)
    {
        var holder = Shapes.Group(row, name + "Tab", new Vector2(430, 90), at);
        var image = Shapes.Add(holder, name + "Btn", IconArt.TabHighlight, Color.White, new Vector2(430, 90), hits: true);
        var button = image.AddComponent<Button>();
        var toggle = image.AddComponent<Toggle>();
        var label = t.Text(image, name + "Txt", 36, Theme.Paper, new Vector2(400, 80));
        return (button, toggle, label);
    }

    private static (Button, Label) Wide(PopupTemplate<MissionPopupController> t, Node parent, string name, string labelName, Sprite sprite, Vector2 at)
    {
        var button = ChillViews.Button(parent, name, sprite, Color.White, new Vector2(520, 120), at);
        return (button, t.Text(button.Node, labelName, 42, Theme.Paper, new Vector2(480, 100)));
    }

    /// <summary>
    /// The three arrays run in parallel: index g gives the block, the fitter and the row pool of
    /// the same group, in the order of the QuestItemType values.
    /// </summary>
    private sealed record ListParts(Node[] Blocks, ContentSizeFitter[] Fitters, List<QuestItemController>[] Rows, Node InprogressLine, Node CompletedLine);

    private static (ScrollView, ContentSizeFitter, ListParts) List(Node parent, string name, int rows, FontLibrary? fonts)
    {
        var scroll = ScrollView.Create(parent, name);
        scroll.Node.SizeDelta = new Vector2(1050, 1380);
        var content = scroll.Content!;
        var column = content.AddComponent<VerticalLayout>();
        column.Padding = new Padding(30, 30, 10, 30);
        column.Spacing = 18;
        column.ChildControlWidth = true;
        // The column leaves heights alone because each block gets its own from its fitter; the
        // content's fitter then sums the blocks, so inner sizes feed the outer one.
        column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var blocks = new Node[3];
        var fitters = new ContentSizeFitter[3];
        var pools = new List<QuestItemController>[3];
        Node? inprogressLine = null;
        Node? completedLine = null;
        string[] names = ["Reward", "Inprogress", "Completed"];
        for (var g = 0; g < 3; g++)
        {
            // A line goes before the second and third group only, as children are laid out in the
            // order they are added. Both variables are therefore set when the loop ends, which the
            // null-forgiving marks in the return rely on.
            if (g == 1)
            {
                inprogressLine = Line(content, "inprogressLine");
            }
            else if (g == 2)
            {
                completedLine = Line(content, "completedLine");
            }

            var block = Shapes.Group(content, names[g] + "GO", new Vector2(LIST_WIDTH, 0));
            var group = block.AddComponent<VerticalLayout>();
            group.Spacing = 16;
            // Rows take their height from the preferred height of their LayoutElement. Two rows
            // laid out give a block of 2 × 210 + 16 = 436, although the block is created with
            // height 0.
            group.ChildControlHeight = group.ChildControlWidth = true;
            group.ChildForceExpandHeight = false;
            fitters[g] = block.AddComponent<ContentSizeFitter>();
            fitters[g].VerticalFit = FitMode.PreferredSize;
            pools[g] = [];
            for (var k = 0; k < rows; k++)
            {
                var row = QuestItemTemplate.Build(block, fonts);
                row.Node.SetActive(false);
                pools[g].Add(row);
            }

            blocks[g] = block;
        }

        return (scroll, fitter, new ListParts(blocks, fitters, pools, inprogressLine!, completedLine!));
    }

    private static Node Line(Node parent, string name)
    {
        var line = Shapes.Group(parent, name, new Vector2(LIST_WIDTH, 30));
        line.AddComponent(new LayoutElement { PreferredHeight = 30 });
        Shapes.Add(line, "bar", IconArt.Box, Theme.InkSoft.WithAlpha(0.3f), new Vector2(LIST_WIDTH - 80, 4));
        Shapes.Add(line, "dot", IconArt.Round, Theme.Violet, new Vector2(18, 18));
        // Starts hidden like the rows, so an unfilled list shows no stray separators.
        line.SetActive(false);
        return line;
    }
}
