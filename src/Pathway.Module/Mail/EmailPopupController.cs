using System.Collections;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Mail;

/// <summary>
/// The inbox: every system mail that has not expired, in server order, or the empty view. The template gives
/// a set of rows; when more mails are waiting, more rows are made from the same row template, so no mail is
/// left out. Tapping a row marks the mail read (on the screen at once, then on the server) and opens it; closing
/// the mail brings the inbox back where it was scrolled.
/// </summary>
public sealed class EmailPopupController : Host.MainArena.BasePopupController, IEmailPopup
{
    public const string PLACEHOLDER_ID_PREFIX = "local-";

    private List<UserMailFullData> _userMails = [];

    public Label? title;
    public Label? descriptionTxt;
    public Node? noneGO;
    public ScrollView? myScrollRect;
    public ContentSizeFitter? contentLayout;
    public List<MailItemController> lstItem = [];

    /// <summary>Makes one more row under the list's content (the template's row builder).</summary>
    public Func<Node, MailItemController>? createItem;

    public override void SetMultiLanguageText(Language language)
    {
        SetFixedText(title, language.email_title_text);
        SetFixedText(descriptionTxt, language.none_new_email_text);
    }

    /// <summary>Fills the list with the unexpired mails and opens the popup with the list at its top.</summary>
    public void SetData(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails) => SetData(userMails, systemMails, null);

    /// <summary>
    /// Fills the list with the unexpired mails and opens the popup with the list's content at a vertical offset kept
    /// from an earlier inbox (in the content's own units, so the opening's scale plays no part), or at its top.
    /// </summary>
    public void SetData(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails, float? listOffset)
    {
        _userMails = userMails;
        StopAllRoutines();
        var now = ServerTime.Now((Context ?? controller?.Context ?? RequireContext()).Clock);
        var kept = systemMails.Where(m => ServerTime.IsBefore(now, m.expired_date)).ToList();
        if (kept.Count == 0)
        {
            ShowList(false);
        }
        else
        {
            ShowList(true);
            SetFitter(false);
            GrowRows(kept.Count);
            for (var i = 0; i < lstItem.Count; i++)
            {
                if (i < kept.Count && controller is not null)
                {
                    lstItem[i].inbox = this;
                    lstItem[i].SetData(controller, userMails, kept[i]);
                }
                else
                {
                    lstItem[i].Node.SetActive(false);
                }
            }
        }

        Init(null, null);
        if (kept.Count > 0)
        {
            StartRoutine(FitThenScroll(listOffset));
        }
    }

    /// <summary>Lays the list out again after a row hid itself; shows the empty view when none is left.</summary>
    public void UpdateHeightContentLayout()
    {
        if (!lstItem.Any(r => r.IsShown))
        {
            ShowList(false);
            return;
        }

        ShowList(true);
        SetFitter(false);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(FitNextFrame());
        }
        else
        {
            SetFitter(true);
        }
    }

    /// <summary>
    /// Marks a mail read on the screen and on the server, then swaps the inbox for the mail's detail popup; closing
    /// that brings the inbox back at the same scroll position.
    /// </summary>
    public void ReadMail(SystemMailFullData mail)
    {
        var owner = controller?.mainArenaScr as IMailInboxOwner;
        var userMails = owner?.UserMails ?? _userMails;
        if (userMails.FirstOrDefault(u => u.mail_id == mail._id) is { } record)
        {
            record.is_read = true;
        }
        else
        {
            userMails.Add(new UserMailFullData { is_read = true, mail_id = mail._id, _id = PLACEHOLDER_ID_PREFIX + mail._id });
        }

        owner?.UpdateExclamationMarkMail();
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.POST_READ_MAIL), JsonRecords.Write(new ReadMailTranferData { mail_id = mail._id }),
            null, null, controller.dataNative.token, PopUpLevel.CANT_REACH_SERVER);
        var listOffset = myScrollRect?.Content?.AnchoredPosition.Y;
        Node.SetActive(false);
        var body = mail.body ?? new MailDetailTextData();
        controller.SpawnEmailDetailPopup(p =>
        {
            if (owner is not null)
            {
                owner.EmailDetailPop = p;
            }

            if (p is EmailDetailPopupController detail)
            {
                detail.SetData(body.value, mail.body_type);
                detail.SetSubject(mail.title?.value);
                detail.backToInbox = owner is null ? null : () => owner.ReopenInbox(listOffset ?? 0);
            }
        });
    }

    private void GrowRows(int count)
    {
        var parent = myScrollRect?.Content;
        while (lstItem.Count < count && createItem is not null && parent is not null)
        {
            lstItem.Add(createItem(parent));
        }
    }

    private IEnumerator FitThenScroll(float? listOffset)
    {
        yield return null;
        SetFitter(true);
        yield return null;
        if (myScrollRect is null)
        {
            yield break;
        }

        myScrollRect.VerticalNormalizedPosition = 1;
        if (listOffset is { } offset && myScrollRect.Content is { } list)
        {
            // Back where the earlier inbox was left. The offset is in the list's own units, so the panel's opening
            // scale plays no part; past the end of a list that got shorter (mails expired meanwhile) it springs back
            // like any overscroll.
            list.AnchoredPosition = list.AnchoredPosition with { Y = offset };
            myScrollRect.StopMovement();
        }
    }

    private IEnumerator FitNextFrame()
    {
        yield return null;
        SetFitter(true);
    }

    private void ShowList(bool shown)
    {
        noneGO?.SetActive(!shown);
        myScrollRect?.Node.SetActive(shown);
    }

    private void SetFitter(bool on)
    {
        if (contentLayout is not null)
        {
            contentLayout.Enabled = on;
        }
    }
}
