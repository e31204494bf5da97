/*
 * Pins the quality and box names per language: codes match in any case, "fr" falls back to
 * English, and index 7 gets the same Thai name that stands for normal.
 */
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

public class QualityNamesTests
{
    [Theory]
    [InlineData(2, "en", "Rare", "Rare box")]
    [InlineData(4, "th", "ตำนาน", "กล่องตำนาน")]
    [InlineData(0, "vi", "Thường", "Hộp Thường")]
    [InlineData(3, "VI", "Sử thi", "Hộp Sử thi")]
    [InlineData(7, "th", "ธรรมดา", "กล่องธรรมดา")]
    [InlineData(1, "fr", "Good", "Good box")]
    public void A_quality_and_its_box_are_named_in_the_language_and_an_unknown_quality_reads_as_normal(int index, string language, string name, string box) =>
        Assert.Equal((name, box), (QualityNames.Of(index, language), QualityNames.Box(index, language)));
}
