using Pathway.Module.Text;
using Pathway.Ui.Layout;
using Pathway.Ui.Widgets;
using UiFont = Pathway.Ui.Text.Font;

namespace Pathway.Module.Mail;

/// <summary>
/// Shows one mail's body: plain text, or rich text for "text-mesh-pro" bodies (in the Thai font for Thai).
/// Its subject shows above the body; the agree button, the close button and the back key close it, and then
/// <see cref="backToInbox"/> brings the inbox back.
/// </summary>
public sealed class EmailDetailPopupController : Host.MainArena.BasePopupController
{
    public const string RICH_BODY = "text-mesh-pro";

    public Label? title;

    /// <summary>The mail's subject, above its body.</summary>
    public Label? subjectTxt;
    public Label? agreeTxt;
    public Button? agreeBtn;
    public Label? contentTxtArea;
    public Label? contentTMP;
    public UiFont? normal;
    public UiFont? thailandFont;
    public ContentSizeFitter? fitter;
    public ScrollView? myScrollRect;

    /// <summary>Runs once the user has closed the mail (set by the inbox that opened it; used once).</summary>
    public Action? backToInbox;

    /// <summary>The rich-text label (the same view as <see cref="contentTMP"/>).</summary>
    public Label? contentTxt => contentTMP;

    public override void SetMultiLanguageText(Language language)
    {
        SetFixedText(title, language.mail_detail_text);
        SetFixedText(agreeTxt, language.agree_text);
        SetRichFont();
    }

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        agreeBtn?.OnClick.AddListener(OnClickAgree);
    }

    /// <summary>Fills the body and shows the popup at full size.</summary>
    public void SetData(string value, string body_type)
    {
        if (content is not null)
        {
            content.LocalScale = System.Numerics.Vector2.One;
        }

        var rich = body_type == RICH_BODY;
        contentTMP?.SetActive(rich);
        contentTxtArea?.SetActive(!rich);
        if (rich)
        {
            SetRichFont();
            if (contentTMP is not null)
            {
                contentTMP.Text = value ?? "";
            }
        }
        else if (contentTxtArea is not null)
        {
            contentTxtArea.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
            contentTxtArea.Text = value ?? "";
        }

        if (myScrollRect is not null)
        {
            myScrollRect.VerticalNormalizedPosition = 1;
        }

        Node.SetActive(true);
    }

    /// <summary>Shows the mail's subject (its title in the user's language).</summary>
    public void SetSubject(string? subject)
    {
        if (subjectTxt is not null)
        {
            subjectTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
            subjectTxt.Text = subject ?? "";
        }
    }

    public void OnClickAgree() => CloseByUser();

    protected override void OnClosedByUser()
    {
        var back = backToInbox;
        backToInbox = null;
        back?.Invoke();
    }

    private void SetRichFont()
    {
        var font = controller?.dataNative.language == FixFontRichText.THAI_CODE ? thailandFont ?? normal : normal;
        if (contentTMP is not null && font is not null)
        {
            contentTMP.Font = font;
        }
    }
}
