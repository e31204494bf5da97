namespace Pathway.Module.Tests.Gallery;

/// <summary>One picture of the gallery: a state in one language. Its name is also its file name.</summary>
public sealed record GalleryShot(GalleryState State, string Language)
{
    public string Name => $"{State.Template}.{State.Name}.{Language}";

    public override string ToString() => Name;
}
