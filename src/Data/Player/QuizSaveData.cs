namespace Plumfeld.Data.Player;

/// <summary>The parent's answers to the welcome questionnaire. A list holds positions, counted from 0.</summary>
public sealed class QuizSaveData
{
    private const int SixYearsOld = 5;

    /// <summary>The child's age.</summary>
    public List<int> QuizAnswers1 { get; set; } = [SixYearsOld];

    /// <summary>Learning goals.</summary>
    public List<int> QuizAnswers2 { get; set; } = [];

    /// <summary>Reading skills.</summary>
    public List<int> QuizAnswers3 { get; set; } = [];

    /// <summary>Maths skills.</summary>
    public List<int> QuizAnswers4 { get; set; } = [];

    public string ChildName { get; set; } = "";

    /// <summary>1 for yes, 0 for no.</summary>
    public int PersonalizationAnswer1 { get; set; }

    /// <inheritdoc cref="PersonalizationAnswer1"/>
    public int PersonalizationAnswer2 { get; set; }

    /// <summary>A copy that later answers of the same run leave as it is.</summary>
    public QuizSaveData Copy() => new()
    {
        QuizAnswers1 = [.. QuizAnswers1],
        QuizAnswers2 = [.. QuizAnswers2],
        QuizAnswers3 = [.. QuizAnswers3],
        QuizAnswers4 = [.. QuizAnswers4],
        ChildName = ChildName,
        PersonalizationAnswer1 = PersonalizationAnswer1,
        PersonalizationAnswer2 = PersonalizationAnswer2,
    };
}
