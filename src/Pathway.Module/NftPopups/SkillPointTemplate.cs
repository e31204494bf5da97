/*
 * Create hands Build to PopupTemplate, and Build makes the views and stores them in the SkillPoint
 * it is given. The arrays are filled by row index, so row i has its caption, labels, buttons and
 * addPoint at the same position. Build attaches no click handlers and leaves each row's skillPoint
 * unset; SkillPoint.OnViewsReady does both from the references stored here.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>Builds the skill points popup: the title ribbon, the tutor's id, the remaining points, four attribute rows with − and + and the confirm button.</summary>
public static class SkillPointTemplate
{
    public static ViewTemplate Create() => PopupTemplate<SkillPoint>.Create("SkillPointPopup", Build);

    private static void Build(PopupTemplate<SkillPoint> t, SkillPoint popup)
    {
        var panel = t.Panel(NftArt.PopupFace, new Vector2(920, 1120));
        var (_, ribbonTitle) = t.Ribbon(panel, new Vector2(620, 130), new Vector2(0, 560), Theme.HeadingSize, new Vector2(520, 90));
        t.Close(panel, new Vector2(420, 500), 88, rim: true);
        popup.title = Shapes.Text(panel, "title", "", Theme.HeadingSize, Theme.Gold, new Vector2(600, 70), new Vector2(0, 420));
        var remaining = Shapes.Add(panel, "remaining", SharedArt.Pill, Theme.Pill, new Vector2(560, 90), new Vector2(0, 320));
        var remainingCaption = t.Text(remaining, "caption", 38, Theme.Mist, new Vector2(380, 80), new Vector2(-70, 0), HorizontalAlignment.Left);
        popup.skillpoint = Shapes.Text(remaining, "skillpoint", "", Theme.HeadingSize, Theme.Gold, new Vector2(140, 80), new Vector2(200, 0));

        var captions = new Label[4];
        // Each row sits 140 below the one before, at heights 180, 40, -100 and -240. The index
        // also fixes the attribute: 0 intel, 1 agi, 2 luck, 3 power, as SkillPoint fills and sends
        // them.
        for (var i = 0; i < 4; i++)
        {
            var row = Shapes.Add(panel, $"row{i}", IconArt.Soft, PopupTutorTemplate.AttributeRow, new Vector2(820, 120), new Vector2(0, 180 - (i * 140)));
            captions[i] = t.RichText(row, "caption", 36, Theme.InkSoft, new Vector2(300, 100), new Vector2(-240, 0), HorizontalAlignment.Left);
            var value = t.RichText(row, "value", 40, Theme.Ink, new Vector2(120, 100), new Vector2(-20, 0));
            var minus = RoundButton(row, "minus", IconArt.CoralButton, new Vector2(140, 0), "−");
            var added = Shapes.Text(row, "add", "0", 44, Theme.Ink, new Vector2(100, 100), new Vector2(240, 0));
            var plus = RoundButton(row, "plus", IconArt.GreenButton, new Vector2(340, 0), "+");
            // The value label serves as both title and point, and is also lists[1] of the row
            // below. That sharing lets SkillPoint.Fill write a number which addPoint.Reset then
            // reads back.
            popup.txtskill[i] = new TextSkill { title = value, point = value, add = added };
            // The added label is shared too: the row writes its count there and SkillPoint.confirm
            // parses it.
            popup.addPointGroup[i] = new addPoint { txt = added, add = plus, Minus = minus, lists = [captions[i], value], txtMyPoint = popup.skillpoint };
            popup.Items.Add(row);
            popup.Adds.Add(plus);
        }

        popup.txtNotification = t.Text(panel, "txtNotification", 34, Theme.Error, new Vector2(820, 80), new Vector2(0, -360), wrap: true);
        popup.confirmBtn = NftPopupParts.LabelButton(t, panel, "confirmBtn", IconArt.GoldButton, new Vector2(420, 120), new Vector2(0, -470), out var confirmLabel);
        popup.actionButtons = [popup.confirmBtn];
        NftPopupParts.Finish(t, popup);
        var table = t.Root.AddComponent<LanguageSkillPoint>();
        // The captions take entries 3 to 6 in row order, after the three single labels.
        table.txtMutilanguage = [ribbonTitle, remainingCaption, confirmLabel, captions[0], captions[1], captions[2], captions[3]];
    }

    /// <summary>
    /// Places a disc in the row with its sign as a child text, and makes the disc the button's
    /// target graphic.
    /// </summary>
    private static Button RoundButton(Node row, string name, Sprite face, Vector2 at, string sign)
    {
        var disc = Shapes.Add(row, name, face, Color.White, new Vector2(96, 96), at, hits: true);
        Shapes.Text(disc, "sign", sign, 60, Theme.Paper, new Vector2(90, 90));
        var button = disc.AddComponent<Button>();
        button.TargetGraphic = disc;
        return button;
    }
}
