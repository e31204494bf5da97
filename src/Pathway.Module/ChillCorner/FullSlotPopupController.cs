using Pathway.Module.Host.ChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>Says the bag is full and the reward could not be received.</summary>
public sealed class FullSlotPopupController : BasePopupController
{
    public Label? title;
    public Label? description;

    public override void SetMultiLanguageText(Language language)
    {
        SetFixedText(title, language.inventory_full_slot_text);
        SetFixedText(description, language.can_not_receive_new_item_text);
    }
}
