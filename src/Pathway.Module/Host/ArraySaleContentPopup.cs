using Pathway.Module.Net;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>
/// The column of sale content blocks: cell i shows entry i, cells beyond the entries are hidden. A list longer
/// than the template's cells gets more cells, built like the others, so every entry is shown.
/// </summary>
public sealed class ArraySaleContentPopup : Component
{
    public SaleContentItemController[] arrItem = [];

    /// <summary>Builds one more cell under the column (set by the template).</summary>
    public Func<SaleContentItemController>? newItem;

    public SalePictureHosts? pictureHosts;

    public void SetData(List<SalePopupDetailContentText> contents, string langCode)
    {
        if (contents.Count > arrItem.Length && newItem is not null)
        {
            arrItem = [.. arrItem, .. Enumerable.Range(0, contents.Count - arrItem.Length).Select(_ => newItem())];
        }

        for (var i = 0; i < arrItem.Length; i++)
        {
            var cell = arrItem[i];
            cell.pictureHosts = pictureHosts;
            if (i < contents.Count)
            {
                cell.SetData(contents[i], langCode);
            }
            else
            {
                cell.Node.SetActive(false);
            }
        }
    }
}
