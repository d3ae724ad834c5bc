/*
 * Exercises the static Preferences store against real files: values are set, saved and loaded
 * again, with the second Load standing in for a restart. The store outlives a test, so each test
 * calls Load before it uses any value, which drops what an earlier test left in memory. xUnit
 * builds a new instance per test case, so each case also gets its own folder. The failure cases
 * prepare the disk first and then look for the file's path in the captured log.
 */
using System.Text;

namespace Tellumo.Engine.Tests.Persistence;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string file;

    public PreferencesTests()
    {
        file = folder.File("prefs.json");
        // Needed by the test that calls Load without a path; the others pass the file explicitly.
        Application.persistentDataPath = folder.Path;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SavedValuesSurviveARestartAndUnsavedOnesDoNot()
    {
        Preferences.Load(file);
        Preferences.SetInt("LANGUAGE_KEY", 1);
        Preferences.SetInt("NEGATIVE", int.MinValue);
        Preferences.SetString("STORY_TITLE_KEY", "小熊 \"Bear\"\n");
        Preferences.SetString("key with spaces / and \\ slashes", "");
        Preferences.SetString("DELETED", "x");
        Preferences.DeleteKey("DELETED");
        Preferences.Save();
        // Set after Save, so it exists in memory alone. The next Load must replace the values in
        // memory, not merge the file into them.
        Preferences.SetInt("UNSAVED", 5);

        Preferences.Load(file);

        Assert.Equal(1, Preferences.GetInt("LANGUAGE_KEY"));
        Assert.Equal(int.MinValue, Preferences.GetInt("NEGATIVE"));
        Assert.Equal("小熊 \"Bear\"\n", Preferences.GetString("STORY_TITLE_KEY"));
        Assert.True(Preferences.HasKey("key with spaces / and \\ slashes"));
        Assert.False(Preferences.HasKey("DELETED"));
        Assert.False(Preferences.HasKey("UNSAVED"));
    }

    [Fact]
    public void AbsentKeysAndKeysOfTheOtherTypeGiveTheDefault()
    {
        Preferences.Load(file);
        Preferences.SetString("TEXT", "7");
        Preferences.SetInt("NUMBER", 7);

        Assert.Equal(-1, Preferences.GetInt("MISSING", -1));
        Assert.Equal("none", Preferences.GetString("MISSING", "none"));
        // The text "7" is not parsed into a number; a key of the other type reads like a missing
        // one.
        Assert.Equal(0, Preferences.GetInt("TEXT"));
        Assert.Equal("", Preferences.GetString("NUMBER"));
    }

    [Fact]
    public void SettingAKeyToTheOtherTypeReplacesIt()
    {
        Preferences.Load(file);
        Preferences.SetInt("KEY", 3);
        Preferences.SetString("KEY", "three");
        Preferences.Save();
        Preferences.Load(file);

        Assert.Equal("three", Preferences.GetString("KEY"));
        // A key holds one value of one type, so the earlier 3 is gone and the default 0 comes
        // back.
        Assert.Equal(0, Preferences.GetInt("KEY"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStore()
    {
        Preferences.Load(file);
        Preferences.SetInt("A", 1);
        Preferences.SetString("B", "b");
        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Load(file);

        Assert.False(Preferences.HasKey("A"));
        Assert.False(Preferences.HasKey("B"));
    }

    /// <summary>
    /// The cases cover text that is not complete JSON, a root that is not an object, and values
    /// that are neither text nor an int: 99999999999 is above int.MaxValue, 2147483647. The last
    /// one is well-formed apart from the bytes FF C3, which are not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"A\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{\"A\": 1.5}")]
    [InlineData("{\"A\": true}")]
    [InlineData("{\"A\": 99999999999}")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{\"A\": \"\u00ff\u00c3\"}")]
    public void ADamagedFileIsLoggedAndReadAsEmpty(string content)
    {
        // Latin-1 turns each character into one byte, so a case can hold bytes that are not UTF-8.
        File.WriteAllBytes(file, Encoding.Latin1.GetBytes(content));
        // Capture has to start before Load, which is the call that logs the warning.
        using var log = new LogCapture();

        Preferences.Load(file);

        Assert.False(Preferences.HasKey("A"));
        Assert.True(log.Sink.Contains(LogLevel.Warning, file));

        // The store must stay usable after a bad read, and Save must be able to replace the
        // damaged file.
        Preferences.SetInt("A", 2);
        Preferences.Save();
        Preferences.Load(file);
        Assert.Equal(2, Preferences.GetInt("A"));
    }

    [Fact]
    public void AnUnreadableFileIsLoggedAndReadAsEmpty()
    {
        // A directory at the file's path exists but cannot be read as a file, which forces a read
        // error.
        Directory.CreateDirectory(file);
        using var log = new LogCapture();

        Preferences.Load(file);

        Assert.False(Preferences.HasKey("A"));
        Assert.True(log.Sink.Contains(LogLevel.Warning, file));
    }

    [Fact]
    public void AFailedSaveLeavesThePreviousFileAndKeepsTheValuesInMemory()
    {
        Preferences.Load(file);
        Preferences.SetInt("A", 1);
        Preferences.Save();
        var saved = File.ReadAllText(file);

        // A directory where the temporary file goes makes the write fail before the rename.
        Directory.CreateDirectory(file + ".tmp");
        using var log = new LogCapture();
        Preferences.SetInt("A", 2);
        Preferences.Save();

        Assert.True(log.Sink.Contains(LogLevel.Error, file));
        Assert.Equal(2, Preferences.GetInt("A"));
        Assert.Equal(saved, File.ReadAllText(file));
        // Memory still held 2 while the disk held 1; loading again drops the unsaved value.
        Preferences.Load(file);
        Assert.Equal(1, Preferences.GetInt("A"));
    }

    [Fact]
    public void TheDefaultFileIsPrefsJsonInTheDataFolder()
    {
        Preferences.Load();
        Preferences.SetInt("A", 4);
        Preferences.Save();

        Assert.Equal(file, Preferences.FilePath);
        Assert.Contains("\"A\": 4", File.ReadAllText(file));
    }
}
