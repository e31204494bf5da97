/*
 * Creates the nodes of one mission row and wires them into a new QuestItemController, which it
 * returns. The row comes back active, with placeholder-free but empty labels; MissionPopupTemplate
 * hides it until SetData fills it and shows it.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>Builds one mission row: card, reward icon in a disc with its highlight, name, state text, progress bar and cover.</summary>
internal static class QuestItemTemplate
{
    /// <summary>
    /// Used both as the card's size and as its preferred height. The group's vertical layout reads
    /// the preferred height, so the two must agree.
    /// </summary>
    public const float HEIGHT = 210;

    public static QuestItemController Build(Node parent, FontLibrary? fonts)
    {
        var w = MissionPopupTemplate.LIST_WIDTH;
        var card = Shapes.Add(parent, "questItem", SharedArt.Card, Color.White, new Vector2(w, HEIGHT), hits: true);
        card.AddComponent(new LayoutElement { PreferredHeight = HEIGHT });
        var row = card.AddComponent<QuestItemController>();
        row.myBtn = card.AddComponent<Button>();
        row.myBtn.TargetGraphic = card;

        var disc = Shapes.Add(card, "disc", IconArt.Round, Color.FromHex("#EFE9FF"), new Vector2(160, 160)).Anchor(0, 0.5f);
        // With a centred pivot on the left edge's anchor, the disc's middle lies 110 in, so at 160
        // wide it spans 30 to 190 from the card's edge.
        disc.Pivot = new Vector2(0.5f, 0.5f);
        disc.AnchoredPosition = new Vector2(110, 0);
        var highlight = Shapes.Add(disc, "highlight", ChillArt.Highlight, Theme.Gold.WithAlpha(0.7f), new Vector2(190, 190));
        // 1.5 degrees per 0.02 s step is 75 degrees a second, a full turn in 4.8 s. It stands
        // still until the row's state sets isRotating.
        highlight.AddComponent(new RotatingHighlight { speed = 1.5f });
        row.highlight = highlight;
        // Both icons are built in the same disc; ShowIcon later leaves just one of them active.
        var (box, _) = ChillViews.Box(disc, "itemIcon", new Vector2(100, 88));
        row.itemIcon = box;
        row.tokenIcon = Icons.Coin(disc, 100);

        row.titleTxt = ChillViews.Text(card, "titleTxt", 38, Theme.Ink, new Vector2(760, 60), new Vector2(90, 58), fonts, HorizontalAlignment.Left);
        row.contentTxt = ChillViews.Text(card, "contentTxt", 28, Theme.InkSoft, new Vector2(760, 80), new Vector2(90, -6), fonts, HorizontalAlignment.Left, wrap: true);
        var progress = Shapes.Add(card, "progress", ChillArt.Progress, Theme.Mist, new Vector2(760, 24), new Vector2(90, -70));
        var fill = Shapes.Add(progress, "fullProgress", IconArt.BarFill, Color.White, new Vector2(760, 24));
        fill.Stretch();
        row.progress = progress;
        row.fullProgress = fill;
        var cover = Shapes.Fill(card, "cover", SharedArt.Card, Color.White.WithAlpha(0.55f));
        Shapes.Add(cover, "check", IconArt.Round, Theme.Mint, new Vector2(64, 64)).Anchor(1, 1).AnchoredPosition = new Vector2(-24, -24);
        Shapes.Text(cover, "tick", "✓", 44, Theme.Paper, new Vector2(64, 64)).Anchor(1, 1).AnchoredPosition = new Vector2(-24, -24);
        row.cover = cover;
        // Off at first, since only the completed state covers the row.
        cover.SetActive(false);
        return row;
    }
}
