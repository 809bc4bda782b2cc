/*
 * Builds a notices file from made-up NuGet and npm packages in a temporary folder and checks its
 * wording. The constructor lays out the shared licence texts and one npm package, Package adds a
 * NuGet package, and Write feeds them all to ThirdPartyNotices and returns the result as a string.
 * Packages have to be written to disk before Write is called, since it reads them from there.
 */
using Plumfeld.Packer.Notices;
using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Packer;

public sealed class ThirdPartyNoticesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public ThirdPartyNoticesTests()
    {
        _folder.Write("texts/MIT.txt", "The standard MIT text.");
        // This text is named after a package and not a licence, and is printed for that package in
        // addition to the standard MIT text.
        _folder.Write("texts/Native.Lib.txt", "The native library's own licence.");
        _folder.Write("content/package.json", """{ "dependencies": { "@fonts/round": "1.0.0" } }""");
        // No shared text exists for OFL-1.1; the two LICENSE files beside this manifest supply the
        // wording for the package.
        _folder.Write("content/node_modules/@fonts/round/package.json",
            """{ "version": "1.0.0", "license": "MIT AND OFL-1.1", "author": "Type Foundry" }""");
        _folder.Write("content/node_modules/@fonts/round/LICENSE", "Round's MIT licence.");
        _folder.Write("content/node_modules/@fonts/round/LICENSE_FONT", "Round's font licence.");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_work_is_named_and_each_text_written_once_after_the_works_that_it_is_for()
    {
        Package("One.Lib", "MIT", "© One");
        Package("Two.Lib", "MIT", "© Two");
        Package("Native.Lib", "MIT", "© Native");
        _folder.Write("nuget/native.lib/1.0.0/THIRD-PARTY-NOTICES.txt", "What Native took from others.");

        var text = Write(("One.Lib", "1.0.0"), ("Two.Lib", "1.0.0"), ("Native.Lib", "1.0.0"));

        Assert.Contains("Two.Lib 1.0.0 (NuGet), MIT\n    © Two\n", text);
        Assert.Contains("@fonts/round 1.0.0 (npm), MIT AND OFL-1.1\n    Type Foundry\n", text);
        // The names come out sorted, although Native.Lib is added last.
        Assert.Contains("For Native.Lib, One.Lib, Two.Lib:\n\nThe standard MIT text.", text);
        Assert.Contains("For Native.Lib:\n\nWhat Native took from others.", text);
        Assert.Contains("For Native.Lib:\n\nThe native library's own licence.", text);
        Assert.Contains("For @fonts/round:\n\nRound's MIT licence.", text);
        Assert.Contains("For @fonts/round:\n\nRound's font licence.", text);
        // Splitting on a text that occurs once gives two pieces, so 2 here means one copy shared
        // by three packages.
        Assert.Equal(2, text.Split("The standard MIT text.").Length);
    }

    [Theory]
    [InlineData("GPL-3.0-only", "no ")]
    [InlineData("", "names no licence")]
    public void A_package_whose_licence_text_is_missing_stops_the_publish(string licence, string problem)
    {
        // The texts folder has no GPL-3.0-only file, and the empty expression names no licence to
        // look up. In both cases the message must name the package.
        Package("Odd.Lib", licence, "© Odd");

        var error = Assert.ThrowsAny<Exception>(() => Write(("Odd.Lib", "1.0.0")));
        Assert.Contains("Odd.Lib", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Folder and file names are in lower case, as in NuGet's package folder, while the id inside
    /// keeps its capitals. The version is fixed, so callers of Write must ask for 1.0.0.
    /// </summary>
    private void Package(string id, string licence, string copyright) => _folder.Write(
        $"nuget/{id.ToLowerInvariant()}/1.0.0/{id.ToLowerInvariant()}.nuspec",
        $"""
        <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
          <metadata>
            <id>{id}</id><license type="expression">{licence}</license><copyright>{copyright}</copyright>
          </metadata>
        </package>
        """);

    private string Write(params (string Id, string Version)[] packages)
    {
        var notices = new ThirdPartyNotices(_folder["texts"]);
        foreach (var (id, version) in packages)
        {
            notices.AddNuGetPackage(_folder["nuget"], id, version);
        }

        notices.AddNpmPackages(_folder["content"]);
        // A fixed line ending lets the expected strings match on every platform.
        var output = new StringWriter { NewLine = "\n" };
        notices.Write(output);
        return output.ToString();
    }
}
