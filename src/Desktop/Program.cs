using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Game;

var platform = new DesktopPlatform();
using var folder = FolderLock.Take(platform.PersistentDataPath);
if (folder is null)
{
    // Two copies on one save would write over each other's progress; the one already playing keeps it.
    var message = $"Velmo is already running with the save in {platform.PersistentDataPath}. Go on in that window.";
    Console.Error.WriteLine(message);
    Host.Tell(message);
    return 4;
}
var content = new FolderContent(ContentFolder.Locate(AppContext.BaseDirectory));
var world = new World(platform, Boot.Scenes(content), content);

Host host;
try
{
    host = Host.Open(world, platform);
}
catch (DisplayUnavailableException e)
{
    Console.Error.WriteLine($"Velmo needs a display: {e.Reason}");
    return 2;
}

using (host)
{
    try
    {
        Boot.Start(world);
        host.Run();
        return 0;
    }
    catch (ContentException e)
    {
        // A broken or missing file is named to the player and the developer alike; nothing is written anywhere.
        var message = $"Velmo cannot go on: {e.Message}";
        Console.Error.WriteLine(message);
        host.ShowError(message);
        return 3;
    }
}
