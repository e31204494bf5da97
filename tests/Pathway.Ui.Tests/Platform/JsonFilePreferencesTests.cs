/*
 * Checks JsonFilePreferences by writing through one instance and reading through a second one on
 * the same path, so that a value can only have travelled through the file. Each test has its own
 * temporary folder, which Dispose removes.
 */
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Ui.Tests.Platform;

public sealed class JsonFilePreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    /// <summary>
    /// The "sub" folder does not exist at first, so the first write has to create it.
    /// </summary>
    private string FilePath => Path.Combine(_dir, "sub", "preferences.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        var p = new JsonFilePreferences(FilePath);
        Assert.Equal(0, p.GetInt("first_click_classic_arena"));
        Assert.Equal(7, p.GetInt("missing", 7));
        p.SetInt("first_click_classic_arena", 1);
        p.SetInt("Experience_Now_Popup", -3);
        p.SetInt("gone", 5);
        p.DeleteKey("gone");

        // Nothing saves explicitly before this, so each setter must already have reached the disk.
        var again = new JsonFilePreferences(FilePath);
        Assert.Equal(1, again.GetInt("first_click_classic_arena"));
        Assert.Equal(-3, again.GetInt("Experience_Now_Popup"));
        Assert.False(again.HasKey("gone"));
        // The atomic write leaves no temporary files behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Theory]
    [InlineData("{\"a\": 1, ")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_becomes_an_empty_store_with_a_log_line_and_is_repaired(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);
        var log = new MemoryLog();
        var p = new JsonFilePreferences(FilePath, log);
        // The first case holds a complete "a" before the cut, yet nothing is salvaged from it.
        Assert.False(p.HasKey("a"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("unreadable"));

        p.SetInt("a", 2);
        Assert.Equal(2, new JsonFilePreferences(FilePath).GetInt("a"));
    }
}
