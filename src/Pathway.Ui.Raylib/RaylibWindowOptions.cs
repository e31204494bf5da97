namespace Pathway.Ui.Raylib;

/// <summary>How the window is created.</summary>
public sealed record RaylibWindowOptions
{
    /// <summary>Client width in pixels (portrait phone shape by default).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Client height in pixels.</summary>
    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Pathway";

    public bool Resizable { get; init; } = true;

    /// <summary>Frame cap; 0 runs unlimited (benchmarks only: software GL then spins several cores).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Creates the window hidden (rendering into render textures still works).</summary>
    public bool Hidden { get; init; }

    /// <summary>Where raylib's warnings and errors go; null writes them to standard error.</summary>
    public Pathway.Ui.Platform.ILog? Log { get; init; }
}
