namespace Velmo.Desktop;

/// <summary>The per-user folder where the save file lives, by each system's own custom.</summary>
public static class DataFolder
{
    public const string Name = "Velmo";

    public static string ForThisMachine() => For(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder on the given system, from its environment and the user's home folder.</summary>
    public static string For(DesktopSystem system, Func<string, string?> environment, string home)
    {
        switch (system)
        {
            case DesktopSystem.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, Name);
            case DesktopSystem.MacOS:
                return Path.Combine(home, "Library", "Application Support", Name);
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME, so a stray value cannot scatter saves about.
                var xdg = environment("XDG_DATA_HOME");
                return Path.Combine(!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"), Name);
        }
    }
}

public enum DesktopSystem { Linux, Windows, MacOS }
