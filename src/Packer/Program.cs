/*
 * Runs one of two jobs by the shape of the arguments: packing a content folder, or writing the
 * third-party notices. The exit code is 0 on success, 1 when the job reports errors and 2 when the
 * arguments fit neither form.
 */
using Plumfeld.Packer;
using Plumfeld.Packer.Notices;

// Matches six arguments only. With just "notices out", the two-argument form below takes "notices"
// as the content folder.
if (args is ["notices", var packagesFolder, var packageList, var licenceTexts, var contentFolder, var noticesFile])
{
    return WriteNotices(packagesFolder, packageList, licenceTexts, contentFolder, noticesFile);
}

if (args is not [var content, var output])
{
    Console.Error.WriteLine("Usage: Plumfeld.Packer CONTENT OUTPUT");
    Console.Error.WriteLine($"Packs the sources in CONTENT into OUTPUT/{ContentPacker.PackedFolderName}.");
    Console.Error.WriteLine("   or: Plumfeld.Packer notices NUGET-FOLDER PACKAGE-LIST LICENCE-TEXTS CONTENT FILE");
    Console.Error.WriteLine("Writes to FILE the notices of the packages listed, an ID and a VERSION a line,");
    Console.Error.WriteLine("and of the npm packages that CONTENT depends on.");
    return 2;
}

var report = new ContentPacker(Path.GetFullPath(content), Path.GetFullPath(output)).Pack();
if (report.Errors.Count > 0)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, report.Errors));
    return 1;
}

Console.WriteLine($"Content packed. Pictures rendered: {report.Rendered}.");
return 0;

static int WriteNotices(string packagesFolder, string packageList, string licenceTexts, string content, string file)
{
    try
    {
        var notices = new ThirdPartyNotices(licenceTexts);
        foreach (var line in File.ReadLines(packageList).Where(line => line != ""))
        {
            // Splits at every single space, so "Some.Package 1.2.3" passes, but two spaces between
            // the parts give three pieces and throw.
            var (id, version) = line.Split(' ') is [var name, var number] ? (name, number)
                : throw new PackException(packageList, $"'{line}' is not a package's ID and version.");
            notices.AddNuGetPackage(packagesFolder, id, version);
        }

        notices.AddNpmPackages(content);
        // Opened only once all notices are gathered, so a bad package list leaves an existing file
        // as it was.
        using var writer = new StreamWriter(file) { NewLine = "\n" };
        notices.Write(writer);
        return 0;
    }
    catch (PackException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
}
