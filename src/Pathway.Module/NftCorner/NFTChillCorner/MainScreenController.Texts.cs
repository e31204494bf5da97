using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The screen's own labels in the launch language, each with the font of that language.
public sealed partial class MainScreenController
{
    public void ApplyTexts(string? language)
    {
        Texts = NftCornerTexts.For(language);
        SetText(startEarningTxt, Texts.StartEarning, language);
        SetText(stopEarningTxt, Texts.StopEarning, language);
        SetText(skillPointsTitleTxt, Texts.SkillPoints, language);
        SetText(activityTitleTxt, Texts.Activity, language);
        SetText(noTutorTxt, Texts.NoTutor, language);
        SetText(noTutorHintTxt, Texts.NoTutorHint, language);
        SetText(emptyInventoryTxt, Texts.EmptyTab, language);
        SetText(inventoryTitleTxt, Texts.Inventory, language);
        SetText(allTabTxt, Texts.Tabs[0], language);
        for (var i = 0; i < invenTabTexts.Count && i + 1 < Texts.Tabs.Length; i++)
        {
            SetText(invenTabTexts[i], Texts.Tabs[i + 1], language);
        }
    }

    private static void SetText(Label? label, string text, string? language)
    {
        if (label is null)
        {
            return;
        }

        label.GetComponent<FixForSpecialLanguage>()?.FixFont(language);
        label.Text = text;
    }
}
