using System.Text.Json;

namespace Tellumo.Engine;

/// <summary>
/// The persistent key/value store: int and string values under arbitrary string keys, kept in
/// "prefs.json" in the persistent data folder unless the host loads another file.
/// </summary>
/// <remarks>
/// Set* changes memory only; <see cref="Save"/> writes the file. The host calls <see cref="Load()"/> at
/// start and <see cref="Save"/> when it shuts down, so values set since the last save are not lost.
/// The first access loads the default file if the host has not loaded one, so a save can never
/// replace stored values that were simply not read yet.
/// The file is a flat JSON object whose values are numbers (ints) or strings.
/// </remarks>
public static class Preferences
{
    public const string DefaultFileName = "prefs.json";

    private static readonly Lock gate = new();
    private static readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private static string? filePath;

    /// <summary>The file the store was loaded from and saves to; null until the first load.</summary>
    public static string? FilePath
    {
        get
        {
            lock (gate)
            {
                return filePath;
            }
        }
    }

    /// <summary>Loads "prefs.json" from the persistent data folder, replacing what is in memory.</summary>
    public static void Load() => Load(Path.Combine(Application.persistentDataPath, DefaultFileName));

    /// <summary>
    /// Replaces what is in memory with the contents of <paramref name="path"/>, which also becomes the
    /// file <see cref="Save"/> writes. A missing file is an empty store; a damaged or unreadable one is
    /// logged as a warning and read as empty.
    /// </summary>
    public static void Load(string path)
    {
        var fullPath = Path.GetFullPath(path);
        lock (gate)
        {
            filePath = fullPath;
            values.Clear();
            try
            {
                ReadInto(values, File.ReadAllBytes(fullPath));
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                // First start: nothing saved yet.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
            {
                // InvalidOperationException comes from a string value that is not valid UTF-8.
                values.Clear();
                Log.Warning($"[Preferences] cannot read {fullPath}, starting with empty preferences: {e.Message}");
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            return values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
        }
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            values[key] = value;
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            return values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
        }
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            EnsureLoaded();
            values[key] = value;
        }
    }

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            return values.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            EnsureLoaded();
            values.Clear();
        }
    }

    /// <summary>
    /// Writes the store atomically: a temporary file beside the target is written and flushed to disk,
    /// then renamed over it, so a failed or interrupted save leaves the previous file intact.
    /// Failure is logged as an error; the values stay in memory. Whether the file was written.
    /// </summary>
    public static bool Save()
    {
        lock (gate)
        {
            EnsureLoaded();
            var target = filePath!;
            var temporary = target + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    Write(stream, values);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, target, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[Preferences] cannot save {target}: {e.Message}");
                TryDelete(temporary);
                return false;
            }
        }
    }

    private static void EnsureLoaded()
    {
        if (filePath is null)
        {
            Load();
        }
    }

    private static void ReadInto(Dictionary<string, object> store, byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        foreach (var property in document.RootElement.EnumerateObject())
        {
            store[property.Name] = property.Value.ValueKind switch
            {
                JsonValueKind.String => property.Value.GetString()!,
                JsonValueKind.Number when property.Value.TryGetInt32(out var number) => number,
                _ => throw new FormatException($"the value of \"{property.Name}\" is neither an int nor a string"),
            };
        }
    }

    private static void Write(Stream stream, Dictionary<string, object> store)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in store)
        {
            if (value is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save replaces it.
        }
    }
}
