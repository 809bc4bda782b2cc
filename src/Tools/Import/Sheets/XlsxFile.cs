using System.Globalization;
using System.Text;
using ExcelDataReader;

namespace Plumfeld.Tools.Import.Sheets;

/// <summary>Reads an .xlsx workbook, turning every cell into text.</summary>
internal static class XlsxFile
{
    // The digits that a spreadsheet shows. Beyond them, a formula's 30 may be 30.000000000000004.
    private const string ShownDigits = "G15";

    public static List<Worksheet> Read(string file)
    {
        // The reader asks for a Windows code page even where it has no use for one.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

        // Shared, because the author usually still has the workbook open.
        using var stream = File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        try
        {
            using var reader = ExcelReaderFactory.CreateOpenXmlReader(stream);
            var worksheets = new List<Worksheet>();
            do
            {
                worksheets.Add(new Worksheet(file, reader.Name, [.. ReadRows(reader)]));
            }
            while (reader.NextResult());
            return worksheets;
        }
        catch (Exception error)
        {
            // Damage surfaces as whatever the zip, XML or number parser happens to throw.
            throw new ToolException($"{file}: not a readable .xlsx workbook. {error.Message}");
        }
    }

    private static IEnumerable<string[]> ReadRows(IExcelDataReader reader)
    {
        while (reader.Read())
        {
            yield return [.. Enumerable.Range(0, reader.FieldCount).Select(column => TextOf(reader.GetValue(column)))];
        }
    }

    private static string TextOf(object? cell) => cell switch
    {
        bool truth => truth ? "TRUE" : "FALSE",
        double number => number.ToString(ShownDigits, CultureInfo.InvariantCulture),
        _ => string.Create(CultureInfo.InvariantCulture, $"{cell}"),
    };
}
