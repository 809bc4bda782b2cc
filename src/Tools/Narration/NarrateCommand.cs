/*
 * Re-records narration in two passes, first the library's pages, then the games' phrases, each
 * with its own clip folder and stamp file. A pass records what is new or changed, then deletes or
 * merely lists the Oggs that nothing asks for. An exception ends the whole run, so a failure among
 * the pages leaves the phrases untouched.
 */
using System.CommandLine;

namespace Plumfeld.Tools.Narration;

/// <summary><c>plumfeld-tools narrate</c>: reads aloud the pages of the library whose text changed.</summary>
public sealed class NarrateCommand : Command
{
    private readonly ContentOption _content = new();
    private readonly Option<bool> _prune = new("--prune") { Description = "Delete the clips that no page asks for." };

    public NarrateCommand() : base("narrate", "Record the narration of the library's pages and the games' phrases that changed to Ogg.")
    {
        Add(_content);
        Add(_prune);
        SetAction(result => Run(
            result.GetRequiredValue(_content), result.GetValue(_prune), result.InvocationConfiguration.Output));
    }

    private static void Run(string content, bool prune, TextWriter output)
    {
        foreach (var library in (NarrationLibrary[])[new(content), NarrationLibrary.Phrases(content)])
        {
            Run(library, prune, output);
        }

        output.WriteLine("All narration is up to date.");
    }

    private static void Run(NarrationLibrary library, bool prune, TextWriter output)
    {
        // Called only for a take whose stamp is missing or whose Ogg is gone. The stamp is saved
        // after this returns, so a clip that fails here is tried again on the next run.
        library.Update((take, ogg) =>
        {
            take.RecordTo(ogg);
            output.WriteLine($"Made {ogg}");
        });

        if (prune)
        {
            library.Prune().ForEach(ogg => output.WriteLine($"Deleted {ogg}, which no page asks for"));
        }
        else
        {
            library.Unasked().ForEach(ogg => output.WriteLine($"No page asks for {ogg}; --prune deletes it"));
        }
    }
}
