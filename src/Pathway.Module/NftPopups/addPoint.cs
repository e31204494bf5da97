/*
 * Keeps one row's share of the points and moves single points to and from the popup's MaxPoint.
 * SkillPoint.Fill calls Reset once the labels hold fresh values; after that OnAdd and OnMinus
 * change count, point and MaxPoint together and rewrite the labels.
 */
#pragma warning disable CS8981 // the popup names its rows in lower case

using System.Globalization;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>One attribute row of the skill points popup: a plus and a minus that move one point between the row and the remaining points.</summary>
public sealed class addPoint
{
    public Label? txt;
    public int count;
    public Button? add;
    public Button? Minus;
    public Label?[] lists = [null, null];
    public string title = "";
    public int point;
    public Label? txtMyPoint;
    public SkillPoint? skillPoint;

    public void Reset()
    {
        count = 0;
        SetText(txt, "0");
        if (Minus is not null)
        {
            Minus.Interactable = false;
        }

        title = lists[0]?.Text ?? "";
        // Needs plain digits in the label: text with colour tags would parse as 0.
        point = int.TryParse(lists[1]?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        skillPoint?.DisAddPoint(skillPoint.MaxPoint != 0);
    }

    /// <summary>
    /// With 3 points left and a value of 12, one press gives count 1, value 13 and 2 left. At 0
    /// left the numbers stay as they are.
    /// </summary>
    public void OnAdd()
    {
        if (skillPoint is not { } popup)
        {
            return;
        }

        if (popup.MaxPoint <= 0)
        {
            popup.DisAddPoint(false);
        }
        else
        {
            count++;
            point++;
            popup.MaxPoint--;
        }

        SetText(txt, Text(count));
        Colour("#FC0DC3");
        SetText(txtMyPoint, Text(popup.MaxPoint));
        if (Minus is not null)
        {
            Minus.Interactable = count != 0;
        }

        popup.DisAddPoint(popup.MaxPoint > 0);
    }

    public void OnMinus()
    {
        if (skillPoint is not { } popup || count <= 0)
        {
            return;
        }

        count--;
        SetText(txt, Text(count));
        point--;
        // Keeps the remaining points from rising above what the tutor had at filling.
        if (popup.MaxPoint < popup.CurrentPoint)
        {
            popup.MaxPoint++;
        }

        SetText(txtMyPoint, Text(popup.MaxPoint));
        popup.DisAddPoint(popup.MaxPoint != 0);
        Colour(count > 0 ? "#FC0DC3" : "#0041A3");
        if (Minus is not null)
        {
            Minus.Interactable = count > 0;
        }
    }

    /// <summary>
    /// Builds on the stored title and number, not on the label's text, so colour tags do not nest.
    /// </summary>
    private void Colour(string hex)
    {
        SetText(lists[0], "<color=" + hex + ">" + title + "</color>");
        SetText(lists[1], "<color=" + hex + ">" + Text(point) + "</color>");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
