namespace Pathway.Module.Host;

/// <summary>A view that moves its top content below a display notch.</summary>
public interface INotchAwareView
{
    void FixNotchScreenUI(bool isNotchScreen);
}
