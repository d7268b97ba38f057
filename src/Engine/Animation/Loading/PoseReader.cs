namespace Velmo.Engine.Animation;

/// <summary>
/// Reads <c>clips/poses/&lt;rig&gt;.yaml</c>. Each pose maps bones to a rotation in degrees, or to
/// <c>{ rotate, offset, scale }</c>; <c>base: other</c> starts from a pose given above it.
/// </summary>
internal static class PoseReader
{
    public static PoseLibrary Read(string path, Stream stream, Rig rig)
    {
        var file = new YamlFile(path);
        var poses = new Dictionary<string, Pose>();
        foreach (var (name, keyNode, value) in file.Entries(file.Root(stream)))
        {
            if (poses.ContainsKey(name)) throw file.Error(keyNode, $"the pose '{name}' is given twice");
            var pose = new Pose(name, rig.Bones.Count);
            var first = true;
            foreach (var (bone, boneNode, entry) in file.Entries(file.Mapping(value, $"the pose '{name}'")))
            {
                var isFirst = first;
                first = false;
                if (bone == "base")
                {
                    // Written first, so that the bones after it read as changes to the base.
                    if (!isFirst) throw file.Error(boneNode, $"'base' must open the pose '{name}'");
                    var baseName = file.Text(entry, "base");
                    pose.CopyFrom(poses.GetValueOrDefault(baseName) ?? throw file.Error(entry, $"the pose '{name}' is based on '{baseName}', which is not given above it"));
                    continue;
                }
                var i = rig.IndexOf(bone);
                if (i < 0) throw file.Error(boneNode, $"the rig '{rig.Name}' has no bone '{bone}'");
                if (file.IsScalar(entry))
                {
                    pose.Rotation[i] = file.Number(entry, $"the turn of '{bone}'");
                    continue;
                }
                var fields = file.Mapping(entry, $"the bone '{bone}'");
                file.AllowOnly(fields, $"the bone '{bone}'", "rotate", "offset", "scale");
                if (file.Optional(fields, "rotate") is { } r) pose.Rotation[i] = file.Number(r, "rotate");
                if (file.Optional(fields, "offset") is { } o) pose.Offset[i] = file.Pair(o, "offset");
                if (file.Optional(fields, "scale") is { } s) pose.Scale[i] = file.Pair(s, "scale");
            }
            poses[name] = pose;
        }
        return new PoseLibrary(rig, poses);
    }
}
