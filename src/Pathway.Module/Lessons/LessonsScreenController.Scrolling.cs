using System.Numerics;
using Pathway.Ui.Animation;

namespace Pathway.Module.Lessons;

// The floating category title, the remembered scroll offset and paging the list by keyboard.
public abstract partial class LessonsScreenController
{
    /// <summary>Normalized position from which the list counts as at its top (its first group names its category).</summary>
    public const float TOP_POSITION = 0.99f;

    /// <summary>Seconds a keyboard page takes to scroll.</summary>
    public const float PAGE_TIME = 0.25f;

    /// <summary>The scroll offset: the content's vertical position, 0 at the top of the list.</summary>
    public float ScrollOffset => contentPanel?.AnchoredPosition.Y ?? 0;

    /// <summary>Shows the name of the category the scroll position is in (none while fewer than two categories are known and the view is loading).</summary>
    public void CheckAndShowMilestoneTitle()
    {
        if (contentPosYs.Count != milestoneTitles.Count)
        {
            return;
        }

        if (contentPosYs.Count < 2)
        {
            if (IsLoadingCompleted && milestoneTitles.Count > 0)
            {
                SetTitle(milestoneTitles[0]);
            }
            else if (!IsLoadingCompleted)
            {
                SetTitle("");
            }

            return;
        }

        var y = ScrollOffset;
        for (var i = 0; i + 1 < contentPosYs.Count; i++)
        {
            if (y < contentPosYs[i + 1])
            {
                SetTitle(milestoneTitles[i]);
                return;
            }
        }

        SetTitle(milestoneTitles[^1]);
    }

    /// <summary>Back to the loaded view: the list returns to the remembered offset, then the title and popups follow.</summary>
    public void SetupUIBeforeSwiping()
    {
        if (!IsLoadingCompleted)
        {
            return;
        }

        SetContentOffset(currentContentPosY);
        AfterFrames(1, CheckAndShowMilestoneTitle);
        AfterSeconds(0.5f, CheckToShowOutofNotificationPopup);
    }

    /// <summary>Scrolls the list by <paramref name="pages"/> viewport heights (negative: up), within its ends.</summary>
    public void ScrollPage(int pages)
    {
        if (contentPanel is not { } content || myScrollRect is null || !IsLoadingCompleted)
        {
            return;
        }

        var viewport = myScrollRect.Viewport.Rect.Height;
        var most = MathF.Max(0, content.SizeDelta.Y - viewport);
        var to = Math.Clamp(ScrollOffset + (pages * viewport * 0.8f), 0, most);
        myScrollRect.StopMovement();
        content.TweenAnchoredPosition(new Vector2(content.AnchoredPosition.X, to), PAGE_TIME);
    }

    protected void SetContentOffset(float y)
    {
        myScrollRect?.StopMovement();
        if (contentPanel is not null)
        {
            contentPanel.AnchoredPosition = new Vector2(0, y);
        }
    }

    private void OnScrollChanged(Vector2 position)
    {
        if (position.Y >= TOP_POSITION)
        {
            SetTitle("");
        }
        else
        {
            CheckAndShowMilestoneTitle();
        }
    }

    private void SetTitle(string text)
    {
        if (titleTxt is not null)
        {
            titleTxt.Text = text;
        }

        titleBg?.SetActive(text.Length > 0);
    }
}
