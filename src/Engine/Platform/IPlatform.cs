namespace Velmo.Engine;

/// <summary>What the game asks of the machine it runs on. The desktop host and the windowless runs each provide one.</summary>
public interface IPlatform
{
    /// <summary>The folder for the player's own data, the save file among it.</summary>
    string PersistentDataPath { get; }

    string Version { get; }

    /// <summary>The quality level, 0 to 2, that decides the art's resolution and the density of effects.</summary>
    int QualityLevel { get; set; }

    /// <summary>The size of the window's drawable area in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Shows a web page in the player's browser. Only ever handed a checked http or https address.</summary>
    void OpenBrowser(Uri address);

    void Quit();
}

/// <summary>Application services for scripts; addresses are checked here, before any host sees them.</summary>
public static class Application
{
    static IPlatform Platform => World.Current.Platform;

    public static string PersistentDataPath => Platform.PersistentDataPath;
    public static string Version => Platform.Version;

    public static int QualityLevel
    {
        get => Platform.QualityLevel;
        set => Platform.QualityLevel = Math.Clamp(value, 0, 2);
    }

    public static (int Width, int Height) ScreenSize => Platform.ScreenSize;

    /// <summary>Opens an http or https address; anything else is refused and reported as false.</summary>
    public static bool OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var uri)) return false;
        Platform.OpenBrowser(uri);
        return true;
    }

    public static bool IsWebAddress(string address, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    public static void Quit() => Platform.Quit();
}

/// <summary>The platform of a run without a window: a data folder of its own, and a record of what was asked.</summary>
public sealed class HeadlessPlatform(string? dataPath = null) : IPlatform
{
    public string PersistentDataPath { get; } = dataPath ?? Path.Combine(Path.GetTempPath(), "velmo-headless");
    public string Version { get; init; } = "0.0.0";
    public int QualityLevel { get; set; } = 2;
    public (int Width, int Height) ScreenSize { get; init; } = (1920, 1080);
    public List<Uri> Opened { get; } = [];
    public bool QuitRequested { get; private set; }

    public void OpenBrowser(Uri address) => Opened.Add(address);
    public void Quit() => QuitRequested = true;
}
