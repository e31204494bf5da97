using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The map's sign that a page of stages is on its way: a small turning badge at the edge being loaded, and a
/// short notice there when the page could not be loaded. The notice counts down by the frame time and hides itself.
/// </summary>
public sealed class PagingIndicator : Component
{
    public Node? topGO;
    public Node? bottomGO;
    public Node? noticeGO;
    public Label? noticeTxt;

    /// <summary>Notice position from the top (when paging up) or the bottom edge, in layout units.</summary>
    public float edgeInset = 360f;

    private float _noticeLeft;

    /// <summary>Shows the badge at the top edge (<paramref name="up"/>) or the bottom edge.</summary>
    public void ShowLoading(bool up)
    {
        noticeGO?.SetActive(false);
        _noticeLeft = 0;
        topGO?.SetActive(up);
        bottomGO?.SetActive(!up);
    }

    public void HideLoading()
    {
        topGO?.SetActive(false);
        bottomGO?.SetActive(false);
    }

    /// <summary>Says at that edge, for <see cref="ScreenLoad.NOTICE_TIME"/> seconds, that the page could not be loaded.</summary>
    public void ShowNotice(bool up, string? language)
    {
        HideLoading();
        if (noticeGO is null)
        {
            return;
        }

        if (noticeTxt is not null)
        {
            noticeTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language);
            noticeTxt.Text = PagingTexts.PageFailed(language);
        }

        noticeGO.AnchorMin = noticeGO.AnchorMax = new System.Numerics.Vector2(0.5f, up ? 1f : 0f);
        noticeGO.AnchoredPosition = new System.Numerics.Vector2(0, up ? -edgeInset : edgeInset);
        noticeGO.SetActive(true);
        _noticeLeft = ScreenLoad.NOTICE_TIME;
    }

    /// <summary>True while the badge shows at either edge.</summary>
    public bool IsLoading => topGO is { ActiveSelf: true } || bottomGO is { ActiveSelf: true };

    protected override void Update(float dt)
    {
        if (_noticeLeft <= 0)
        {
            return;
        }

        _noticeLeft -= dt;
        if (_noticeLeft <= 0)
        {
            noticeGO?.SetActive(false);
        }
    }
}
