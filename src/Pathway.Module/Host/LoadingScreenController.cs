using System.Collections;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// The full-screen loading cover: a title and a row of dots that grows by one every 0.1 s
/// (".", "..", … "......", "" and round again) for as long as the cover is shown.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public const float DOT_STEP_SECONDS = 0.1f;

    private static readonly string[] Steps = [".", "..", "...", "....", ".....", "......", ""];

    public Label loadingTitle = null!;
    public Label loadingTxt = null!;

    /// <summary>The font fix of the title label; applied with the launch language.</summary>
    public FixForSpecialLanguage? titleFontFix;

    /// <summary>Sets the title in the current language, after the language's font fix.</summary>
    public void ApplyLanguage(string languageCode, Language? language)
    {
        titleFontFix?.FixFont(languageCode);
        loadingTitle.Text = language?.loading_title_text ?? "";
    }

    protected override void OnEnable()
    {
        loadingTxt.Text = "";
        StartRoutine(AnimateDots());
    }

    private IEnumerator AnimateDots()
    {
        var step = 0;
        while (true)
        {
            yield return Wait.Seconds(DOT_STEP_SECONDS);
            loadingTxt.Text = Steps[step];
            step = (step + 1) % Steps.Length;
        }
    }
}
