using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Tells an anonymous user that a lesson is locked and offers registration: its two blocks (register, continue)
/// come from the content's button entries, in the order the content lists them.
/// </summary>
public sealed class LockedLessonV2PopupController : SalePopupBase
{
    public const string TYPE = "anonymous_user_lock_lesson_v2_unity";

    public Label? titleTxt;
    public Label? registerTxt;
    public Label? continueTxt;
    public Label? registerDescriptionTMP;
    public Label? continueDescriptionTMP;
    public Button? registerBtn;
    /// <summary>Continue: the popup's close button.</summary>
    public Button? continueBtn;
    public Node? registerGO;
    public Node? continueGO;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        registerBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = REGISTER_ACTION }));
    }

    public override void OnShowPopup()
    {
        InitDarkColorCover();
        ShowLoading(fadeBackdrop: true);
        GetSalePopupDetailText(Token, TYPE, () => Init(null, null));
    }

    public override void ShowTexts(ReturnedData data)
    {
        SetLabel(titleTxt, data.title);
        var register = data.content.FindIndex(c => c.type == "button" && c.action_type == "REGISTER");
        var wait = data.content.FindIndex(c => c.type == "button" && c.action_type == "WAIT");
        Block(register < 0 ? null : data.content[register], registerGO, registerTxt, registerDescriptionTMP);
        Block(wait < 0 ? null : data.content[wait], continueGO, continueTxt, continueDescriptionTMP);
        if (register >= 0 && wait >= 0 && registerGO is not null && continueGO is not null)
        {
            // Both blocks share a parent; the one whose entry comes first goes first.
            var (first, second) = register < wait ? (registerGO, continueGO) : (continueGO, registerGO);
            var slots = new[] { registerGO.AnchoredPosition, continueGO.AnchoredPosition }.OrderByDescending(p => p.Y).ToArray();
            first.AnchoredPosition = slots[0];
            second.AnchoredPosition = slots[1];
        }
    }

    private void Block(SalePopupDetailContentText? entry, Node? block, Label? title, Label? description)
    {
        block?.SetActive(entry is not null);
        if (entry is not null)
        {
            SetLabel(title, entry.title);
            SetLabel(description, entry.description);
        }
    }
}
