using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Ui.Platform;

public sealed partial class ImageDownloader
{
    /// <summary>Loads a picture into an image's sprite (skipped when the image was destroyed meanwhile);
    /// completed gets true on success.</summary>
    public ImageRequest LoadInto(Image image, string url, Action<bool>? completed = null)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Load(url, new ImageCallbacks
        {
            OnLoaded = t =>
            {
                if (!image.IsDestroyed)
                {
                    image.Sprite = Sprite.FromTexture(t);
                }

                completed?.Invoke(!image.IsDestroyed);
            },
            OnError = _ => completed?.Invoke(false),
        });
    }
}
