namespace Pathway.Module.Host;

/// <summary>A popup that opens without data (buy gems, stop earning).</summary>
public interface IShowablePopup
{
    void Show();
}
