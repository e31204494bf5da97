/*
 * Switches the screen's labels to one language: ApplyTexts stores the text set in Texts, then
 * copies its entries to the labels, and GetFullDataMainScreen runs it before the requests start.
 */
using Pathway.Module.Text;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The screen's own labels in the launch language, each with the font of that language.
public sealed partial class MainScreenController
{
    public void ApplyTexts(string? language)
    {
        Texts = NftCornerTexts.For(language);
        startEarningTxt.SetFixedText(Texts.StartEarning, language);
        stopEarningTxt.SetFixedText(Texts.StopEarning, language);
        skillPointsTitleTxt.SetFixedText(Texts.SkillPoints, language);
        activityTitleTxt.SetFixedText(Texts.Activity, language);
        noTutorTxt.SetFixedText(Texts.NoTutor, language);
        noTutorHintTxt.SetFixedText(Texts.NoTutorHint, language);
        emptyInventoryTxt.SetFixedText(Texts.EmptyTab, language);
        inventoryTitleTxt.SetFixedText(Texts.Inventory, language);
        allTabTxt.SetFixedText(Texts.Tabs[0], language);
        // Entry 0 belongs to the All tab, so label i takes entry i + 1. The loop stops at the
        // shorter list, leaving extra labels as they were.
        for (var i = 0; i < invenTabTexts.Count && i + 1 < Texts.Tabs.Length; i++)
        {
            invenTabTexts[i].SetFixedText(Texts.Tabs[i + 1], language);
        }
    }
}
