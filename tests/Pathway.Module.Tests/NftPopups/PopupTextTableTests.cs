/*
 * Guards the translation tables of the popups. One theory loads each language resource through its
 * own list type and compares the entries field by field, using reflection because the list types
 * differ. The other checks how a launch language code selects an entry, including an unknown code
 * and null.
 */
using System.Reflection;
using Pathway.Module.Net;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class PopupTextTableTests
{
    /// <summary>
    /// A new table is covered once its resource and list type are added here.
    /// </summary>
    public static TheoryData<string, Type> Tables => new()
    {
        { "Languages/Tutor", typeof(ListLanguageTutor) },
        { "Languages/TutorBox", typeof(ListLanguageTutorBox) },
        { "Languages/BuyGems", typeof(ListLanguageBuyGems) },
        { "Languages/SkillPoint", typeof(ListLanguageSkillPoint) },
        { "Languages/StopLearning", typeof(ListLanguageStopLearning) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_text_is_there_in_en_th_and_vi_and_th_vi_are_translated(string resource, Type listType)
    {
        // The list type is known only at run time, so the generic reader is closed over it by
        // reflection; the null target below fits a static method.
        var read = typeof(JsonRecords).GetMethod(nameof(JsonRecords.Read))!.MakeGenericMethod(listType);
        var list = read.Invoke(null, [ModuleResources.ReadText(resource)])!;
        var entries = ((System.Collections.IEnumerable)listType.GetField("Languages")!.GetValue(list)!).Cast<object>().ToList();
        // Takes the fields from the entry type itself, so a newly added text is checked without
        // touching this test.
        var fields = entries[0].GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.Name != "language_code").ToList();
        string Text(object e, FieldInfo f) => (string)f.GetValue(e)!;
        // A language code listed twice makes ToDictionary throw, which fails the test as well.
        var byCode = entries.ToDictionary(e => (string)e.GetType().GetField("language_code")!.GetValue(e)!);
        Assert.Equal(["en", "th", "vi"], byCode.Keys.Order());
        foreach (var field in fields)
        {
            Assert.All(byCode.Values, e => Assert.False(string.IsNullOrWhiteSpace(Text(e, field)), $"{resource} {field.Name} is empty"));
            foreach (var code in new[] { "th", "vi" })
            {
                // Short captions such as "Level up" must be translated too; none may be the English text.
                Assert.NotEqual(Text(byCode["en"], field), Text(byCode[code], field));
            }
        }

        // One character from the Thai Unicode block is enough, so digits or Latin words may be
        // mixed into a text.
        Assert.All(fields, f => Assert.Contains(Text(byCode["th"], f), c => c is >= '\u0E00' and <= '\u0E7F'));
    }

    [Theory]
    [InlineData("VI", "Xác nhận")]
    [InlineData("th", "ยืนยัน")]
    [InlineData("fr", "Confirm")]
    [InlineData(null, "Confirm")]
    public void The_launch_language_picks_its_entry_ignoring_case_and_falls_back_to_english(string? code, string confirm) =>
        Assert.Equal(confirm, new LanguageSkillPoint().GetLanguage(code).confirm);
}
