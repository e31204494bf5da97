/*
 * Holds the stage popup's sprites, each built once when the class is first used and shared from
 * then on. Three kinds, listening, speaking and vocab, each have a pair: a linear gradient as
 * backdrop and a radial one as goal badge. The remaining shapes are plain ones that carry no
 * colour here. The ribbon is also the title ribbon of the gender view, so a change to it shows
 * there too.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the stage popup: the panel, the kind backdrops and goal badges, the play button.</summary>
public static class StagePopupArt
{
    public static readonly Sprite Panel = Sprite.LinearGradient(Color.FromHex("#FFF7E8"), Color.FromHex("#FFFFFF"), 90, 56, "stage-panel");
    public static readonly Sprite Ribbon = Sprite.LinearGradient(Color.FromHex("#5B3FD0"), Color.FromHex("#7A5AF0"), 90, 36, "stage-ribbon");
    public static readonly Sprite ListeningBg = Sprite.LinearGradient(Color.FromHex("#1F5FD6"), Color.FromHex("#7CC1FF"), 90, 40, "listening-bg");
    public static readonly Sprite SpeakingBg = Sprite.LinearGradient(Color.FromHex("#C92E64"), Color.FromHex("#FF8DB3"), 90, 40, "speaking-bg");
    public static readonly Sprite VocabBg = Sprite.LinearGradient(Color.FromHex("#8A3A12"), Color.FromHex("#F2A65A"), 90, 40, "vocab-bg");
    /// <summary>
    /// The listening and speaking badges start from the light end of their backdrop and finish on
    /// the values of Theme.Sky and Theme.Coral, so change these colours together.
    /// </summary>
    public static readonly Sprite ListeningGoal = Sprite.RadialGradient(Color.FromHex("#7CC1FF"), Color.FromHex("#2F88F2"), "listening-goal");
    public static readonly Sprite SpeakingGoal = Sprite.RadialGradient(Color.FromHex("#FF8DB3"), Color.FromHex("#FA558A"), "speaking-goal");
    public static readonly Sprite VocabGoal = Sprite.RadialGradient(Color.FromHex("#F2A65A"), Color.FromHex("#9A2C1C"), "vocab-goal");
    public static readonly Sprite Badge = Sprite.RoundedRect(30, name: "stage-badge");
    public static readonly Sprite HintCard = Sprite.RoundedRect(30, name: "hint-card");
    public static readonly Sprite Close = Sprite.Circle("close");
    public static readonly Sprite CloseBar = Sprite.RoundedRect(4, name: "close-bar");
    public static readonly Sprite Backdrop = Sprite.RoundedRect(0, name: "backdrop");
}
