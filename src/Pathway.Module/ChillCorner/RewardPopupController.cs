/*
 * Shows what a claimed mission paid out. SetData switches between the box picture and the coin, so
 * both branches set both icons and the popup can be reused for a different kind of reward.
 */
using System.Globalization;
using Pathway.Module.Host.ChillCorner;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>The reward of a claimed mission: a box by its variant, or tokens, with a congratulation.</summary>
public sealed class RewardPopupController : BasePopupController
{
    public Node? coinIcon;
    public Image? itemIcon;
    public Label? rewardTxt;
    public Label? title;
    /// <summary>
    /// Ordered by box variant, with variant 1 at index 0.
    /// </summary>
    public List<Sprite> typeSprites = [];

    /// <summary>The bands drawn over the box picture; shown only with a box sprite.</summary>
    public Node? boxBands;

    public void SetData(RewardMissionData reward)
    {
        var language = controller?.CurrentLanguage;
        MainScreenController.Fix(rewardTxt, controller?.dataNative.language);
        if (reward.type == "BOX")
        {
            // Variants count from 1: with three sprites, variant 3 picks index 2, while 0 or 4
            // picks none and does not throw.
            var sprite = reward.variant >= 1 && reward.variant <= typeSprites.Count ? typeSprites[reward.variant - 1] : null;
            if (itemIcon is not null)
            {
                itemIcon.Sprite = sprite;
                // Without a sprite the image is made transparent, as it stays active and would
                // otherwise draw as a plain white area.
                itemIcon.Color = sprite is null ? Color.Transparent : Color.White;
                itemIcon.SetActive(true);
            }

            boxBands?.SetActive(sprite is not null);
            coinIcon?.SetActive(false);
            // An amount of 1 or less shows the name alone in brackets. With no language loaded the
            // name is empty but the brackets remain.
            MainScreenController.Set(rewardTxt, BoxText(reward.amount, language?.space_box_name_text ?? ""));
        }
        else
        {
            coinIcon?.SetActive(true);
            itemIcon?.SetActive(false);
            MainScreenController.Set(rewardTxt, TokenText(reward.amount, language?.kibo_token_text ?? ""));
        }

        MainScreenController.Set(title, language?.congrats_quest_and_earn_text ?? "");
    }

    /// <summary>"[box]" for one box, "3 [box]" for more.</summary>
    public static string BoxText(int amount, string boxName) =>
        amount <= 1 ? "[" + boxName + "]" : amount.ToString(CultureInfo.InvariantCulture) + " [" + boxName + "]";

    /// <summary>"[50 tokens]".</summary>
    public static string TokenText(int amount, string tokenName) => "[" + amount.ToString(CultureInfo.InvariantCulture) + " " + tokenName + "]";

    /// <summary>
    /// Rewrites only the title, which needs nothing but the language; the reward line depends on
    /// type and amount and is written by SetData.
    /// </summary>
    public override void SetMultiLanguageText(Language language)
    {
        MainScreenController.Fix(title, controller?.dataNative.language);
        MainScreenController.Set(title, language.congrats_quest_and_earn_text);
    }
}
