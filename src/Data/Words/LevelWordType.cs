namespace Plumfeld.Data.Words;

/// <summary>How a question was meant to be asked. Every question is played the same way.</summary>
public enum LevelWordType
{
    Quiz = 0,
    ThirdWheel = 1,
}
