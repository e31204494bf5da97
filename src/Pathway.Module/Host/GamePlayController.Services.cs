using System.Collections;
using System.Numerics;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

public partial class GamePlayController
{
    /// <summary>The texture of the last picture downloaded by <see cref="StartLoadingSpriteFromUrl"/>.</summary>
    public Texture? textFb2;

    /// <summary>Like <see cref="StartDelayAction"/>, but skips <paramref name="action"/> when <paramref name="owner"/>
    /// has been destroyed meanwhile (a released screen's views are gone).</summary>
    public void StartDelayAction(Component owner, float seconds, Action action) =>
        StartDelayAction(seconds, () => RunUnlessDestroyed(owner, action));

    /// <summary>Like <see cref="StartDelayActionAfterXFrame(int, Action)"/>, but skips <paramref name="action"/> when
    /// <paramref name="owner"/> has been destroyed meanwhile.</summary>
    public void StartDelayActionAfterXFrame(Component owner, int x, Action action) =>
        StartDelayActionAfterXFrame(x, () => RunUnlessDestroyed(owner, action));

    private static void RunUnlessDestroyed(Component owner, Action action)
    {
        if (!owner.IsDestroyed)
        {
            action();
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>; at once for 0 or less.</summary>
    public void StartDelayAction(float seconds, Action action)
    {
        if (seconds <= 0)
        {
            action();
            return;
        }

        StartRoutine(DelaySeconds(seconds, action));
    }

    /// <summary>Runs <paramref name="action"/> after the end of <paramref name="x"/> frames; at once for 0 or less.</summary>
    public void StartDelayActionAfterXFrame(int x, Action action)
    {
        if (x <= 0)
        {
            action();
            return;
        }

        StartRoutine(DelayFrames(x, action));
    }

    /// <summary>Downloads a picture into <paramref name="image"/> through the UI's image downloader; a tall picture
    /// gets an 88 × 800 node, any other 800 × 88. A failed download leaves the image as it was; <paramref name="completed"/>
    /// runs once the download ended either way.</summary>
    public void StartLoadingSpriteFromUrl(string? url, Image image, Action? completed)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        StartRoutine(LoadSpriteFromUrl(url, image, completed));
    }

    public void ActiveViewsCover() => viewsCover.SetActive(true);

    public void InactiveViewsCover() => viewsCover.SetActive(false);

    /// <summary>Puts the player-location marker back under its resting parent, scale 1, hidden.</summary>
    public void SetDefaultPlayerLocation()
    {
        playerlocationGO.SetParent(playerlocationParent, false);
        playerlocationGO.LocalScale = Vector2.One;
        playerlocationGO.SetActive(false);
        foreach (var effect in playerlocationGO.GetComponents<IControllerReference>())
        {
            effect.SetController(this);
        }
    }

    public string ConvertIntergerToString(long value) => NumberFormat.ConvertIntergerToString(value);

    public string ConvertFloatToString(double value) => NumberFormat.ConvertFloatToString(value);

    public string ConvertFloatToCeilingString(double value) => NumberFormat.ConvertFloatToCeilingString(value);

    public string ConvertFloatToF2String(double value) => NumberFormat.ConvertFloatToF2String(value);

    public string ConvertFloatToRountIntString(double value) => NumberFormat.ConvertFloatToRountIntString(value);

    public string HtmlToPlainText(string? html) => RichTextConversion.HtmlToPlainText(html);

    public string TotalConvertHtmlTextToPlainText(string? input) => RichTextConversion.TotalConvertHtmlTextToPlainText(input, SMALL_DOT);

    private static IEnumerator DelaySeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static IEnumerator DelayFrames(int frames, Action action)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return Wait.EndOfFrame;
        }

        action();
    }

    private IEnumerator LoadSpriteFromUrl(string url, Image image, Action? completed)
    {
        var request = RequireContext().Images.Load(url, new ImageCallbacks());
        try
        {
            yield return request.WaitForCompletion();
        }
        finally
        {
            // Stopped with the controller's routines (a hand-over): the download's callbacks are dropped.
            if (!request.IsDone)
            {
                request.Cancel();
            }
        }

        if (request.Texture is { } texture && !image.IsDestroyed)
        {
            textFb2 = texture;
            image.Sprite = Sprite.FromTexture(texture, pivot: new Vector2(0.5f, 0.5f));
            image.PreserveAspect = true;
            image.AnchoredPosition = Vector2.Zero;
            image.SetSize(texture.Width < texture.Height ? new Vector2(88, 800) : new Vector2(800, 88));
        }
        else
        {
            Log.Warn($"Picture not loaded: {request.Error ?? "its image is gone"}");
        }

        completed?.Invoke();
    }
}
