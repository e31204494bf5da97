using System.Collections;
using System.Numerics;
using Pathway.Ui.Platform;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// One lesson of a catalogue: its downloaded thumbnail, its progress, the highlight of the user's current lesson,
/// the cover over a lesson that cannot be played now and the lock of a lesson the user has no permission for.
/// A tap plays it in the host, shows the locked-topic text or opens the premium purchase.
/// </summary>
public abstract class LessonCellController : Component, IViewsReady
{
    public const int PROGRESS_HEIGHT = 23;

    public GamePlayController? controller;

    /// <summary>The catalogue view the cell belongs to (its current lesson, progress mark and actions).</summary>
    public LessonsScreenController? screen;

    public Button? myBtn;
    public Image? contentImg;
    public Node? fullProgress;
    public Node? progress;
    public Node? maskRect;
    public LayoutElement? layoutElement;
    public Node? outlineGO;
    public Node? lockGO;
    public Node? coverGO;
    public MilestoneLessonFullData myData = new();
    public string myLinkImage = "";
    public Texture? textFb2;

    private RoutineHandle? _download;

    /// <summary>Width of the progress track below the thumbnail's side.</summary>
    protected abstract float TrackInset { get; }

    public void OnViewsReady() => myBtn?.OnClick.AddListener(OnClickLesson);

    public virtual void SetData(GamePlayController gamePlay, MilestoneLessonFullData data, List<MilestoneLessonResult> lesson_results, int contentSize, int fullSize)
    {
        controller = gamePlay;
        myData = data;
        WriteLabels(data);
        if (maskRect is not null)
        {
            maskRect.SizeDelta = new Vector2(contentSize, contentSize);
            maskRect.AnchoredPosition = Vector2.Zero;
        }

        var result = lesson_results.FirstOrDefault(r => r.lesson_id == data._id);
        if (result is not null && fullProgress is not null && progress is not null)
        {
            var b = contentSize - TrackInset;
            var p = Math.Clamp(result.completed_percentage, 0f, 100f);
            fullProgress.SizeDelta = new Vector2(b, PROGRESS_HEIGHT);
            progress.SizeDelta = new Vector2(p * b / 100f, PROGRESS_HEIGHT);
            fullProgress.SetActive(true);
        }
        else
        {
            fullProgress?.SetActive(false);
        }

        ShowResult(result);
        if (layoutElement is not null)
        {
            layoutElement.MinWidth = fullSize;
            layoutElement.MinHeight = fullSize;
        }

        var current = lesson_results.Count == 0 ? data.display_order == 0 : data._id == screen?.current_lesson_id;
        SetOutline(current);
        if ((screen?.MAX_LESSON_ORDER ?? 0) < data.display_order)
        {
            SetHidddenColor();
        }
        else
        {
            SetNormalColor();
        }

        lockGO?.SetActive(false);
        Node.SetActive(true);
        DownloadAndCacheContentImage(data.thumbnail?.value ?? "");
    }

    /// <summary>The thumbnail white and the cover hidden: the lesson can be played.</summary>
    public virtual void SetNormalColor()
    {
        if (contentImg is not null)
        {
            contentImg.Color = Color.White;
        }

        coverGO?.SetActive(false);
    }

    /// <summary>The cover shown over the thumbnail: the lesson cannot be played now.</summary>
    public virtual void SetHidddenColor()
    {
        if (contentImg is not null)
        {
            contentImg.Color = Color.White;
        }

        coverGO?.SetActive(true);
    }

    /// <summary>Locked for want of the permission: covered, with the lock, without the highlight.</summary>
    public virtual void SetLockUI()
    {
        SetHidddenColor();
        lockGO?.SetActive(true);
        SetOutline(false);
    }

    /// <summary>Downloads the thumbnail unless the cell already shows that picture (or the URL is empty).</summary>
    public void DownloadAndCacheContentImage(string imageUrl)
    {
        if (string.IsNullOrEmpty(imageUrl) || imageUrl == myLinkImage || contentImg is null)
        {
            return;
        }

        if (_download is { IsRunning: true })
        {
            Context?.Routines.Stop(_download);
        }

        _download = StartRoutine(LoadSpriteFromUrl(imageUrl, contentImg, null));
    }

    /// <summary>Loads the picture at <paramref name="myUrl"/> into <paramref name="imgInput"/>; a failure leaves the picture as it was.
    /// The URL is remembered either way, so the cell does not try it again.</summary>
    public IEnumerator LoadSpriteFromUrl(string myUrl, Image imgInput, Action? completedAct)
    {
        if (Context is not { } context)
        {
            yield break;
        }

        var request = context.Images.Load(myUrl, new Pathway.Ui.Platform.ImageCallbacks());
        try
        {
            yield return request.WaitForCompletion();
        }
        finally
        {
            if (!request.IsDone)
            {
                request.Cancel();
            }
        }

        myLinkImage = myUrl;
        if (request.Texture is { } texture && !imgInput.IsDestroyed)
        {
            textFb2 = texture;
            imgInput.Sprite = Sprite.FromTexture(texture, pivot: new Vector2(0.5f, 0.5f));
            imgInput.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            controller?.Log.Warn($"Lesson picture not loaded: {request.Error ?? "its image is gone"}");
        }

        completedAct?.Invoke();
    }

    /// <summary>Writes the cell's own labels (the breaking cells' number and title).</summary>
    protected virtual void WriteLabels(MilestoneLessonFullData data)
    {
    }

    /// <summary>Shows what the cell shows of the user's result (the pronunciation cells' score).</summary>
    protected virtual void ShowResult(MilestoneLessonResult? result)
    {
    }

    protected virtual void SetOutline(bool shown) => outlineGO?.SetActive(shown);

    private void OnClickLesson()
    {
        if (screen is null || coverGO is null || lockGO is null)
        {
            return;
        }

        if (coverGO.ActiveSelf && !lockGO.ActiveSelf)
        {
            screen.ShowLockedLesson();
        }
        else if (coverGO.ActiveSelf)
        {
            screen.BuyPremium();
        }
        else
        {
            screen.PlayLesson(myData);
        }
    }
}
