using Pathway.Module.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>The small popup that explains a locked stage or that every stage is done.</summary>
public sealed class LockedTopicPopupController : Host.MainArena.BasePopupController
{
    private bool _backdropWired;

    public Label? lockedTxt;
    public Button? darkBgBtn;
    public Pathway.Ui.Graphics.Sprite? lockedIconSp;
    public Pathway.Ui.Graphics.Sprite? doneIconSp;
    public Image? iconImg;
    public Pathway.Ui.Nodes.Node? lockedIconGO;
    public Pathway.Ui.Nodes.Node? doneIconGO;

    public void SetLockedTopicText()
    {
        SetText(l => l.when_click_locked_topic, lockedIconSp);
        lockedIconGO?.SetActive(true);
        doneIconGO?.SetActive(false);
    }

    public void SetNullTopicText()
    {
        SetText(l => l.when_completed_all_topic, doneIconSp);
        lockedIconGO?.SetActive(false);
        doneIconGO?.SetActive(true);
    }

    /// <summary>Opens the popup with the base behaviour; a tap on the dark backdrop does nothing.</summary>
    public void Open()
    {
        if (!_backdropWired && darkBgBtn is not null)
        {
            _backdropWired = true;
            darkBgBtn.OnClick.AddListener(() => { });
        }

        Init(null, null);
    }

    private void SetText(Func<Language, string> text, Pathway.Ui.Graphics.Sprite? icon)
    {
        var language = controller?.CurrentLanguage;
        if (lockedTxt is not null)
        {
            lockedTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
            lockedTxt.Text = language is null ? "" : text(language);
        }

        if (iconImg is not null && icon is not null)
        {
            iconImg.Sprite = icon;
        }
    }
}
