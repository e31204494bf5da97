/*
 * Switches the bag panel between the bag and the three clothing tabs, and writes the clothing
 * caption. A tab click raises the panel cover, closes the active tab, opens the clicked one and
 * shows its content after a short delay; the cover drops when the opening reports its end. The
 * caption methods differ only in the word they pick from the current language, and share one
 * writer.
 */
using Pathway.Module.Text;
using Pathway.Ui.Layout;

namespace Pathway.Module.ChillCorner;

// The bag panel's four tabs and the clothing caption.
public sealed partial class MainScreenController
{
    /// <summary>
    /// Seconds between the start of a tab's opening and the moment its content is switched on.
    /// </summary>
    public const float TAB_CONTENT_DELAY = 0.2f;

    public void OnClickClothingTab(InventoryButtonTabController tab)
    {
        // Set before the early return, so the flag is right even when the tab is already active.
        isShowingBagTab = false;
        if (tab.isActive)
        {
            return;
        }

        // The page dots belong to the bag's pages, so they go off for a clothing tab;
        // OnClickBagTab brings them back.
        inventoryPageObj?.SetActive(false);
        bagCover?.SetActive(true);
        var active = GetActiveInventoryTab();
        var activeGrid = active?.demoContent?.GetComponent<GridLayout>();
        if (activeGrid is not null)
        {
            // The outgoing grid stops arranging its cells while its tab closes, and the callback
            // turns it on again. With no active tab, or no grid in it, both steps are skipped.
            activeGrid.Enabled = false;
        }

        active?.FromActiveToNonActive(() =>
        {
            if (activeGrid is not null)
            {
                activeGrid.Enabled = true;
            }
        });
        tab.FromNonActiveToActive(() => bagCover?.SetActive(false));
        StartRoutine(AfterSeconds(TAB_CONTENT_DELAY, () => tab.demoContent?.SetActive(true)));
    }

    public void OnClickBagTab()
    {
        isShowingBagTab = true;
        if (bagTab is null || bagTab.isActive)
        {
            return;
        }

        bagCover?.SetActive(true);
        GetActiveInventoryTab()?.FromActiveToNonActive(null);
        var grid = bagTab.demoContent?.GetComponent<GridLayout>();
        if (grid is not null)
        {
            // Here it is the incoming grid that rests during the movement, and it resumes before
            // the cover drops.
            grid.Enabled = false;
        }

        bagTab.FromNonActiveToActive(() =>
        {
            if (grid is not null)
            {
                grid.Enabled = true;
            }

            bagCover?.SetActive(false);
        });
        StartRoutine(AfterSeconds(TAB_CONTENT_DELAY, () =>
        {
            bagTab.demoContent?.SetActive(true);
            inventoryPageObj?.SetActive(true);
        }));
    }

    /// <summary>
    /// Also called when the profile is displayed, which makes the shirt caption the first one
    /// shown.
    /// </summary>
    public void SetShirtData() => SetClothingCaption(l => l.shirt_text);

    public void SetTrousersData() => SetClothingCaption(l => l.trousers_text);

    public void SetShoeData() => SetClothingCaption(l => l.shoe_text);

    /// <summary>The caption of a clothing kind, shown when a figure's item is selected.</summary>
    public void ShowClothingCaption(ClothingItemType kind)
    {
        switch (kind)
        {
            case ClothingItemType.Trousers:
                SetTrousersData();
                break;
            case ClothingItemType.Shoe:
                SetShoeData();
                break;
            // Shirt and any kind without a case of its own get the shirt caption.
            default:
                SetShirtData();
                break;
        }
    }

    private void WireTabs()
    {
        shoeTab?.myBtn?.OnClick.AddListener(() => OnClickClothingTab(shoeTab));
        trouserTab?.myBtn?.OnClick.AddListener(() => OnClickClothingTab(trouserTab));
        shirtTab?.myBtn?.OnClick.AddListener(() => OnClickClothingTab(shirtTab));
        bagTab?.myBtn?.OnClick.AddListener(OnClickBagTab);
    }

    private void SetClothingCaption(Func<Language, string> kind)
    {
        // Without a controller or a loaded language the old caption stays.
        if (controller?.CurrentLanguage is not { } language)
        {
            return;
        }

        var code = controller.dataNative.language;
        Fix(clothingTitleTxt, code);
        Fix(clothingContentTxt, code);
        // Two lines of rich text: the outfit heading in green, then the clothing kind in blue. The
        // description below is the same for all kinds.
        Set(clothingTitleTxt, "<color=#14AE51>" + language.outfit_future_text + "</color>\n<color=#2771C4>" + kind(language) + "</color>");
        Set(clothingContentTxt, language.outfit_future_description_text);
    }
}
