namespace Plumfeld.Tools.Narration;

/// <summary>One program that a take runs, and the text file that it reads, if any.</summary>
public sealed record Step(ExternalProgram Program, IReadOnlyList<string> Arguments, Script? Input = null)
{
    public void Run(string place)
    {
        if (Input is { } input)
        {
            File.WriteAllText(input.File, input.Text);
        }

        Program.Run(place, Arguments);
    }

    /// <summary>The command line, followed by the text that it reads.</summary>
    public override string ToString() =>
        string.Join(' ', [Program.Name, .. Arguments]) + (Input is { } input ? $" < {input.Text}" : "");
}

/// <summary>A text file that is written just before the program that reads it runs.</summary>
public sealed record Script(string File, string Text);
