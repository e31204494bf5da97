/*
 * Collects step names by reflection, pairs each with three languages, and checks that the panel
 * text differs from the text for a step it has no name for.
 */
using System.Reflection;
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Host;

/// <summary>The load-error panel names every load step of every screen in each of the module's languages (popups show a
/// notice that names no step).</summary>
public sealed class LoadErrorTextsTests
{
    public static TheoryData<string, string> ScreenSteps()
    {
        // Only string constants whose name starts with STEP_ count, and types derived from
        // PopupBase are left out. A new screen constant is thus tested without editing a list.
        var steps = typeof(PopupBase).Assembly.GetTypes()
            .Where(t => !typeof(PopupBase).IsAssignableFrom(t))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.Name.StartsWith("STEP_", StringComparison.Ordinal) && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Distinct()
            .Order(StringComparer.Ordinal);
        var data = new TheoryData<string, string>();
        foreach (var step in steps)
        {
            foreach (var language in new[] { "en", "th", "vi" })
            {
                data.Add(step, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScreenSteps))]
    public void Every_screen_step_has_a_name_on_the_error_panel(string step, string language)
    {
        var body = LoadErrorTexts.Body(language, [step]);
        // Builds the unnamed text by asking for a key no step uses and putting the real step in
        // its place. If Body fell back to the raw key, both texts would be equal.
        var unnamed = LoadErrorTexts.Body(language, ["\u0001"]).Replace("\u0001", step, StringComparison.Ordinal);
        Assert.NotEqual(unnamed, body);
    }
}
