using System.Collections;
using Pathway.Module.Host;
using Pathway.Module.Host.NFTChillPopup;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>
/// What the NFT popups built on the popup base share: their earn client, the load of the opening chain (one
/// step that runs the whole chain; a request of it that ends without result tries the chain again and finally
/// shows the notice and closes), and the action guard: while an action's request is in flight its buttons are
/// unusable, so a double tap sends one request, and a request that got no answer ends the guard with a red line.
/// </summary>
public abstract class NftPopupBase : BasePopupController, IShowablePopup
{
    public const string STEP_OPENING = "opening";

    private ScreenLoad? _load;
    private bool _openingDone;
    private Action<RequestFailure>? _actionFailed;

    /// <summary>The notice of a failed opening and its text (template).</summary>
    public Node? noticeGO;
    public Label? noticeTxt;

    /// <summary>The buttons that are unusable while an action runs (template).</summary>
    public List<Button> actionButtons = [];

    /// <summary>True from an action's first request until its flow has ended.</summary>
    public bool IsBusy { get; private set; }

    public CallApi Api => Node.GetComponent<CallApi>() ?? throw new InvalidOperationException($"{Node.Name} has no earn client.");

    /// <summary>The popup's load (one step: the opening chain).</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, Node.Name,
        new LoadNotice(this, loadingGO, noticeGO, noticeTxt, NftPopupTexts.LoadFailed));

    protected string? Language => controller?.dataNative.language;

    /// <summary>The NFT chill corner behind the popup, while it is loaded.</summary>
    protected INftChillMainScreen? MainScreen => controller?.LiveNftCorner;

    /// <summary>The main arena behind the popup, while it is loaded.</summary>
    protected IMainArenaScreen? MainArena => controller?.LiveMainArena;

    /// <summary>The balance texts the screen behind the popup shows now (the corner's, else the main arena's), empty without either.</summary>
    protected (string Tokens, string Gems) ShownBalances() =>
        MainScreen is { } corner ? (corner.GetKIBOTokenText(), corner.GetKIBOGemText())
        : MainArena is { } arena ? (arena.GetKIBOTokenText(), arena.GetKIBOGemText())
        : ("", "");

    public abstract void Show();

    /// <summary>Runs the opening chain on the load: <paramref name="chain"/> starts it and calls the given action at its end.</summary>
    protected void StartOpening(Action<Action> chain, Action whenDone)
    {
        _openingDone = false;
        _actionFailed = null;
        Api.ActionSkipped = OnRequestSkipped;
        Load.Start([new LoadStep(STEP_OPENING, () => _openingDone, () => chain(() => _openingDone = true))]);
        Load.WaitForAll(whenDone);
    }

    /// <summary>Begins an action: false (and nothing happens) while another runs. <paramref name="failed"/> hears a request that got no result.</summary>
    protected bool BeginAction(Action<RequestFailure> failed)
    {
        if (IsBusy || isScaling)
        {
            return false;
        }

        IsBusy = true;
        _actionFailed = failed;
        Api.ActionSkipped = OnRequestSkipped;
        SetButtons(false);
        return true;
    }

    // A popup that hides (closed, or given up after a failed load) ends the action it was running, so the next
    // opening starts with usable buttons.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsBusy)
        {
            EndAction();
        }
    }

    /// <summary>Ends the running action: its buttons are usable again.</summary>
    protected void EndAction()
    {
        IsBusy = false;
        _actionFailed = null;
        SetButtons(true);
    }

    /// <summary>Runs <paramref name="then"/> once the NFT corner has finished the reload it was just asked for (at once without the screen).</summary>
    protected void ReloadMainScreen(Action then)
    {
        if (MainScreen is not { } screen)
        {
            then();
            return;
        }

        screen.ReloadMainScreenData();
        StartWaitingToReloadCompleted(then);
    }

    /// <summary>Asks the main arena for its balances again (the top bar follows a purchase); nothing without the screen.</summary>
    protected void ReloadMainArenaBalances()
    {
        if (MainArena is { } arena && controller is { } gamePlay)
        {
            arena.GetBalanceData(gamePlay.dataNative.token);
        }
    }

    /// <summary>Reloads the main arena's tutor strip and runs <paramref name="then"/> once it is reloaded (at once without the screen).</summary>
    protected void ReloadMainArenaInventory(Action then)
    {
        if (MainArena is not { } arena || controller is not { } gamePlay)
        {
            then();
            return;
        }

        arena.GetInventoryData(gamePlay.dataNative.token);
        StartRoutine(WaitUntil(() => arena.isGetInventoryCompleted || gamePlay.LiveMainArena != arena, then));
    }

    protected void SetButtons(bool usable)
    {
        foreach (var button in actionButtons)
        {
            button.Interactable = usable;
        }
    }

    private static IEnumerator WaitUntil(Func<bool> condition, Action then)
    {
        yield return Wait.Until(condition);
        then();
    }

    private void OnRequestSkipped(RequestFailure why)
    {
        if (Load.Steps.ContainsKey(STEP_OPENING))
        {
            Load.Check(STEP_OPENING, why);
            return;
        }

        if (_actionFailed is { } failed)
        {
            var action = failed;
            EndAction();
            loadingGO?.SetActive(false);
            action(why);
        }
    }
}
