/*
 * Checks how translated texts are loaded from a JSON resource and how a language code picks a
 * record. Some tests hand the controller a document through a delegate; others read the packaged
 * resource and walk the public fields of Language by reflection, so a new field is covered without
 * naming it here. The direct reader is held to the results of the record serializer, so a change
 * to either must keep both in step.
 */
using System.Reflection;
using System.Text;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

public class MultiLanguageControllerTests
{
    [Theory]
    [InlineData("en", "en")]
    [InlineData("th", "th")]
    [InlineData("TH", "th")]
    [InlineData("Vi", "vi")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("fr", "en")]
    public void Language_codes_match_ignoring_case_and_fall_back_to_english(string? code, string expected)
    {
        var controller = new MultiLanguageController();
        controller.InitCurrentLanguage(code);
        Assert.Equal(expected, controller.currentLanguage?.language_code);
    }

    [Fact]
    public void Without_english_the_first_record_is_used()
    {
        var controller = new MultiLanguageController(() =>
            "{\"Languages\":[{\"language_code\":\"th\"},{\"language_code\":\"vi\"}]}");
        // No record matches "fr" and there is no "en" to fall back on, so the first in document
        // order, "th", is expected.
        Assert.Equal("th", controller.GetLanguage("fr")?.language_code);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"Languages\":[]}")]
    [InlineData("not json")]
    public void A_missing_or_empty_resource_leaves_no_language(string? document)
    {
        var controller = new MultiLanguageController(() => document);
        controller.InitCurrentLanguage("en");
        Assert.Null(controller.currentLanguage);
        // Null, an empty list and malformed text all have to be reported through LastError instead
        // of an exception.
        Assert.NotNull(controller.LastError);
    }

    [Fact]
    public void Every_packaged_language_fills_all_97_texts()
    {
        var text = ModuleResources.ReadText(MultiLanguageController.RESOURCE_PATH);
        Assert.True(JsonRecords.TryRead<ListMultiLanguage>(text, out var list));
        var fields = typeof(Language).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Adding or removing a text field means changing this count and every packaged language
        // together.
        Assert.Equal(97, fields.Length);
        // The comparison is ordered, so the sequence of records in the resource matters as well as
        // their codes.
        Assert.Equal(new[] { "en", "th", "vi" }, list.Languages.Select(l => l.language_code));
        foreach (var language in list.Languages)
        {
            foreach (var field in fields)
            {
                Assert.False(string.IsNullOrWhiteSpace((string?)field.GetValue(language)), $"{language.language_code}.{field.Name}");
            }
            // Each translation has to keep this literal marker unchanged inside the sentence.
            Assert.Contains("_abcxyz_", language.sure_choose_gender_text);
        }
    }

    [Theory]
    [InlineData("th", "kibo_token_text")]
    [InlineData("vi", "kibo_token_text,breaking_text")]
    public void Thai_and_vietnamese_texts_are_written_in_their_script_without_broken_encoding(string code, string brandNames)
    {
        Assert.True(JsonRecords.TryRead<ListMultiLanguage>(ModuleResources.ReadText(MultiLanguageController.RESOURCE_PATH), out var list));
        var language = list.Languages.Single(l => l.language_code == code);
        // These fields may stay without characters of the language's own script; the code itself,
        // such as "th", is plain ASCII too.
        var untranslated = new HashSet<string>(brandNames.Split(',')) { nameof(Language.language_code) };
        foreach (var field in typeof(Language).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var text = (string)field.GetValue(language)!;
            Assert.True(text.IsNormalized(NormalizationForm.FormC), $"{code}.{field.Name} is not NFC");
            // Matches the traces of UTF-8 decoded as a single-byte encoding: Thai ก is the bytes
            // E0 B8 81, which would then begin with "à¸". The replacement character and C1
            // controls are caught too.
            Assert.DoesNotMatch(@"[\uFFFD\u0080-\u009F]|[ÃÂ][\u00A0-\u00BF]|à¸|â€|á»|áº", text);
            // Thai has its own Unicode block to test for, while Vietnamese uses Latin letters, so
            // there any non-ASCII character counts.
            var own = code == "th" ? text.Any(c => c is >= '\u0E00' and <= '\u0E7F') : text.Any(c => c > '\u007F');
            Assert.True(own || untranslated.Contains(field.Name), $"{code}.{field.Name} is not translated: {text}");
        }
    }

    [Fact]
    public void The_direct_reader_fills_every_text_as_the_record_serializer_does()
    {
        var text = ModuleResources.ReadText(MultiLanguageController.RESOURCE_PATH)!;
        var fields = typeof(Language).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Both sides are sorted because only the set of names matters, and reflection promises no
        // field order.
        Assert.Equal(fields.Select(f => f.Name).Order(), LanguageReader.Keys.Order());
        Assert.True(JsonRecords.TryRead<ListMultiLanguage>(text, out var expected));
        var read = LanguageReader.Read(text)!;
        Assert.Equal(expected.Languages.Count, read.Count);
        for (var i = 0; i < read.Count; i++)
        {
            foreach (var field in fields)
            {
                Assert.Equal(field.GetValue(expected.Languages[i]), field.GetValue(read[i]));
            }
        }
    }

    /// <summary>
    /// Numbers keep their written form, null and objects become empty text, and a list entry that
    /// is no object, like 7, does not stop the record after it from being read.
    /// </summary>
    [Theory]
    [InlineData("{\"Languages\":[{\"language_code\":\"vi\",\"yes_text\":12}]}", "12")]
    [InlineData("{\"Languages\":[{\"language_code\":\"vi\",\"yes_text\":1.5}]}", "1.5")]
    [InlineData("{\"Languages\":[{\"language_code\":\"vi\",\"yes_text\":null}]}", "")]
    [InlineData("{\"Languages\":[{\"language_code\":\"vi\",\"yes_text\":{\"a\":[1]},\"no_text\":\"x\"}]}", "")]
    [InlineData("{\"other\":{\"Languages\":1},\"Languages\":[7,{\"language_code\":\"vi\",\"Yes_text\":\"A\",\"yes_text\":\"B\"}]}", "B")]
    public void Odd_values_in_the_resource_are_read_by_the_wire_rules(string document, string yes)
    {
        var language = new MultiLanguageController(() => document).GetLanguage("vi");
        Assert.Equal("vi", language?.language_code);
        Assert.Equal(yes, language!.yes_text);
        // Last picks the "vi" record whether or not the serializer keeps an entry for the 7 before
        // it.
        Assert.Equal(JsonRecords.Read<ListMultiLanguage>(document)!.Languages.Last().yes_text, yes);
    }

    [Theory]
    [InlineData("[{\"language_code\":\"en\"}]")]
    [InlineData("{\"Languages\":[{\"language_code\":\"en\"}]} trailing")]
    [InlineData("{\"Languages\":[{\"language_code\":\"en\"")]
    public void A_resource_that_is_not_one_json_object_leaves_no_language(string document)
    {
        var controller = new MultiLanguageController(() => document);
        Assert.Null(controller.GetLanguage("en"));
        Assert.NotNull(controller.LastError);
    }
}
