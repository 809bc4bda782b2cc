using System.CommandLine;

namespace Plumfeld.Tools.Letters;

/// <summary><c>plumfeld-tools letters</c>: the letters to trace, with <c>make</c>, which makes their data and pictures.</summary>
public sealed class LettersCommand : Command
{
    public LettersCommand() : base("letters", "Make the letters' data and pictures.")
    {
        Add(new MakeLettersCommand());
    }
}
