namespace Pathway.Module.LearningMap;

/// <summary>A popup that opens without data (buy gems, stop earning).</summary>
public interface IShowablePopup
{
    void Show();
}
