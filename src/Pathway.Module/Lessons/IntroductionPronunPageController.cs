using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>One page of the pronunciation introduction: its title and its column of content blocks.</summary>
public sealed class IntroductionPronunPageController : Component
{
    public Label? titleTMP;
    public ArraySaleContentPopup? arraySales;

    public void SetData(DocumentPageFullData page, string langCode)
    {
        titleTMP?.GetComponent<FixFontRichText>()?.FixFont(langCode);
        arraySales?.SetData(page.content, langCode);
        if (titleTMP is not null)
        {
            titleTMP.Text = page.title;
        }
    }
}
