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

    /// <summary>Back to an already loaded view: restores its remembered scroll offset and offers its popups again.</summary>
    void SetupUIBeforeSwiping();

    /// <summary>Locks every lesson when the user lacks the view's permission.</summary>
    void CheckLessonPermission();

    /// <summary>Scrolls the list by one screenful: a negative count up, a positive one down.</summary>
    void ScrollPage(int pages);
}
