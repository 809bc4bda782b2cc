using System.CommandLine;

namespace Plumfeld.Tools;

/// <summary><c>--content DIR</c>: the folder that a command works on.</summary>
public sealed class ContentOption : Option<string>
{
    public ContentOption() : base("--content")
    {
        Description = "The content folder.";
        HelpName = "DIR";
        DefaultValueFactory = _ => "content";
    }
}
