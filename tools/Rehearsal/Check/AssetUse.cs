using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Velmo.Engine;

namespace Velmo.Rehearsal;

/// <summary>
/// The assets nothing names: pictures, sounds, costumes, clip files and effects that no scene, set, costume, clip,
/// effect, record or script names. A picture painted for a light counts as named where its unlit name is, a light's
/// overlay where the light is; a clip file counts as named by the rig and the costumes it is read for.
/// </summary>
public static class AssetUse
{
    const string OverlayPrefix = "sets/overlay-";

    static readonly char[] Apart = [' ', '\t', '\r', '\n', '"', '\'', ',', ':', '[', ']', '{', '}', '=', ';', '#'];

    public static List<string> Unused(IContentSource content, IEnumerable<Assembly> scripts)
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in content.List(""))
        {
            // A picture's sidecar, the audio index and the list of assets made ahead name what they describe, not what uses it.
            if (!path.EndsWith(".yaml", StringComparison.Ordinal) || path.StartsWith("pictures/", StringComparison.Ordinal) || path == AudioIndex.ContentPath || path == AssetsAhead.ContentPath) continue;
            using var reader = new StreamReader(content.Open(path));
            var own = Path.GetFileNameWithoutExtension(path);
            foreach (var line in reader.ReadToEnd().Split('\n'))
            {
                var text = line.Split(" #")[0];
                foreach (var token in text.Split(Apart, StringSplitOptions.RemoveEmptyEntries))
                {
                    Add(named, token, own, path);
                    // A speaker's costumes name their portraits, one in every mood.
                    if (path == Velmo.Game.Records.SpeakersPath) named.Add("portraits/" + token);
                }
            }
        }
        foreach (var assembly in scripts) foreach (var s in UserStrings(assembly)) Add(named, s, null, null);

        var unused = new List<string>();
        foreach (var picture in content.List("pictures").Where(p => p.EndsWith(".webp", StringComparison.Ordinal)))
        {
            var name = picture["pictures/".Length..^".webp".Length];
            var unlit = name.Contains('.') ? name[..name.LastIndexOf('.')] : name;
            // The set section lays its light's overlay over every set, so an overlay is named wherever its light is.
            var overlaid = name.StartsWith(OverlayPrefix, StringComparison.Ordinal) && named.Contains(name[OverlayPrefix.Length..]);
            if (!named.Contains(name) && !named.Contains(unlit) && !overlaid) unused.Add(picture);
        }
        var costumes = Names(content, "cast/costumes");
        var rigs = Names(content, "cast/rigs");
        foreach (var who in costumes)
            if (!named.Contains(who)) unused.Add($"cast/costumes/{who}.yaml");
        foreach (var clips in Names(content, "clips"))
        {
            var readFor = rigs.Contains(clips) || costumes.Any(c => c == clips || c.StartsWith(clips + "-", StringComparison.Ordinal));
            if (!readFor && !named.Contains(clips)) unused.Add($"clips/{clips}.yaml");
        }
        foreach (var effect in Names(content, "effects"))
            if (!named.Contains(effect)) unused.Add($"effects/{effect}.yaml");
        var index = new World(content: content).System<AudioMixer>().Index;
        foreach (var sound in index.Clips.Select(c => c.Name))
            if (!named.Contains(sound) && !named.Contains(sound[(sound.IndexOf('/') + 1)..])) unused.Add($"audio/{sound}");
        return unused;
    }

    /// <summary>A token and the shorter names it stands for: a content path without its folder or its extension.</summary>
    static void Add(HashSet<string> named, string token, string? own, string? path)
    {
        var t = token.Trim('.', '(', ')');
        if (t.Length == 0 || t == own) return;
        named.Add(t);
        foreach (var folder in new[] { "pictures/", "audio/", "effects/", "cast/costumes/", "clips/" })
            if (t.StartsWith(folder, StringComparison.Ordinal)) named.Add(t[folder.Length..]);
        foreach (var extension in new[] { ".webp", ".yaml", ".ogg" })
            if (t.EndsWith(extension, StringComparison.Ordinal))
            {
                named.Add(t[..^extension.Length]);
                foreach (var folder in new[] { "pictures/", "audio/", "effects/", "cast/costumes/", "clips/" })
                    if (t.StartsWith(folder, StringComparison.Ordinal)) named.Add(t[folder.Length..^extension.Length]);
            }
    }

    static List<string> Names(IContentSource content, string folder) =>
        [.. content.List(folder).Where(p => p.EndsWith(".yaml", StringComparison.Ordinal) && Path.GetDirectoryName(p)!.Replace('\\', '/') == folder)
            .Select(p => Path.GetFileNameWithoutExtension(p))];

    static IEnumerable<string> UserStrings(Assembly assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var md = pe.GetMetadataReader();
        var handle = MetadataTokens.UserStringHandle(1);
        var list = new List<string>();
        while (!handle.IsNil)
        {
            list.Add(md.GetUserString(handle));
            handle = md.GetNextHandle(handle);
        }
        return list;
    }
}
