using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// One block of server-authored sale content: a picture, a rich-text block or a plain text block, by the entry's
/// type. The content is data, never code: rich text keeps only the tags the conversion knows, script and style
/// elements go with their content, and pictures come only from http(s) addresses of allowed hosts.
/// </summary>
public sealed class SaleContentItemController : Component
{
    public const string SMALL_DOT = RichTextConversion.SMALL_DOT;

    public Label? normalTxt;
    public Label? tmpTxt;
    public Image? imgContent;

    /// <summary>The hosts pictures may come from (the server's, and any configured); set by the column.</summary>
    public SalePictureHosts? pictureHosts;

    private ImageRequest? _picture;

    /// <summary>Shows <paramref name="data"/> by its type; a type the cell does not draw (a button) hides the cell.</summary>
    public void SetData(SalePopupDetailContentText data, string langCode)
    {
        CancelPicture();
        normalTxt?.SetActive(false);
        tmpTxt?.SetActive(false);
        imgContent?.SetActive(false);
        switch (data.type)
        {
            case "image":
                ShowPicture(data.value);
                break;
            case "richtext":
                ShowText(tmpTxt, RichTextConversion.TotalConvertHtmlTextToPlainText(SaleContentText.Clean(data.value), SMALL_DOT), langCode);
                break;
            case "text-mesh-pro":
                ShowText(tmpTxt, SaleContentText.Clean(data.value), langCode);
                break;
            case "text-area":
                ShowText(normalTxt, data.value, langCode);
                break;
            default:
                Node.SetActive(false);
                break;
        }
    }

    protected override void OnDestroy() => CancelPicture();

    private void ShowText(Label? label, string text, string langCode)
    {
        if (label is null)
        {
            Node.SetActive(false);
            return;
        }

        label.GetComponent<FixFontRichText>()?.FixFont(langCode);
        label.GetComponent<FixForSpecialLanguage>()?.FixFont(langCode);
        label.Text = text;
        label.SetActive(true);
        Node.SetActive(true);
    }

    // The picture's sprite is cleared and the cell shown at once; the download fills it in. A picture from a host
    // that is not allowed is not fetched, and a failed download leaves the cell empty.
    private void ShowPicture(string url)
    {
        if (imgContent is null)
        {
            Node.SetActive(false);
            return;
        }

        imgContent.Sprite = null;
        imgContent.Color = Color.Transparent;
        imgContent.SetActive(true);
        Node.SetActive(true);
        if (pictureHosts?.Allows(url) != true || Context?.Images is not { } images)
        {
            Context?.Log.Warn($"Sale content: a picture from a host that is not allowed was left out ({SalePictureHosts.HostOf(url)}).");
            Node.SetActive(false);
            return;
        }

        var image = imgContent;
        _picture = images.Load(url, new ImageCallbacks
        {
            OnLoaded = texture =>
            {
                if (!image.IsDestroyed)
                {
                    image.Sprite = Sprite.FromTexture(texture);
                    image.PreserveAspect = true;
                    image.Color = Color.White;
                }
            },
            OnError = error => Context?.Log.Warn($"Sale content: the picture did not load ({error})."),
        });
    }

    private void CancelPicture()
    {
        if (_picture is { IsDone: false } request)
        {
            request.Cancel();
        }

        _picture = null;
    }
}
