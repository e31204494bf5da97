/*
 * Builds one inbox row in code and returns its MailItemController, with the views stored in the
 * controller's public fields. Build makes the sized row node first, then the controller with its
 * sprites and colours, then the backgrounds, badge, labels and button that the controller drives.
 * The texts start empty, so a row shows nothing of a mail until SetData fills it.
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

/// <summary>Builds one inbox row: the two backgrounds, the envelope badge, the title, the sending date and the expiry line.</summary>
public static class MailItemTemplate
{
    public const float ROW_WIDTH = 840;
    public const float ROW_HEIGHT = 190;

    public static MailItemController Build(Node parent, FontLibrary? fonts)
    {
        var row = parent.AddChild(new Node("mailItem") { RaycastTarget = true });
        row.SizeDelta = new Vector2(ROW_WIDTH, ROW_HEIGHT);
        var sizing = row.AddComponent<LayoutElement>();
        sizing.PreferredHeight = ROW_HEIGHT;
        sizing.PreferredWidth = ROW_WIDTH;

        var item = new MailItemController
        {
            unreadSp = MailArt.UnreadBadge,
            readSp = MailArt.ReadBadge,
            yellowCol = MailArt.Yellow,
            brownCol = MailArt.Brown,
            blackCol = MailArt.Black,
        };
        item.unreadBg = Shapes.Fill(row, "unreadBg", MailArt.UnreadRow, Color.White);
        item.readBg = Shapes.Fill(row, "readBg", MailArt.ReadRow, Color.White);
        // The row starts in the unread look, matching the badge and the white and yellow text
        // below; SetLook later switches both backgrounds together, so one shows at a time.
        item.readBg.SetActive(false);

        item.myIcon = Shapes.Add(row, "myIcon", MailArt.UnreadBadge, Color.White, new Vector2(130, 130), new Vector2(-335, 0));
        Icons.Envelope(item.myIcon, 96);

        item.title = Shapes.Text(row, "title", "", 40, Color.White, new Vector2(420, 70), new Vector2(-40, 34), HorizontalAlignment.Left);
        item.title.Overflow = TextOverflow.Ellipsis;
        item.title.WithFontFix(fonts);
        // Of the three labels this one gets no font fix: it holds a dd/MM/yyyy date, and SetData
        // refits only the title and the expiry line.
        item.sendingDateTxt = Shapes.Text(row, "sendingDateTxt", "", 30, Color.White, new Vector2(200, 50), new Vector2(300, 40), HorizontalAlignment.Right);
        item.expiredDateTxt = Shapes.Text(row, "expiredDateTxt", "", 32, MailArt.Yellow, new Vector2(640, 56), new Vector2(60, -40), HorizontalAlignment.Left)
            .WithFontFix(fonts);

        // Rows are made here for the template and later by the inbox when more mails wait, so the row wires itself here.
        item.myBtn = row.AddComponent<Button>();
        // OnClickItem reads inbox and myData at the tap, so both may be assigned after this
        // wiring; a tap while inbox is null does nothing.
        item.myBtn.OnClick.AddListener(item.OnClickItem);
        row.AddComponent(item);
        return item;
    }
}
