/*
 * Builds the view tree of the mail reader and hands its parts to the controller's fields. Create
 * passes Build to the popup template; Build only lays out and wires, leaving the subject and body
 * empty until the controller's SetData and SetSubject fill them. Both body labels share one
 * scrolling column, and SetData activates the one that suits the mail's body type.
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

/// <summary>Builds the mail reader: a ribbon title, the close button, the mail's subject, the body in a scrolling well
/// (plain or rich label) and the agree button.</summary>
public static class EmailDetailPopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<EmailDetailPopupController>.Create("EmailDetailPopup", Build);

    private static void Build(PopupTemplate<EmailDetailPopupController> t, EmailDetailPopupController popup)
    {
        popup.normal = t.Fonts?.Default;
        // The controller falls back to the normal font when this one is null.
        popup.thailandFont = t.Fonts?.Thai;
        // The reader opens at full size without the grow animation, so its backdrop starts dark.
        t.Backdrop.Color = PopupBase.BackdropColor(PopupBase.BACKDROP_SHOWN_ALPHA);

        var panel = t.Panel(MailArt.Panel, new Vector2(920, 1320), new Vector2(0, -20));
        (_, popup.title) = t.Ribbon(panel, new Vector2(520, 120), new Vector2(0, 650), 52, new Vector2(480, 110));

        t.Close(panel, new Vector2(430, 630), 100, rim: true);
        // The box spans 445 to 555 above the centre, 25 clear of the well's top edge at 420, so a
        // long subject is cut with an ellipsis.
        popup.subjectTxt = t.Localized(Shapes.Text(panel, "subjectTxt", "", 46, Theme.Ink, new Vector2(800, 110), new Vector2(0, 500)));
        popup.subjectTxt.Overflow = TextOverflow.Ellipsis;

        Shapes.Add(panel, "well", MailArt.Well, MailArt.WellColor, new Vector2(840, 900), new Vector2(0, -30));
        var scroll = ScrollView.Create(panel, "myScrollRect");
        scroll.Node.SizeDelta = new Vector2(800, 860);
        scroll.Node.AnchoredPosition = new Vector2(0, -30);
        var body = scroll.Content!;
        var column = body.AddComponent<VerticalLayout>();
        column.Padding = new Padding(10, 10, 10, 10);
        column.ChildForceExpandHeight = false;
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        popup.fitter = body.AddComponent<ContentSizeFitter>();
        // The content takes its height from the active label, which lets a long mail scroll to its
        // end.
        popup.fitter.VerticalFit = FitMode.PreferredSize;
        popup.myScrollRect = scroll;

        popup.contentTxtArea = t.Localized(BodyLabel(body, "contentTxtArea", rich: false));
        // Not passed through Localized as the plain label is: the controller's SetRichFont chooses
        // this label's font.
        popup.contentTMP = BodyLabel(body, "contentTMP", rich: true);

        var agree = Shapes.Add(panel, "agreeBtn", MailArt.Button, Color.White, new Vector2(420, 130), new Vector2(0, -560), hits: true);
        popup.agreeTxt = t.Text(agree, "agreeTxt", 48, Theme.Paper, new Vector2(380, 110));
        popup.agreeBtn = agree.AddComponent<Button>();
        popup.agreeBtn.TargetGraphic = agree;
    }

    /// <summary>
    /// The 780 width is the scroll view's 800 less the column's padding of 10 on either side.
    /// </summary>
    private static Label BodyLabel(Node parent, string name, bool rich) =>
        Shapes.BodyText(parent, name, rich, HorizontalAlignment.Left, new Vector2(780, 100));
}
