using Pathway.Module.Net;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>Writes a balance reply into a screen's token and gem labels in the module's number formats.</summary>
public static class BalanceLabels
{
    /// <summary>The token balance as a decimal number, the gems as a whole count (the fraction dropped); absent labels are skipped.</summary>
    public static void Show(GamePlayController controller, ReturnedData? data, Label? tokenTxt, Label? gemTxt)
    {
        if (tokenTxt is not null)
        {
            tokenTxt.Text = controller.ConvertFloatToString(data?.balance_token?.balance ?? 0);
        }

        if (gemTxt is not null)
        {
            gemTxt.Text = controller.ConvertIntergerToString((long)Math.Truncate(data?.balance_gem?.balance ?? 0));
        }
    }
}
