using System.Globalization;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>A pronunciation lesson: thumbnail, progress and the badge with the user's score, coloured by how good it is.</summary>
public sealed class PronunLessonController : LessonCellController
{
    public const string LOW_PREFIX = "Score: <b><color=#CC2C33><size=18>";
    public const string MIDDLE_PREFIX = "Score: <b><color=#FF7D00><size=18>";
    public const string HIGH_PREFIX = "Score: <b><color=#24A751><size=18>";
    public const string SUFFIX = "</size></color></b>";

    public Node? scoreOutlineGO;
    public Node? scoreGO;
    public Label? scoreTxt;

    protected override float TrackInset => 60;

    /// <summary>The badge text: the colour is chosen on the score as sent, the number is rounded half to even; the
    /// word "Score" is in the launch language.</summary>
    public static string ScoreText(float score, string? language = null)
    {
        var prefix = score <= 49 ? LOW_PREFIX : score <= 84 ? MIDDLE_PREFIX : HIGH_PREFIX;
        var rounded = Math.Round(score, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        return LessonTexts.Score(language) + prefix["Score:".Length..] + rounded + SUFFIX;
    }

    public void SetScoreText(float score)
    {
        if (scoreTxt is not null)
        {
            scoreTxt.Text = ScoreText(score, controller?.dataNative.language);
        }
    }

    public override void SetLockUI()
    {
        base.SetLockUI();
        scoreOutlineGO?.SetActive(false);
        scoreGO?.SetActive(false);
    }

    protected override void ShowResult(MilestoneLessonResult? result)
    {
        if (result is not null)
        {
            SetScoreText(result.score);
        }

        scoreGO?.SetActive(result is not null);
    }

    protected override void SetOutline(bool shown)
    {
        base.SetOutline(shown);
        scoreOutlineGO?.SetActive(shown);
    }
}
