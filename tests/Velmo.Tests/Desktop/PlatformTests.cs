/*
 * Checks two choices that depend on the operating system: where saved data goes, and how a web
 * address is handed to the system's opener. Both take the system as an argument and return a path
 * or a start description, so every system's rule is tested on any machine and no browser is
 * started.
 */
using Velmo.Desktop;

namespace Velmo.Tests.Desktop;

public class PlatformTests
{
    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME wins; unset, empty or relative, it gives way to
    /// .local/share under the home folder. The macOS row sets the variable too, and it must be
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME", "/data/alice", "/home/alice", "/data/alice/Velmo")]
    [InlineData(DesktopSystem.Linux, null, null, "/home/alice", "/home/alice/.local/share/Velmo")]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME", "", "/home/alice", "/home/alice/.local/share/Velmo")]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME", "relative/dir", "/home/alice", "/home/alice/.local/share/Velmo")]
    [InlineData(DesktopSystem.MacOS, "XDG_DATA_HOME", "/data/alice", "/Users/alice", "/Users/alice/Library/Application Support/Velmo")]
    public void The_data_folder_follows_each_systems_custom(DesktopSystem system, string? variable, string? value, string home, string expected)
    {
        // Stands in for the real environment: it answers for one name and gives null for the rest.
        // With a null variable no name matches, so nothing is set.
        string? Environment(string name) => name == variable ? value : null;
        Assert.Equal(expected, DataFolder.For(system, Environment, home));
    }

    [Fact]
    public void On_windows_the_data_folder_is_under_appdata()
    {
        // The expected path below is also built with Path.Combine, because the separator is that
        // of the machine running the test.
        var folder = DataFolder.For(DesktopSystem.Windows, n => n == "APPDATA" ? "/roaming" : null, "/home");
        Assert.Equal(Path.Combine("/roaming", "Velmo"), folder);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("mailto:someone@example.org")]
    public void Only_web_addresses_are_ever_opened(string address)
    {
        foreach (var system in Enum.GetValues<DesktopSystem>())
            Assert.Null(Browser.Command(new Uri(address), system));
    }

    [Fact]
    public void An_address_reaches_the_opener_as_one_argument_never_through_a_shell()
    {
        // Uri escapes the space and other characters, so the comparisons use AbsoluteUri rather
        // than the text typed here.
        var tricky = new Uri("https://example.org/a b;rm -rf ~&x=$(id)|`id`");
        var linux = Browser.Command(tricky, DesktopSystem.Linux)!;
        Assert.Equal("xdg-open", linux.FileName);
        Assert.False(linux.UseShellExecute);
        Assert.Equal([tricky.AbsoluteUri], linux.ArgumentList);
        Assert.Equal("", linux.Arguments);

        var mac = Browser.Command(tricky, DesktopSystem.MacOS)!;
        Assert.Equal(("open", false), (mac.FileName, mac.UseShellExecute));
        Assert.Equal([tricky.AbsoluteUri], mac.ArgumentList);

        var windows = Browser.Command(tricky, DesktopSystem.Windows)!;
        // Windows differs: the address itself is the file name and UseShellExecute is true, so the
        // system picks the program by its scheme.
        Assert.Equal((tricky.AbsoluteUri, true, ""), (windows.FileName, windows.UseShellExecute, windows.Arguments));
    }
}
