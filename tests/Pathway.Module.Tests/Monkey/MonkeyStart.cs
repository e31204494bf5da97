using Pathway.Module.Tests.ChillCorner;
using Pathway.Module.Tests.Host;

namespace Pathway.Module.Tests.Monkey;

/// <summary>Where a monkey run begins: a launch action (or the host's chill corner door) as a seeded user.</summary>
public sealed record MonkeyStart(string Action, string User = "demo", string Language = "en")
{
    /// <summary>The host's door to the chill corner, which has no launch action of its own.</summary>
    public const string ChillCorner = "chill_corner";

    /// <summary>Launches the module at this start, as the host does.</summary>
    public void Open(ModuleScene scene)
    {
        if (Action == ChillCorner)
        {
            scene.OpenChillCorner(User, Language);
        }
        else
        {
            scene.Launch(Action, User, language: Language);
        }
    }

    public override string ToString() => $"{Action} as {User} ({Language})";

    /// <summary>Every launch action and every door of the host shell's home, each with a seeded user whose story fits it.</summary>
    public static IReadOnlyList<MonkeyStart> All { get; } =
    [
        new("open_mainarena"),
        new("open_mainarena", "tired", "th"),
        new("open_mainarena", "collector", "vi"),
        new("open_breaking_screen"),
        new("open_pronun_screen", "newcomer"),
        new("open_classic_arena_screen"),
        new("open_listeningarena", "premium"),
        new(ChillCorner),
        new(ChillCorner, "packed", "th"),
    ];
}
