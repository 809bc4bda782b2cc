namespace Plumfeld.Data.Tutorial;

/// <summary>Which of the two tutorials is meant. Analytics receives the name.</summary>
public enum TutorialPart
{
    Global,
    AR,
}
