using Pathway.Module.Text;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>What the main arena screen uses of its breaking and pronunciation lesson views.</summary>
public interface IMilestoneLessonView
{
    /// <summary>The view's loading indicator; the screen's load waits until it is hidden.</summary>
    Node? loadingGO { get; }

    void SetMultiLanguageText(Language language);

    void GetCategoriesData(string token, Action? completed);
}
