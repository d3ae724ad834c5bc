namespace Tellumo.Engine;

/// <summary>The entry names a package may use: relative paths with '/' that stay inside the archive.</summary>
public static class PackageEntryName
{
    public static bool IsSafe(string name)
    {
        if (name.Length == 0 || name.Length > 260 || name[0] == '/' || name.Contains('\\') || name.Contains(':') || Path.IsPathRooted(name))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
