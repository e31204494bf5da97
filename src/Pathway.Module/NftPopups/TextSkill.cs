using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>The views of one attribute in the skill points popup: its value, its points and the points added since filling.</summary>
public sealed class TextSkill
{
    public Label? title;
    public Label? point;
    public Label? add;
}
