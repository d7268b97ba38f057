using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Game;

var platform = new DesktopPlatform();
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
