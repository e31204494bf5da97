/*
 * Assembles the node tree of the locked-stage popup and stores the text label, backdrop button and
 * both icon nodes in LockedTopicPopupController's public fields. The controller then needs no
 * lookup: it fills the label and switches between the two icons through those fields.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>Builds the locked-stage popup: a card with a padlock (or a trophy once everything is done) and the text.</summary>
public static class LockedTopicPopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<LockedTopicPopupController>.Create("LockedTopicPopup", Build);

    private static void Build(PopupTemplate<LockedTopicPopupController> t, LockedTopicPopupController popup)
    {
        // The controller gives this button a listener that does nothing, so a backdrop tap is
        // taken without closing the popup.
        popup.darkBgBtn = t.Backdrop.AddComponent<Button>();

        var panel = t.FlatPanel(StagePopupArt.Panel, new Vector2(820, 560));
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Violet, new Vector2(170, 170), new Vector2(0, 200));
        Shapes.Add(badge, "rim", IconArt.Ring, Theme.Paper, new Vector2(170, 170));
        var padlock = Shapes.Group(badge, "lockedIconGO", new Vector2(120, 120));
        Shapes.Add(padlock, "shackle", Sprite.Ring(12), Theme.Paper, new Vector2(64, 72), new Vector2(0, 22));
        Shapes.Add(padlock, "body", LockIcon, Theme.Gold, new Vector2(86, 64), new Vector2(0, -18));
        Shapes.Add(padlock, "keyhole", IconArt.Round, Theme.GoldDeep, new Vector2(18, 18), new Vector2(0, -14));
        Shapes.Add(padlock, "keyslot", IconArt.Box, Theme.GoldDeep, new Vector2(8, 20), new Vector2(0, -26));
        popup.lockedIconGO = padlock;
        // Padlock and trophy share the badge, so only one may be active; the popup is built in its
        // locked state and SetNullTopicText swaps them.
        popup.doneIconGO = Icons.Trophy(badge, 110);
        popup.doneIconGO.SetActive(false);

        popup.lockedTxt = t.Text(panel, "lockedTxt", 42, Theme.Ink, new Vector2(720, 260), new Vector2(0, -60), wrap: true);
        t.Close(panel, new Vector2(370, 240));
    }

    /// <summary>
    /// Held in a static field, so one sprite serves the padlock body of every popup built.
    /// </summary>
    private static readonly Sprite LockIcon = Sprite.RoundedRect(12, name: "lock-icon");
}
