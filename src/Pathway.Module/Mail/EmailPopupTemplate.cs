/*
 * Builds the view tree of the inbox and hands its parts to the controller, which fills them when
 * it gets the mails. Rows start hidden in a pool, and the controller makes more through createItem
 * when the mails outnumber them. The list and the empty view share the panel, and the controller
 * shows one or the other.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Mail;

/// <summary>Builds the inbox: a ribbon title, a scrolling list of mail rows (five to start with) and the empty view.</summary>
public static class EmailPopupTemplate
{
    /// <summary>
    /// A starting size, not a limit: with 7 mails the controller adds 2 rows.
    /// </summary>
    public const int ROWS = 5;

    public static ViewTemplate Create() => PopupTemplate<EmailPopupController>.Create("EmailPopup", Build);

    private static void Build(PopupTemplate<EmailPopupController> t, EmailPopupController popup)
    {
        var fonts = t.Fonts;
        var panel = t.Panel(MailArt.Panel, new Vector2(920, 1380), new Vector2(0, -20));
        var (ribbon, title) = t.Ribbon(panel, new Vector2(560, 120), new Vector2(0, 680), 52, new Vector2(400, 110), new Vector2(40, 0));
        Icons.Envelope(ribbon, 80, new Vector2(-210, 0));
        popup.title = title;
        t.Close(panel, new Vector2(420, 650));

        Shapes.Add(panel, "well", MailArt.Well, MailArt.WellColor, new Vector2(870, 1220), new Vector2(0, -60));
        var scroll = ScrollView.Create(panel, "myScrollRect");
        scroll.Node.SizeDelta = new Vector2(870, 1200);
        scroll.Node.AnchoredPosition = new Vector2(0, -60);
        var list = scroll.Content!;
        var rows = list.AddComponent<VerticalLayout>();
        rows.Padding = new Padding(15, 15, 15, 15);
        rows.Spacing = 18;
        rows.ChildForceExpandHeight = false;
        rows.ChildControlHeight = true;
        rows.ChildControlWidth = true;
        // The controller turns this fitter off while it fills rows and on again a frame later, so
        // it must be given the same instance.
        popup.contentLayout = list.AddComponent<ContentSizeFitter>();
        popup.contentLayout.VerticalFit = FitMode.PreferredSize;
        popup.myScrollRect = scroll;
        // Uses the same builder and fonts as the first rows, so added rows match them; the
        // controller adds the result to lstItem itself.
        popup.createItem = parent => MailItemTemplate.Build(parent, fonts);
        for (var i = 0; i < ROWS; i++)
        {
            var row = MailItemTemplate.Build(list, fonts);
            row.Node.SetActive(false);
            // List order must follow the order under the content, since the controller puts mail i
            // in row i.
            popup.lstItem.Add(row);
        }

        var none = Shapes.Group(panel, "noneGO", new Vector2(800, 500), new Vector2(0, 0));
        var badge = Shapes.Add(none, "badge", MailArt.ReadBadge, Color.White, new Vector2(220, 220), new Vector2(0, 110));
        Icons.Envelope(badge, 150);
        popup.descriptionTxt = t.Text(none, "descriptionTxt", 44, Theme.InkSoft, new Vector2(760, 120), new Vector2(0, -90), wrap: true);
        popup.noneGO = none;
        // Starts hidden; the controller's ShowList switches it opposite to the scroll view.
        none.SetActive(false);
    }
}
