using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// One block of server content in a column (offer popups, introduction pages): a picture downloaded through the
/// image downloader, a rich-text block converted from HTML, rich text as sent, or plain text. Other types
/// (buttons feed their popup's own blocks) hide the cell.
/// </summary>
public sealed class SaleContentItemController : Component
{
    public const string SMALL_DOT = "•";

    public GamePlayController? controller;
    public Label? normalTxt;
    public Label? tmpTxt;
    public Image? imgContent;

    private ImageRequest? _picture;

    public void SetData(SalePopupDetailContentText data, string langCode)
    {
        _picture?.Cancel();
        _picture = null;
        normalTxt?.SetActive(false);
        tmpTxt?.SetActive(false);
        imgContent?.SetActive(false);
        switch (data.type)
        {
            case "image" when imgContent is not null:
                imgContent.Sprite = null;
                imgContent.SetActive(true);
                Node.SetActive(true);
                LoadPicture(imgContent, data.value);
                break;
            case "richtext" when tmpTxt is not null:
                tmpTxt.GetComponent<FixFontRichText>()?.FixFont(langCode);
                tmpTxt.Text = RichTextConversion.TotalConvertHtmlTextToPlainText(data.value, SMALL_DOT);
                tmpTxt.SetActive(true);
                Node.SetActive(true);
                break;
            case "text-mesh-pro" when tmpTxt is not null:
                tmpTxt.Text = data.value;
                tmpTxt.SetActive(true);
                Node.SetActive(true);
                break;
            case "text-area" when normalTxt is not null:
                normalTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(langCode);
                normalTxt.Text = data.value;
                normalTxt.SetActive(true);
                Node.SetActive(true);
                break;
            default:
                Node.SetActive(false);
                break;
        }
    }

    protected override void OnDestroy() => _picture?.Cancel();

    // A picture that fails to download leaves the cell empty.
    private void LoadPicture(Image image, string url)
    {
        if (Context is not { } context || string.IsNullOrEmpty(url))
        {
            return;
        }

        _picture = context.Images.Load(url, texture =>
        {
            if (!image.IsDestroyed)
            {
                image.Sprite = Pathway.Ui.Graphics.Sprite.FromTexture(texture, pivot: new System.Numerics.Vector2(0.5f, 0.5f));
            }
        }, error => controller?.Log.Warn($"Content picture not loaded: {error}"));
    }
}
