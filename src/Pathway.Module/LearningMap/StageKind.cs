using Pathway.Module.Text;

namespace Pathway.Module.LearningMap;

/// <summary>One kind of stage as the stage popup shows it: its number, goal colour, goal text and two hints.</summary>
public sealed class StageKind
{
    public const string SPEAKING = "speaking";
    public const string LISTENING = "listening";
    public const string VOCAB = "vocab";

    public static readonly StageKind Listening = new(LISTENING, 0, "<color=#2F88F2>", l => l.listening_goal_text, l => l.listening_guide_1, l => l.listening_guide_2);
    public static readonly StageKind Speaking = new(SPEAKING, 1, "<color=#FA558A>", l => l.speaking_goal_text, l => l.speaking_guide_1, l => l.speaking_guide_2);
    public static readonly StageKind Vocab = new(VOCAB, 2, "<color=#9A2C1C>", l => l.vocab_goal_text, l => l.vocab_guide_1, l => l.vocab_guide_2);

    private readonly Func<Language, string> _goal;
    private readonly Func<Language, string> _hint1;
    private readonly Func<Language, string> _hint2;

    private StageKind(string word, int myType, string goalColour, Func<Language, string> goal, Func<Language, string> hint1, Func<Language, string> hint2)
    {
        Word = word;
        MyType = myType;
        GoalColour = goalColour;
        _goal = goal;
        _hint1 = hint1;
        _hint2 = hint2;
    }

    /// <summary>"speaking", "listening" or "vocab".</summary>
    public string Word { get; }

    /// <summary>0 listening, 1 speaking, 2 vocabulary.</summary>
    public int MyType { get; }

    /// <summary>The opening colour tag of the goal line.</summary>
    public string GoalColour { get; }

    /// <summary>The popup's kind by word: "listening", "speaking", and vocabulary for any other word.</summary>
    public static StageKind ForWord(string? word) => word switch
    {
        LISTENING => Listening,
        SPEAKING => Speaking,
        _ => Vocab,
    };

    /// <summary>The kind word of a stage type (1 speaking, 2 listening, 3 vocabulary); null for any other type.</summary>
    public static string? WordForStageType(int type) => type switch
    {
        1 => SPEAKING,
        2 => LISTENING,
        3 => VOCAB,
        _ => null,
    };

    /// <summary>The colour tag, the goal text and the closing tag.</summary>
    public string GoalLine(Language language) => GoalColour + _goal(language) + "</color>";

    /// <summary>Two hint lines, each led by the small dot.</summary>
    public string HintText(Language language, string smallDot) =>
        smallDot + " " + _hint1(language) + "\n" + smallDot + " " + _hint2(language);
}
