using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>The small popup that explains a locked stage or that every stage is done: a padlock or a trophy, and the text.</summary>
public sealed class LockedTopicPopupController : Host.MainArena.BasePopupController
{
    public Label? lockedTxt;
    public Button? darkBgBtn;
    public Node? lockedIconGO;
    public Node? doneIconGO;

    public void SetLockedTopicText()
    {
        SetText(l => l.when_click_locked_topic);
        lockedIconGO?.SetActive(true);
        doneIconGO?.SetActive(false);
    }

    public void SetNullTopicText()
    {
        SetText(l => l.when_completed_all_topic);
        lockedIconGO?.SetActive(false);
        doneIconGO?.SetActive(true);
    }

    /// <summary>A tap on the dark backdrop is taken and does nothing.</summary>
    public override void OnViewsReady()
    {
        base.OnViewsReady();
        darkBgBtn?.OnClick.AddListener(() => { });
    }

    /// <summary>Opens the popup with the base behaviour.</summary>
    public void Open() => Init(null, null);

    private void SetText(Func<Language, string> text)
    {
        var language = controller?.CurrentLanguage;
        SetFixedText(lockedTxt, language is null ? "" : text(language));
    }
}
