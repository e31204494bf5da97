/*
 * Checks the rules of the corner that need no scene or server: the battery look, countdown texts,
 * time until a release, the inventory grid and order, and the drop-rate text. Each test calls one
 * function with fixed input and compares the whole result.
 */
using Pathway.Module.Net;
using Pathway.Module.NftCorner;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Ui.Timing;
using Xunit;

namespace Pathway.Module.Tests.NftCorner;

public class NftCornerRulesTests
{
    /// <summary>
    /// The charge is truncated and held within 0 to 100 before a look is chosen, so 90.9 counts as
    /// 90 and keeps three segments. Segments step up at 21, 51 and 91; NaN and negative charges
    /// count as empty.
    /// </summary>
    [Theory]
    [InlineData(20f, 20, 1, 0, false)]
    [InlineData(21f, 21, 2, 1, false)]
    [InlineData(50f, 50, 2, 1, false)]
    [InlineData(51f, 51, 3, 2, false)]
    [InlineData(90f, 90, 3, 2, false)]
    [InlineData(90.9f, 90, 3, 2, false)]
    [InlineData(91f, 91, 4, 2, false)]
    [InlineData(150f, 100, 4, 2, false)]
    [InlineData(0.5f, 0, 0, 0, true)]
    [InlineData(-3f, 0, 0, 0, true)]
    [InlineData(float.NaN, 0, 0, 0, true)]
    public void Battery_segments_colour_and_text_follow_the_truncated_percentage(float battery, int percent, int segments, int colour, bool empty)
    {
        var look = BatteryLook.For(battery);
        Assert.Equal((percent, segments, colour, empty), (look.Percent, look.Segments, look.ColorIndex, look.OutOfBattery));
        Assert.Equal(percent + "%", look.Text);
    }

    /// <summary>
    /// The fraction is cut towards zero and one second is added: 3599.2 gives 3600, and -0.5 gives
    /// 1. Hours run past 24 without turning into days.
    /// </summary>
    [Theory]
    [InlineData(36000f, "10:00:01")]
    [InlineData(0.4f, "00:00:01")]
    [InlineData(3599.2f, "01:00:00")]
    [InlineData(59.5f, "00:01:00")]
    [InlineData(35998.5f, "09:59:59")]
    [InlineData(360000f, "100:00:01")]
    [InlineData(-0.5f, "00:00:01")]
    [InlineData(-1.5f, "00:00:00")]
    public void Countdown_text_is_the_whole_seconds_plus_one(float seconds, string text) =>
        Assert.Equal(text, NftTimes.GetCountdownLevelupTimeTextByFloat(seconds));

    [Fact]
    public void Time_until_a_release_is_counted_from_whole_seconds_and_none_once_it_has_passed()
    {
        // The clock stands 400 ms past the second. The exact gap is 35999.6 seconds, so the
        // expected 36000 shows that the fraction of the current time is dropped.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 1, 9, 0, 0, 400, TimeSpan.Zero));
        var release = new DateTimeOffset(2026, 12, 1, 19, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(36000, NftTimes.SecondsUntilRelease(release, clock));
        // Here the release falls on the current whole second; a gap of zero already counts as
        // passed.
        Assert.Null(NftTimes.SecondsUntilRelease(release - 36000_000, clock));
        Assert.Null(NftTimes.SecondsUntilRelease(release - 40000_000, clock));
    }

    /// <summary>
    /// Cells, gaps and margins fill the canvas width less 140. For 1080 that is 940 = 4 × 205 + 3 ×
    /// 40; for 600 it is 460 = 340 + 2 × 60.
    /// </summary>
    [Theory]
    [InlineData(1080f, 4, 205f, 40f, 0f)]
    [InlineData(600f, 1, 340f, 40f, 60f)]
    [InlineData(400f, 1, 140f, 40f, 60f)]
    [InlineData(1440f, 5, 236f, 30f, 0f)]
    public void Grid_layout_follows_the_canvas_width_with_at_least_one_column(float width, int columns, float cell, float spacing, float margin)
    {
        var layout = MainScreenController.InventoryLayout(width);
        Assert.Equal((columns, cell, spacing, margin, width - 140), (layout.Columns, layout.Cell, layout.Spacing, layout.Margin, layout.Width));
    }

    [Fact]
    public void Inventory_order_is_tutors_by_quality_then_boxes_by_quality_from_the_reversed_server_list()
    {
        // Type 2 is a tutor, 1 a box and 3 a chipset.
        NFTChillItemDetailData Item(int id, int type, int quality) => new() { id = id, type = type, quality = quality };
        var details = new List<NFTChillItemDetailData>
        {
            Item(1, 2, 5), Item(2, 2, 2), Item(3, 2, 5), Item(4, 1, 1), Item(5, 1, 4), Item(6, 3, 5),
        };
        var entries = details.Select(d => new NFTChillInventoryItemFullData { item_id = d.id }).Append(new() { item_id = 99 }).ToList();
        var screen = new MainScreenController();

        // Entries of equal quality keep their reversed order, so tutor 3 comes before tutor 1,
        // both of quality 5.
        var order = screen.GetSortedListItem(entries, details).Select(e => e.item_id);

        // Reversed: 99, 6, 5, 4, 3, 2, 1; the chipset and the entry without a detail record are left out.
        Assert.Equal([3, 1, 2, 5, 4], order);
    }

    [Fact]
    public void Drop_rate_text_lists_each_positive_rate_of_the_box_quality_with_its_own_wording()
    {
        var screen = new MainScreenController();
        // No rates have been set yet, which gives an empty text and no exception.
        Assert.Equal("", screen.GetFullOpenBoxRateText(4, "en"));
        screen.open_rate = new NFTChillListDetailRateData
        {
            Normal = [new() { rate = 70, quality = 1 }, new() { rate = 30, quality = 2 }],
            Epic = [new() { rate = 0, quality = 1 }, new() { rate = 2.5f, quality = 2 }, new() { rate = 90, quality = 4 }, new() { rate = 7.5f, quality = 7 }],
        };

        // Quality 4 uses the Epic list. The zero rate is left out, and the unknown quality 7 takes
        // the wording of Normal.
        Assert.Equal("2.5% Good KIBO\n90% Epic KIBO\n7.5% Normal KIBO", screen.GetFullOpenBoxRateText(4, "en"));
        Assert.Equal("2.5% ra KIBO Tốt\n90% ra KIBO Sử thi\n7.5% ra KIBO Thường", screen.GetFullOpenBoxRateText(4, "vi"));
        // Box quality 9 falls back to the Normal list, while quality 5 below gives no text because
        // its rates are not set.
        Assert.Equal("70% KIBO ระดับธรรมดา\n30% KIBO ระดับดี", screen.GetFullOpenBoxRateText(9, "th"));
        Assert.Equal("", screen.GetFullOpenBoxRateText(5, "en"));
    }
}
