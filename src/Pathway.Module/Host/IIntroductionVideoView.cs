namespace Pathway.Module.Host;

/// <summary>A lesson view with an introduction-video banner that the user may hide.</summary>
public interface IIntroductionVideoView
{
    /// <summary>Puts the view's title and content where they sit without the banner.</summary>
    void SetDefaultTitleAndContentPosition();
}
