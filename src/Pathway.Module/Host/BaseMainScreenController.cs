using Pathway.Module.Text;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>Base of the screen controllers: the central controller, the language hook and the user-checking hooks.</summary>
public abstract class BaseMainScreenController : Component
{
    public GamePlayController? controller;

    /// <summary>The launch token (empty before the controller is set).</summary>
    protected string Token => controller?.dataNative.token ?? "";

    public virtual void SetMultiLanguageDisplay(Language language)
    {
    }

    public virtual void GetFullUserCheckingFromServer(string token)
    {
    }

    public virtual void UpdateUserChecking(string token, string key)
    {
    }
}
