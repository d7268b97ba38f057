using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Painter.Cast;

/// <summary>The engine's own reading of rigs, costumes and poses, so that what the Painter shows is what the game loads.</summary>
public static class Rigging
{
    public static AssetStore Assets(string root) => new World(content: new FolderContent(Path.Combine(root, "content"))).Assets;

    public static Rig LoadRig(string root, string rig) => Assets(root).LoadRig(rig);
}
