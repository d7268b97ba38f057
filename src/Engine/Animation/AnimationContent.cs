using System.Runtime.CompilerServices;

namespace Velmo.Engine.Animation;

/// <summary>
/// Loads rigs, costumes, pose libraries and clip files through the world's asset store, by the folders they live
/// in: <c>cast/rigs/</c>, <c>cast/costumes/</c>, <c>clips/poses/</c> and <c>clips/</c>. All are YAML; none needs a
/// picture, so a run without a window loads them the same.
/// </summary>
public static class AnimationContent
{
    static readonly ConditionalWeakTable<AssetStore, object> taught = [];

    public static string RigPath(string rig) => $"cast/rigs/{rig}.yaml";
    public static string CostumePath(string who) => $"cast/costumes/{who}.yaml";
    public static string PosesPath(string rig) => $"clips/poses/{rig}.yaml";
    public static string ClipsPath(string name) => $"clips/{name}.yaml";

    public static Rig LoadRig(this AssetStore assets, string rig) => Taught(assets).Load<Rig>(RigPath(rig));

    public static Costume LoadCostume(this AssetStore assets, string who) => Taught(assets).Load<Costume>(CostumePath(who));

    public static PoseLibrary LoadPoses(this AssetStore assets, string rig) => Taught(assets).Load<PoseLibrary>(PosesPath(rig));

    /// <summary>A clip file by its content path.</summary>
    public static ClipFile LoadClips(this AssetStore assets, string path) => Taught(assets).Load<ClipFile>(path);

    /// <summary>The states of several clip files together, checked against each other.</summary>
    public static ClipLibrary LoadLibrary(this AssetStore assets, params IEnumerable<string> paths) =>
        new(paths.Select(assets.LoadClips));

    static AssetStore Taught(AssetStore assets)
    {
        if (taught.TryGetValue(assets, out _)) return assets;
        Rig? FindRig(string name) => assets.Exists(RigPath(name)) ? assets.LoadRig(name) : null;
        assets.AddReader((path, stream) => RigReader.Read(path, stream));
        assets.AddReader((path, stream) => CostumeReader.Read(path, stream, FindRig));
        assets.AddReader((path, stream) => PoseReader.Read(path, stream, assets.LoadRig(Path.GetFileNameWithoutExtension(path))));
        assets.AddReader((path, stream) => ClipReader.Read(path, stream, FindRig, rig => assets.LoadPoses(rig.Name)));
        taught.Add(assets, new object());
        return assets;
    }
}
