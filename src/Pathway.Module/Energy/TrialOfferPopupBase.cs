using System.Numerics;
using Pathway.Module.Net;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// What the two trial offers share: a title, the button that takes the offer and a later label, filled from the
/// sale texts of their type; the content shows at full size once the texts are in.
/// </summary>
public abstract class TrialOfferPopupBase : SalePopupBase
{
    public Label? titleTMP;
    public Label? laterTMP;

    /// <summary>The type word of the offer's sale texts.</summary>
    protected abstract string OfferType { get; }

    /// <summary>The label of the button that takes the offer.</summary>
    protected abstract Label? OfferLabel { get; }

    public override void OnShowPopup()
    {
        ShowLoading(fadeBackdrop: true);
        GetSalePopupDetailText(Token, OfferType, () =>
        {
            if (content is not null)
            {
                content.LocalScale = Vector2.One;
            }

            OnTextsShown();
        });
    }

    public override void ShowTexts(ReturnedData data)
    {
        SetLabel(titleTMP, data.title);
        SetLabel(OfferLabel, data.button_text);
        SetLabel(laterTMP, controller?.CurrentLanguage?.later_text);
    }

    /// <summary>Runs once the offer's texts have shown.</summary>
    protected virtual void OnTextsShown()
    {
    }
}
