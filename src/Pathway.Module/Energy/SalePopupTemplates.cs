/*
 * Builds the node trees of the three offer popups from shared pieces. Each Create method first
 * calls Frame, which makes the panel and fills the fields SalePopupBase works with: the content
 * column, the spinner and the notice. It then hangs the title and buttons on the returned panel
 * and stores them in the popup's own fields. When a usable reply arrives, SalePopupBase passes its
 * entries to the column and ShowTexts writes the labels. The button helpers add no click
 * listeners.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Builds the three offer popups: a ribbon title, a scrolling column of server content (pictures, rich and plain
/// text blocks; more cells are built when the content needs them), their buttons with the descriptions, the
/// loading indicator and the closing notice.
/// </summary>
public static class SalePopupTemplates
{
    /// <summary>
    /// Cells built ahead for each popup. A reply may hold up to SalePopupBase.MAX_ENTRIES entries,
    /// so one with 6 needs 2 more from newItem.
    /// </summary>
    public const int CELLS = 4;
    public const float PICTURE_HEIGHT = 340f;
    /// <summary>
    /// Positions on the panel count from its centre, so its edges lie at x ±460 and y ±780.
    /// </summary>
    private static readonly Vector2 PanelSize = new(920, 1560);

    public static ViewTemplate CreateOutOfDateTrial() => PopupTemplate<OutOfDateTrialPopupController>.Create("OutOfDateTrialPopup", (t, popup) =>
    {
        var panel = Frame(t, popup, columnHeight: 820, columnY: 150);
        (_, popup.titleTMP) = Ribbon(t, panel);
        (popup.upgradeBtn, popup.upgradeTMP) = MainButton(t, panel, "upgradeBtn", new Vector2(0, -450), IconArt.GoldButton, Theme.Ink);
        (popup.laterBtn, popup.laterTMP) = SoftButton(t, panel, "laterBtn", new Vector2(0, -620));
        // One button sits in both fields, so listeners added through either of them run on the
        // same tap.
        popup.closeBtn = popup.laterBtn;
    });

    public static ViewTemplate CreateExperienceNow() => PopupTemplate<ExperienceNowPopupController>.Create("ExperienceNowPopup", (t, popup) =>
    {
        var panel = Frame(t, popup, columnHeight: 820, columnY: 150);
        (_, popup.titleTMP) = Ribbon(t, panel);
        // This popup has a close button in the corner as well as the later button, so the two stay
        // in separate fields.
        popup.fixedCloseBtn = t.Close(panel, new Vector2(420, 740));
        (popup.signupBtn, popup.signupTMP) = MainButton(t, panel, "signupBtn", new Vector2(0, -450), IconArt.GreenButton, Theme.Paper);
        (popup.laterBtn, popup.laterTMP) = SoftButton(t, panel, "laterBtn", new Vector2(0, -620));
    });

    public static ViewTemplate CreateLockedLessonV2() => PopupTemplate<LockedLessonV2PopupController>.Create("LockedLessonV2Popup", (t, popup) =>
    {
        // The well here is 720 high around 210 and runs from -150 to 570. In the other two popups
        // it is 840 high around 150, from -270 to 570, so the top edge matches and the two blocks
        // gain 120 units below.
        var panel = Frame(t, popup, columnHeight: 700, columnY: 210);
        (_, popup.titleTxt) = Ribbon(t, panel);
        (popup.registerGO, popup.registerBtn, popup.registerTxt, popup.registerDescriptionTMP) =
            Block(t, panel, "registerGO", new Vector2(0, -330), IconArt.GreenButton, Theme.Paper);
        (popup.continueGO, popup.continueBtn, popup.continueTxt, popup.continueDescriptionTMP) =
            Block(t, panel, "continueGO", new Vector2(0, -570), SharedArt.Button, Theme.InkSoft);
        // Continuing also serves as closing: both fields hold the same button.
        popup.closeBtn = popup.continueBtn;
    });

    // The panel, the content column, the loading indicator and the notice; returns the panel.
    private static Image Frame<T>(PopupTemplate<T> t, T popup, float columnHeight, float columnY)
        where T : SalePopupBase, new()
    {
        var panel = t.Panel(EnergyArt.Panel, PanelSize, new Vector2(0, -20));
        // The extra 20 makes up for the scroll view's inset of 10 on each side, so a columnHeight
        // of 820 gives a well of 840 and a visible column of 820.
        var well = Shapes.Add(panel, "well", SharedArt.Card, Color.FromHex("#F1ECFF"), new Vector2(840, columnHeight + 20), new Vector2(0, columnY));

        var scroll = ScrollView.Create(well, "contentScroll");
        scroll.Node.Stretch(10, 10, 10, 10);
        var body = scroll.Content!;
        var column = body.AddComponent<VerticalLayout>();
        // The scroll view is 820 wide inside its insets; 20 off each side leaves the 780 that the
        // cells and their labels are built with.
        column.Padding = new Padding(20, 20, 16, 16);
        column.Spacing = 18;
        // Keeps a short reply from being stretched: cells take their preferred height instead of
        // sharing out the spare room.
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        // Lets the body grow with its cells. With a fixed height, entries past the end of the body
        // could not be scrolled into view.
        body.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var array = well.AddComponent(new ArraySaleContentPopup());
        var fonts = t.Fonts;
        // Adds the extra cell to the same body, so it comes after the cells already there and the
        // column keeps the order of the entries.
        array.newItem = () => Cell(body, fonts);
        array.arrItem = [.. Enumerable.Range(0, CELLS).Select(_ => Cell(body, fonts))];
        // RequestTexts skips the column when this is null, and the popup would open with its
        // labels but no content.
        popup.arraySales = array;

        // On the root, because ShowLoading sets the content's scale to zero while the texts load.
        // Load captures this node and the notice when first read, so both must be set before an
        // opening.
        popup.loadingGO = LoadErrorPanelArt.Spinner(t.Root, "loadingGO", 140, Vector2.Zero, Theme.Gold);
        popup.loadingGO.SetActive(false);
        var notice = Shapes.Add(t.Root, "notice", EnergyArt.Notice, Theme.Ink.WithAlpha(0.92f), new Vector2(860, 260));
        popup.noticeTxt = t.Text(notice, "noticeTxt", 40, Theme.Paper, new Vector2(780, 220), wrap: true);
        popup.noticeGO = notice;
        notice.SetActive(false);
        return panel;
    }

    /// <summary>One content cell: a plain label, a rich label and a picture, of which its entry shows one.</summary>
    public static SaleContentItemController Cell(Node column, FontLibrary? fonts)
    {
        var cell = column.AddChild(new Node("saleContentItem"));
        cell.SizeDelta = new Vector2(780, 100);
        var layout = cell.AddComponent<VerticalLayout>();
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;

        var normal = Text.FontFixes.WithFontFix(BodyLabel(cell, "normalTxt", rich: false), fonts);
        var rich = Text.FontFixes.WithRichFontFix(BodyLabel(cell, "tmpTxt", rich: true), fonts);
        var picture = cell.AddChild(new Image("imgContent") { PreserveAspect = true, RaycastTarget = false });
        // Gives the cell's layout a height for the picture whatever the size of the loaded image;
        // PreserveAspect then fits the image inside it undistorted.
        picture.AddComponent<LayoutElement>().PreferredHeight = PICTURE_HEIGHT;
        // The three parts and the cell itself start hidden, so a cell without an entry shows
        // nothing.
        normal.SetActive(false);
        rich.SetActive(false);
        picture.SetActive(false);
        cell.SetActive(false);
        return cell.AddComponent(new SaleContentItemController { normalTxt = normal, tmpTxt = rich, imgContent = picture });
    }

    /// <summary>
    /// Both kinds of label start at the same size; the cell's layout then controls their width and
    /// height.
    /// </summary>
    private static Label BodyLabel(Node parent, string name, bool rich) =>
        Shapes.BodyText(parent, name, rich, HorizontalAlignment.Center, new Vector2(780, 60));

    /// <summary>
    /// Centred at 770 and 130 high, the ribbon spans 705 to 835 and so straddles the panel's top
    /// edge at 780.
    /// </summary>
    private static (Image, Label) Ribbon<T>(PopupTemplate<T> t, Node panel)
        where T : SalePopupBase, new() =>
        t.Ribbon(panel, new Vector2(760, 130), new Vector2(0, 770), 46, new Vector2(700, 120));

    private static (Button, Label) MainButton<T>(PopupTemplate<T> t, Node panel, string name, Vector2 at, Sprite face, Color ink)
        where T : SalePopupBase, new()
    {
        var node = Shapes.Add(panel, name, face, Color.White, new Vector2(640, 140), at, hits: true);
        // The label's node name follows from the button's: "upgradeBtn" gives "upgradeTMP". A name
        // without "Btn" would be used unchanged.
        var label = t.RichText(node, name.Replace("Btn", "TMP", StringComparison.Ordinal), 48, ink, new Vector2(600, 120));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return (button, label);
    }

    private static (Button, Label) SoftButton<T>(PopupTemplate<T> t, Node panel, string name, Vector2 at)
        where T : SalePopupBase, new()
    {
        var node = Shapes.Add(panel, name, SharedArt.Button, Color.FromHex("#E4DDFB"), new Vector2(480, 110), at, hits: true);
        // The label's node name is fixed, unlike in MainButton; both callers build a "laterBtn".
        var label = t.RichText(node, "laterTMP", 40, Theme.InkSoft, new Vector2(440, 96));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return (button, label);
    }

    // A button block: the button with its title, and its description under it.
    private static (Node, Button, Label, Label) Block<T>(PopupTemplate<T> t, Node panel, string name, Vector2 at, Sprite face, Color ink)
        where T : SalePopupBase, new()
    {
        // The group is 210 high, from -105 to 105: the button fills -29 to 101 and the description
        // -100 to -40, so they do not overlap.
        var block = Shapes.Group(panel, name, new Vector2(760, 210), at);
        // "registerGO" gives a button named "registerBtn". The shared button face is tinted like a
        // SoftButton, while a face with its own colour, such as the green one, stays white and so
        // untinted.
        var node = Shapes.Add(block, name.Replace("GO", "Btn", StringComparison.Ordinal), face, face == SharedArt.Button ? Color.FromHex("#E4DDFB") : Color.White,
            new Vector2(640, 130), new Vector2(0, 36), hits: true);
        var title = t.Text(node, "title", 46, ink, new Vector2(600, 110));
        var description = t.RichText(block, "description", 32, Theme.InkSoft, new Vector2(740, 60), new Vector2(0, -70));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        // The group comes first in the result, so a popup can show or hide a button together with
        // its description.
        return (block, button, title, description);
    }
}
