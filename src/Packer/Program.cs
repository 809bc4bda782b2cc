using Plumfeld.Packer;

if (args is not [var content, var output])
{
    Console.Error.WriteLine("Usage: Plumfeld.Packer CONTENT OUTPUT");
    Console.Error.WriteLine($"Packs the sources in CONTENT into OUTPUT/{ContentPacker.PackedFolderName}.");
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
