/*
 * Compares the whole redacted text, so everything around the token value must come through
 * unchanged, spacing included.
 */
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class LaunchLogRedactionTests
{
    /// <summary>
    /// An escaped quote must not end the value early, a cut-off value gains a closing quote, and a
    /// number becomes a quoted mask.
    /// </summary>
    [Theory]
    [InlineData("{\"token\":\"abc.def\",\"language\":\"en\"}", "{\"token\":\"***\",\"language\":\"en\"}")]
    [InlineData("{ \"token\" : \"a\\\"b\" }", "{ \"token\" : \"***\" }")]
    [InlineData("{\"token\":\"cut-off", "{\"token\":\"***\"")]
    [InlineData("{\"token\":12345}", "{\"token\":\"***\"}")]
    [InlineData("{\"actionName\":\"open_mainarena\"}", "{\"actionName\":\"open_mainarena\"}")]
    public void Token_values_never_survive(string json, string expected)
    {
        Assert.Equal(expected, LaunchLogRedaction.Redact(json));
    }
}
