/*
 * Builds the map's paging badges and notice, all hidden, and hands them to the scroller through
 * one PagingIndicator component. That component sits on the map's own node and decides how far the
 * badges stand from the edge.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The map's paging badge (a turning ring on a small pill at the edge being loaded) and its notice.
public static partial class MainArenaScreenTemplate
{
    private static void BuildPagingIndicator(Node rect, InfinityScrollUI scroller, GamePlayController controller)
    {
        // Added first, because both badges take their distance from the component's edgeInset.
        var paging = rect.AddComponent<PagingIndicator>();
        paging.topGO = PagingBadge(rect, "pagingTopGO", top: true, paging.edgeInset);
        paging.bottomGO = PagingBadge(rect, "pagingBottomGO", top: false, paging.edgeInset);

        var notice = Shapes.Add(rect, "pagingNoticeGO", SharedArt.Pill, Theme.Night.WithAlpha(0.85f), new Vector2(900, 96));
        paging.noticeTxt = Shapes.Text(notice, "pagingNoticeTxt", "", 32, Theme.Paper, new Vector2(860, 80))
            .WithFontFix(controller.Context?.Fonts);
        notice.SetActive(false);
        paging.noticeGO = notice;
        scroller.paging = paging;
    }

    private static Node PagingBadge(Node rect, string name, bool top, float inset)
    {
        var badge = Shapes.Add(rect, name, SharedArt.Pill, Theme.Night.WithAlpha(0.8f), new Vector2(120, 96));
        badge.AnchorMin = badge.AnchorMax = new Vector2(0.5f, top ? 1f : 0f);
        // The offset points inwards from the anchored edge: an inset of 90 would give -90 at the
        // top and 90 at the bottom.
        badge.AnchoredPosition = new Vector2(0, top ? -inset : inset);
        LoadErrorPanelArt.Spinner(badge, "spinner", 60, Vector2.Zero, Theme.Gold);
        badge.SetActive(false);
        return badge;
    }
}
