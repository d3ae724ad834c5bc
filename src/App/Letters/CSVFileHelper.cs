using System.Data;
using System.Text;

namespace Velmora;

/// <summary>
/// The word list's CSV reader and writer. The reader splits at every comma and keeps quotes as they
/// are, so the writer's quoting does not survive a round trip.
/// </summary>
public static class CSVFileHelper
{
    /// <summary>
    /// The file as a table keyed, without regard to letter case, by its first column. A data line with
    /// fewer fields than the header, a repeated key or an empty file throws.
    /// </summary>
    public static DataTable OpenCSV(string filePath)
    {
        using var reader = new StreamReader(filePath, Encoding.UTF8);
        var table = new DataTable { CaseSensitive = false, Locale = System.Globalization.CultureInfo.InvariantCulture };
        var header = reader.ReadLine() ?? throw new InvalidDataException($"{filePath}: the file is empty.");
        foreach (var name in header.Split(','))
        {
            table.Columns.Add(name, typeof(string));
        }

        var n = table.Columns.Count;
        var rows = 0;
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split(',');
            if (fields.Length < n)
            {
                throw new InvalidDataException($"{filePath}: line {rows + 2} has {fields.Length} fields, the header {n}.");
            }

            var row = table.NewRow();
            for (var i = 0; i < n; i++)
            {
                row[i] = fields[i];
            }

            if (fields.Length > n)
            {
                row[n - 1] = string.Concat(fields.AsSpan(n - 1));
            }

            table.Rows.Add(row);
            rows++;
        }

        if (rows > 0)
        {
            // A sort expression takes a bracketed name as it stands, with no escapes.
            table.DefaultView.Sort = "[" + table.Columns[0].ColumnName + "] asc";
        }

        table.PrimaryKey = [table.Columns[0]];
        return table;
    }

    public static void SaveCSV(DataTable dt, string fullPath)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(fullPath)) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        using var writer = new StreamWriter(fullPath, append: false, new UTF8Encoding(false));
        writer.WriteLine(string.Join(",", dt.Columns.Cast<DataColumn>().Select(c => c.ColumnName)));
        foreach (DataRow row in dt.Rows)
        {
            writer.WriteLine(string.Join(",", row.ItemArray.Select(Quote)));
        }
    }

    private static string Quote(object? value)
    {
        var text = (Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "").Replace("\"", "\"\"", StringComparison.Ordinal);
        return text.AsSpan().IndexOfAny(",\"\r\n") >= 0 ? "\"" + text + "\"" : text;
    }
}
