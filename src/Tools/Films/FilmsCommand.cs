/*
 * Packs the content folder into a scratch folder, shoots the chosen films from it and writes each
 * as a WebP into the content's video folder. Run makes one Camera for the packed content, and the
 * camera calls the film's factory in Sets for each shoot. A packing error stops the command before
 * anything is shot.
 */
using System.CommandLine;
using Plumfeld.Analytics.Advertising.Mediation;
using Plumfeld.Packer;

namespace Plumfeld.Tools.Films;

/// <summary><c>plumfeld-tools films</c>: shoots the short films from the present art.</summary>
public sealed class FilmsCommand : Command
{
    /// <summary>
    /// Holds factories, not sets, because a set must be built inside the camera's own stage. The
    /// keys are also the accepted arguments and the file names.
    /// </summary>
    private static readonly Dictionary<string, Func<FilmSet>> Sets = new()
    {
        [Film.Book] = () => new BookFilm(),
        [Film.Colouring] = () => new ColouringFilm(),
        [Film.Game] = () => new GameFilm(),
    };

    private readonly Argument<string[]> _films = new("FILM") { Description = "The films to shoot. Without any, all." };

    private readonly Option<string> _content = new("--content")
    {
        Description = "The content folder.",
        HelpName = "DIR",
        DefaultValueFactory = _ => "content",
    };

    public FilmsCommand() : base("films", "Shoot the short films and encode them as animated WebP.")
    {
        Add(_films.AcceptOnlyFromAmong([.. Sets.Keys]));
        Add(_content);
        SetAction(result => Run(
            result.GetValue(_films) is { Length: > 0 } films ? films : Sets.Keys,
            result.GetRequiredValue(_content),
            result.InvocationConfiguration.Output));
    }

    private static void Run(IEnumerable<string> films, string content, TextWriter output)
    {
        var scratch = Directory.CreateTempSubdirectory("plumfeld-films-");
        try
        {
            // Only the first packing error is reported.
            if (new ContentPacker(content, scratch.FullName).Pack().Errors is [var error, ..])
            {
                throw new ToolException(error);
            }

            var camera = new Camera(Path.Combine(scratch.FullName, ContentPacker.PackedFolderName));
            var folder = Directory.CreateDirectory(Path.Combine(content, "video"));
            // Each film is written before the next is shot, so a later failure leaves the earlier
            // files in place.
            foreach (var film in films)
            {
                var webP = camera.Shoot(Sets[film]);
                File.WriteAllBytes(Path.Combine(folder.FullName, $"{film}.webp"), webP);
                output.WriteLine($"Made {film}.webp, {webP.Length / 1000} kB");
            }
        }
        finally
        {
            // Comes after the last film, since every shoot reads the packed content from here.
            scratch.Delete(recursive: true);
        }
    }
}
