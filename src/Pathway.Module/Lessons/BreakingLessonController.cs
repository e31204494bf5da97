using System.Globalization;
using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>A breaking lesson: thumbnail with the lesson number ("Lesson 01") and title, and its progress.</summary>
public sealed class BreakingLessonController : LessonCellController
{
    public Label? lessonName;
    public Label? lessonTopic;

    protected override float TrackInset => 70;

    /// <summary>"Lesson 0n" below ten, "Lesson n" from ten on, for the lesson numbered n = display order + 1.</summary>
    public static string LessonNumber(int displayOrder)
    {
        var n = displayOrder + 1;
        return (n < 10 ? "Lesson 0" : "Lesson ") + n.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetNormalColor()
    {
        base.SetNormalColor();
        Whiten();
    }

    public override void SetHidddenColor()
    {
        base.SetHidddenColor();
        Whiten();
    }

    protected override void WriteLabels(MilestoneLessonFullData data)
    {
        if (lessonName is not null)
        {
            lessonName.Text = LessonNumber(data.display_order);
        }

        if (lessonTopic is not null)
        {
            lessonTopic.Text = data.title;
        }
    }

    private void Whiten()
    {
        if (lessonName is not null)
        {
            lessonName.Color = Color.White;
        }

        if (lessonTopic is not null)
        {
            lessonTopic.Color = Color.White;
        }
    }
}
