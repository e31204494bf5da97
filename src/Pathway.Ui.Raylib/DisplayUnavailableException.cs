namespace Pathway.Ui.Raylib;

/// <summary>Thrown instead of letting raylib crash the process when no display can be opened.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message)
        : base(message)
    {
    }
}
