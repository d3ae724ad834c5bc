using System.Text;
using Tellumo.Desktop.Options;
using Tellumo.Engine;

namespace Tellumo.Fuzz;

/// <summary>
/// A `--pref KEY=VALUE` argument (the command line arrives as UTF-8): parsed, set as the shell sets it,
/// saved at exit and read at the next start, where it must come back as it was set.
/// </summary>
internal static class PrefTarget
{
    private static readonly string file = Path.Combine(Scratch.Folder("pref"), Preferences.DefaultFileName);

    public static void Run(byte[] argument)
    {
        var (_, options, _) = DesktopCommandLine.Parse(["--pref", Encoding.UTF8.GetString(argument)]);
        File.Delete(file);
        Preferences.Load(file);
        foreach (var (key, value) in options.prefs)
        {
            if (value is int number)
            {
                Preferences.SetInt(key, number);
            }
            else
            {
                Preferences.SetString(key, (string)value);
            }
        }

        Preferences.Save();
        Preferences.Load(file);
        foreach (var (key, value) in options.prefs)
        {
            var kept = value is int number ? Preferences.GetInt(key) == number : Preferences.GetString(key) == (string)value;
            if (!Preferences.HasKey(key) || !kept)
            {
                throw new FaultException($"the preference \"{key}\" did not come back from {Preferences.DefaultFileName}");
            }
        }
    }
}
