namespace Pathway.Module.Host;

/// <summary>The how-to-play screen, which sizes its scrolling content once it is created.</summary>
public interface IFixedContentView
{
    void FixedContenRect();
}
