using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The characters page, opened from its button under the leaderboard button in the left column.
public sealed partial class MainArenaScreenController
{
    public Button? charactersBtn;
    public CharactersScreenController? charactersScr;

    /// <summary>Slides the characters page in over the map; the marks come back when it closes.</summary>
    public void OpenCharactersPage() => charactersScr?.Init();
}
