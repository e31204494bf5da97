using System.Reflection;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Tests.Monkey;

/// <summary>A button of the main arena that opens a popup or screen with loads of its own, named by its field.</summary>
public sealed record SweepDoor(string Field)
{
    /// <summary>The main arena's doors whose targets call the server when they open.</summary>
    public static IReadOnlyList<SweepDoor> MainArena { get; } =
        [new("energyBtn2"), new("gemBtn"), new("mailBtn"), new("avatarBtn"), new("charactersBtn")];

    public Button Find(ModuleScene scene)
    {
        var screen = scene.Controller.mainArenaScr ?? throw new InvalidOperationException("No main arena is open.");
        var field = screen.GetType().GetField(Field, BindingFlags.Instance | BindingFlags.Public)
            ?? throw new InvalidOperationException($"The main arena has no field {Field}.");
        return field.GetValue(screen) as Button ?? throw new InvalidOperationException($"The main arena's {Field} is not set.");
    }

    public override string ToString() => "main arena " + Field;
}
