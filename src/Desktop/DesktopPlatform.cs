using System.Reflection;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>The machine as the game sees it from a desktop window.</summary>
public sealed class DesktopPlatform : IPlatform
{
    readonly DesktopSystem system =
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    public string PersistentDataPath { get; } = DataFolder.ForThisMachine();

    public string Version { get; } =
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(DesktopPlatform).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public int QualityLevel { get; set; } = 2;

    /// <summary>Kept up to date by the window as it is resized.</summary>
    public (int Width, int Height) ScreenSize { get; internal set; } = (1920, 1080);

    public bool QuitRequested { get; private set; }

    public void OpenBrowser(Uri address) => Browser.Open(address, system);

    public void Quit() => QuitRequested = true;
}
