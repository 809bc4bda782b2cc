namespace Plumfeld.Data.Words;

/// <summary>What a question says: its clip, and the clip of the word alone, each without its language.</summary>
public sealed class QuestionWordData
{
    public string QuestionId { get; set; } = "";

    public string QuestionRepeatWord { get; set; } = "";

    public Dictionary<string, string> QuestionTranslationText { get; set; } = [];
}
