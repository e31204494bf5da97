/*
 * Drives the energy countdown widget alone, without a scene or server, on a headless UI whose
 * clock is set by hand. Widget builds the node tree and Ago turns an offset in seconds into the
 * loss timestamp that SetEnergyCountData expects. The tests then compare labels, fill amount and
 * remaining seconds with a refill of 300 s per point, and the last two check EnergyTimeText
 * directly.
 */
using System.Globalization;
using Pathway.Module.Energy;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class CountdownEnergyTimeTests
{
    [Theory]
    [InlineData(5, 30, "<i>05/30</i>")]
    [InlineData(12, 30, "<i>12/30</i>")]
    [InlineData(0, 5, "<i>00/05</i>")]
    [InlineData(1234, 30, "<i>1,234/30</i>")]
    public void The_count_label_pads_small_numbers_and_formats_larger_ones(int count, int max, string expected)
    {
        var (_, widget, _) = Widget(max);
        widget.SetEnergyCountData(count, Ago(widget, 10));
        Assert.Equal(expected, widget.energyCountTxt!.Text);
    }

    [Fact]
    public void A_loss_ten_seconds_ago_counts_down_from_290()
    {
        var (ui, widget, fill) = Widget(30);
        // The clock stands at 400 ms past the second and the loss at 123 ms, yet exactly 290 is
        // expected, so fractions of a second must not enter the result.
        widget.SetEnergyCountData(5, Ago(widget, 10) + ".123Z");

        Assert.Equal(290f, widget.energyTimeCount);
        Assert.Equal("04:50", widget.energyTimeTxt!.Text);
        Assert.True(widget.isCountingEnergyTime);
        Assert.Equal(5f / 30f, fill.FillAmount, 4);
        // The first label shows 290 as whole seconds. Once frames run, the float rule applies:
        // about 289.9 gives 289 + 1 = 290, so the text stays 04:50, and a second later 288.9 gives
        // 04:49.
        ui.StepFrames(6);
        Assert.Equal("04:50", widget.energyTimeTxt.Text);
        ui.StepFor(1f);
        Assert.Equal("04:49", widget.energyTimeTxt.Text);
    }

    [Fact]
    public void Full_energy_shows_no_countdown_and_full_bars()
    {
        var (_, widget, fill) = Widget(30);
        widget.SetEnergyCountData(30, Ago(widget, 10));

        Assert.False(widget.isCountingEnergyTime);
        Assert.False(widget.energyTimeTxt!.ActiveSelf);
        Assert.Equal("", widget.energyTimeTxt.Text);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void A_loss_in_the_future_counts_more_than_a_refill()
    {
        var (_, widget, _) = Widget(30);
        widget.SetEnergyCountData(5, Ago(widget, -20));
        // A loss 20 s ahead of the clock gives 300 + 20 = 320; the count is not capped at one
        // refill.
        Assert.Equal(320f, widget.energyTimeCount);
    }

    /// <summary>
    /// Hours are dropped: 3725 + 1 = 3726 s is 1 h 2 min 6 s and reads 02:06.
    /// </summary>
    [Theory]
    [InlineData(299.4f, "05:00")]
    [InlineData(298.999f, "04:59")]
    [InlineData(0f, "00:01")]
    [InlineData(-0.99f, "00:01")]
    [InlineData(-1f, "00:00")]
    [InlineData(3725f, "02:06")]
    public void Float_labels_show_the_integer_part_plus_one(float seconds, string expected) =>
        Assert.Equal(expected, EnergyTimeText.FromFloat(seconds));

    [Theory]
    [InlineData(299, "04:59")]
    [InlineData(600, "10:00")]
    [InlineData(9, "00:09")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void Integer_labels_show_whole_seconds(int seconds, string expected) =>
        Assert.Equal(expected, EnergyTimeText.FromInt(seconds));

    private static (UiContext, CountdownEnergyTime, Image) Widget(int max)
    {
        var ui = UiContext.CreateHeadless();
        ((ManualClock)ui.Clock).SetUtcNow(new DateTimeOffset(2026, 12, 1, 9, 0, 0, 400, TimeSpan.Zero));
        var node = ui.Canvas.AddChild(new Node("energy"));
        var fill = node.AddChild(new Image("fill"));
        var widget = node.AddComponent(new CountdownEnergyTime
        {
            energyCountTxt = node.AddChild(new Label("count")),
            energyTimeTxt = node.AddChild(new Label("time")),
            fill = fill,
            MAX_ENERGY_VALUE = max,
        });
        return (ui, widget, fill);
    }

    private static string Ago(CountdownEnergyTime widget, int seconds) =>
        widget.Context!.Clock.GetUtcNow().UtcDateTime.AddSeconds(-seconds).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
