namespace Pathway.Module.Tests.Gallery;

/// <summary>How a gallery picture ended.</summary>
public enum GalleryOutcome
{
    /// <summary>Taken; not compared.</summary>
    Taken,

    /// <summary>Within the tolerance and budget of its reference.</summary>
    Matches,

    /// <summary>More pixels changed than the budget allows; a diff picture was written.</summary>
    Differs,

    /// <summary>There is no reference picture for it yet.</summary>
    NoReference,

    /// <summary>Written as the new reference.</summary>
    Updated,

    /// <summary>The state could not be reached (the message says why).</summary>
    Failed,
}
