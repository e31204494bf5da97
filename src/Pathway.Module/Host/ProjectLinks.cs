namespace Pathway.Module.Host;

/// <summary>
/// The project pages the how-to-play screen and the characters page link to; configured by the embedding app. Only absolute http and
/// https links are ever opened, in the system browser.
/// </summary>
public sealed class ProjectLinks
{
    /// <summary>How learning and earning works.</summary>
    public string LearnAndEarn { get; init; } = "https://pathway.example/learn-and-earn";

    /// <summary>The whitepaper's start page.</summary>
    public string Whitepaper { get; init; } = "https://pathway.example/whitepaper";

    /// <summary>The game-economy structure page.</summary>
    public string GameEconomy { get; init; } = "https://pathway.example/whitepaper/game-economy";

    /// <summary>The product's chat group, which the characters page invites the user to.</summary>
    public string ChatGroup { get; init; } = "https://pathway.example/chat-group";

    /// <summary>The roadmap page.</summary>
    public string Roadmap { get; init; } = "https://pathway.example/roadmap";
}
