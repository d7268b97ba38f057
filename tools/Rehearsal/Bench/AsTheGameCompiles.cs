using System.Diagnostics;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// This tool compiles its code fully at once, so a play spends no time in the runtime's quick first code; the game
/// compiles as the runtime does by default, quick code first. A scene's first frames are where that differs most, so
/// the benchmark runs again in a process that compiles as the game does.
/// </summary>
public static class AsTheGameCompiles
{
    const string Tiering = "DOTNET_TieredCompilation";

    /// <summary>The exit code of the same command run as the game compiles, or null when this process already does.</summary>
    public static int? Relaunch(string[] args)
    {
        if (Environment.GetEnvironmentVariable(Tiering) == "1") return null;
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("this process's executable is not known");
        var info = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started through the shared host, the tool's own assembly comes first; its own executable needs no such.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") info.ArgumentList.Add(typeof(AsTheGameCompiles).Assembly.Location);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment[Tiering] = "1";
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{host} did not start");
        process.WaitForExit();
        return process.ExitCode;
    }
}
