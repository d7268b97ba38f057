/*
 * Builds a Rig in one pass over the bones, which works because a parent must be written above its
 * children. A dictionary from bone name to list position resolves the parents, and afterwards the
 * feet, so feet are read only once all the bones are in. The order of the list matters beyond
 * loading: Puppet walks it forward to build and pose the nodes, and needs each parent done before
 * its child.
 */
namespace Velmo.Engine.Animation;

/// <summary>Reads <c>cast/rigs/&lt;rig&gt;.yaml</c>: where the soles rest, and a mapping of bones, each written after its parent.</summary>
internal static class RigReader
{
    public static Rig Read(string path, Stream stream)
    {
        var file = new YamlFile(path);
        var root = file.Root(stream);
        file.AllowOnly(root, "a rig", "soles", "feet", "footprint", "bones");
        var soles = file.Optional(root, "soles") is { } so ? file.Number(so, "soles") : 0f;
        if (soles < 0) throw file.Error(root, "soles is how far below the origin the soles rest, so it cannot be negative");
        var bones = new List<RigBone>();
        var index = new Dictionary<string, int>();
        foreach (var (name, keyNode, value) in file.Entries(file.Mapping(file.Required(root, "bones", "a rig"), "bones")))
        {
            if (index.ContainsKey(name)) throw file.Error(keyNode, $"the bone '{name}' is given twice");
            var bone = file.Mapping(value, $"the bone '{name}'");
            file.AllowOnly(bone, $"the bone '{name}'", "parent", "at", "order", "extra", "hang", "glow");
            // Stays -1 for a bone with no parent, which Puppet takes as a top bone: it hangs from
            // the rig node and receives the pose's root shift.
            var parent = -1;
            if (file.Optional(bone, "parent") is { } p)
            {
                var parentName = file.Text(p, "a parent");
                // Only bones already read are in the index, so a misspelt parent, one written
                // further down and the bone itself all fail here.
                if (!index.TryGetValue(parentName, out parent))
                    throw file.Error(p, $"the bone '{name}' hangs from '{parentName}', which is not given above it");
            }
            var extra = file.Optional(bone, "extra") is { } e && file.Flag(e, "extra");
            // A piece that only some costumes wear cannot carry one that every costume relies on.
            if (parent >= 0 && bones[parent].Extra && !extra)
                throw file.Error(keyNode, $"the bone '{name}' hangs from the extra bone '{bones[parent].Name}', so it must be extra too");
            var hang = file.Optional(bone, "hang") is { } h && file.Flag(h, "hang");
            var glow = file.Optional(bone, "glow") is { } g && file.Flag(g, "glow");
            var at = file.Optional(bone, "at") is { } a ? file.Pair(a, "at") : default;
            var order = file.Optional(bone, "order") is { } o ? file.Integer(o, "order") : 0;
            // The count is taken before the bone is added, so the index entry, the bone's own
            // number and its list position agree: the third bone gets 2 in all three. Pose and
            // Puppet arrays are addressed by this number, so reordering bones in the file
            // renumbers them consistently at the next load.
            index[name] = bones.Count;
            bones.Add(new RigBone(name, bones.Count, parent, at, order, extra, hang, glow));
        }
        if (bones.Count == 0) throw file.Error(root, "a rig needs at least one bone");
        var feet = new List<int>();
        if (file.Optional(root, "feet") is { } f)
            foreach (var foot in file.Sequence(f, "feet").Children)
            {
                var name = file.Text(foot, "a bone");
                if (!index.TryGetValue(name, out var i)) throw file.Error(foot, $"feet: the rig has no bone '{name}'");
                if (bones[i].Extra) throw file.Error(foot, $"feet: '{name}' is an extra bone, which not every costume wears");
                // Feet are kept as bone indices in the order written; without the key the list is
                // empty.
                feet.Add(i);
            }
        var footprint = file.Optional(root, "footprint") is { } fp ? file.Number(fp, "footprint") : 0f;
        if (footprint < 0) throw file.Error(root, "footprint is the width of the shadow under the feet, so it cannot be negative");
        return new Rig(System.IO.Path.GetFileNameWithoutExtension(path), bones, soles, feet, footprint);
    }
}
