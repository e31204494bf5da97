/*
 * Builds a horizontal pager of card grids with a row of dots beneath it. Scrolling recolours the
 * dots continuously, while CurrentPage changes only when a drag ends and SnapToPage picks a
 * target. Both convert the normalised scroll position to a page by multiplying by PageCount - 1,
 * so pages must be equally wide and there must be at least two.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class WidgetShowcase
{
    /// <summary>Number of pages in the pager.</summary>
    public const int PageCount = 4;

    /// <summary>
    /// Three 310-wide cells with two gaps of 24 take 978, which fits in this width.
    /// </summary>
    private const float PageWidth = 1020;
    /// <summary>
    /// Fills two grid rows of three: 2 × 220 plus a gap of 24 is 464, within the pager's height of
    /// 500.
    /// </summary>
    private const int CardsPerPage = 6;
    /// <summary>
    /// One dot per page in page order, so a dot's list index is its page number.
    /// </summary>
    private readonly List<Image> _dots = [];

    private void BuildPager()
    {
        Pager = ScrollView.Create(Root, "Pager", vertical: false, horizontal: true);
        Sized(Pager.Node, preferredHeight: 500);
        var content = Pager.Content!;
        var row = content.AddComponent<HorizontalLayout>();
        row.ChildForceExpandWidth = false;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var p = 0; p < PageCount; p++)
        {
            var page = Sized(content.AddChild(new Node($"Page{p}")), preferredWidth: PageWidth);
            var grid = page.AddComponent<GridLayout>();
            grid.ColumnCount = 3;
            grid.CellSize = new Vector2(310, 220);
            grid.Spacing = new Vector2(24, 24);
            grid.ChildAlignment = LayoutAlignment.MiddleCenter;
            for (var c = 0; c < CardsPerPage; c++)
            {
                // Numbers cards across pages: page 2, position 3 gives index 15, titled Card 16.
                BuildCard(page, (p * CardsPerPage) + c);
            }
        }

        // Stops a snap still in progress so that it doesn't pull against the user's drag.
        Pager.OnDragBegin.AddListener(() => Pager.Content!.KillTweens());
        Pager.OnDragEnd.AddListener(SnapToPage);
        // With four pages, a position of 0.4 gives 1.2 and lights dot 1.
        Pager.OnValueChanged.AddListener(p => UpdateDots((int)MathF.Round(p.X * (PageCount - 1))));

        var dots = Sized(Root.AddChild(new Node("Dots")), preferredHeight: 24);
        var dotRow = dots.AddComponent<HorizontalLayout>();
        dotRow.ChildAlignment = LayoutAlignment.MiddleCenter;
        dotRow.Spacing = 14;
        dotRow.ChildControlWidth = dotRow.ChildControlHeight = false;
        dotRow.ChildForceExpandWidth = dotRow.ChildForceExpandHeight = false;
        for (var p = 0; p < PageCount; p++)
        {
            _dots.Add(dots.AddChild(new Image($"Dot{p}", ShowcaseStyle.Circle) { SizeDelta = new Vector2(18, 18), RaycastTarget = false }));
        }

        // Marks the first page at the start, before any scrolling has raised OnValueChanged.
        UpdateDots(0);
    }

    private void BuildCard(Node page, int index)
    {
        var color = ShowcaseStyle.CardColors[index % ShowcaseStyle.CardColors.Length];
        var card = page.AddChild(new Image($"Card{index}", ShowcaseStyle.Panel) { Color = color });
        var star = card.AddChild(new Image("Star", ShowcaseStyle.Star) { Color = Color.White.WithAlpha(0.85f), RaycastTarget = false });
        At(star, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(44, 44));
        // Even indexes show the Thai greeting and odd ones the Vietnamese.
        var text = card.AddChild(new Label("Text", $"<b>Card {index + 1}</b>\n<size=26>{(index % 2 == 0 ? "สวัสดีครับ" : "Xin chào")}</size>")
        {
            FontSize = 38,
            Color = Color.White,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Bottom,
            RaycastTarget = false,
        });
        text.Stretch(24, 20, 24, 20);
        card.AddComponent<Button>().OnClick.AddListener(() => SetStatus($"Card {index + 1} tapped"));
    }

    /// <summary>After a swipe, slides to the nearest page, or to the next one in the swipe's direction when it was quick.</summary>
    private void SnapToPage()
    {
        var at = Pager.HorizontalNormalizedPosition * (PageCount - 1);
        var speed = Pager.Velocity.X;
        // At 1.2, a slow release rounds to page 1. A quick one goes to 2 when the velocity is
        // negative, as the content is moving left, and to 1 when it is positive.
        var target = MathF.Abs(speed) > 400 ? (speed < 0 ? MathF.Ceiling(at) : MathF.Floor(at)) : MathF.Round(at);
        // Rounding up or down can leave the range if the content was pulled past an end, so 3.1
        // becoming 4 is brought back to 3.
        target = Math.Clamp(target, 0, PageCount - 1);
        // Leftover momentum would compete with the tween that follows; the velocity has already
        // been read above.
        Pager.StopMovement();
        CurrentPage = (int)target;
        Pager.TweenHorizontalPosition(target / (PageCount - 1), 0.3f);
        SetStatus($"Page {CurrentPage + 1} of {PageCount}");
    }

    /// <summary>
    /// Recolours every dot, so the previous one needs no tracking; a page outside the range leaves
    /// them all in the track colour.
    /// </summary>
    private void UpdateDots(int page)
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].Color = i == page ? ShowcaseStyle.Accent : ShowcaseStyle.Track;
        }
    }
}
