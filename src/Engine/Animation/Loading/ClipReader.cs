/*
 * Turns the YAML of a clip file into a ClipFile of clips and aliases. Read settles the rig, then
 * makes one reader whose file, rig and pose library serve every clip; ReadClip hands each section
 * of an entry to a method of its own. Slot changes and events gather in one list of cues, sorted
 * once both are read, and the clip's length is taken last, from its keys and cues. Names of other
 * states (then, instead, slower, an alias's target) are only stored with their lines, because they
 * may live in another file: ClipLibrary checks them when the files are gathered.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine.Animation;

/// <summary>
/// Reads a clip file: <c>clips/&lt;rig or character&gt;.yaml</c>, a mapping of state names to clips or aliases. The
/// file's rig is the one it names with <c>rig:</c>, else the rig it is named after; a file without a rig holds
/// clips of tracks alone.
/// </summary>
internal sealed class ClipReader
{
    /// <summary>
    /// The list ReadClip passes to AllowOnly: a field newly read there has to be named here as
    /// well.
    /// </summary>
    static readonly string[] ClipFields = ["keys", "ease", "loop", "speed", "then", "events", "slots", "tracks", "root", "camera", "slower", "leave", "instead"];

    readonly YamlFile file;
    readonly Rig? rig;
    readonly Func<Rig, PoseLibrary> posesOf;
    /// <summary>
    /// Filled by the first clip with pose keys and shared by the later ones; stays null for a file
    /// of tracks alone.
    /// </summary>
    PoseLibrary? poses;

    ClipReader(YamlFile file, Rig? rig, Func<Rig, PoseLibrary> posesOf)
    {
        this.file = file;
        this.rig = rig;
        this.posesOf = posesOf;
    }

    /// <summary>
    /// A rig named with rig: has to be found, while one guessed from the file name may come back
    /// null, which makes this a file without a rig. So clips/wolf.yaml asks findRig for "wolf"
    /// unless it says otherwise.
    /// </summary>
    public static ClipFile Read(string path, Stream stream, Func<string, Rig?> findRig, Func<Rig, PoseLibrary> posesOf)
    {
        var file = new YamlFile(path);
        var root = file.Root(stream);
        Rig? rig;
        if (file.Optional(root, "rig") is { } named)
        {
            var name = file.Text(named, "rig");
            rig = findRig(name) ?? throw file.Error(named, $"there is no rig '{name}'");
        }
        else rig = findRig(System.IO.Path.GetFileNameWithoutExtension(path));

        var reader = new ClipReader(file, rig, posesOf);
        var clips = new Dictionary<string, Clip>();
        var aliases = new List<ClipAlias>();
        foreach (var (name, keyNode, value) in file.Entries(root))
        {
            // Already read above. The word is reserved at the top level, so no state can be called
            // "rig".
            if (name == "rig") continue;
            var line = (int)keyNode.Start.Line;
            var entry = file.Mapping(value, $"the clip '{name}'");
            // An alias carries no fields of its own, since it plays its target's clip whole. Its
            // target is not looked up here: it may be given further down or in another file.
            if (file.Optional(entry, "alias") is { } target)
            {
                file.AllowOnly(entry, $"the alias '{name}'", "alias");
                aliases.Add(new ClipAlias(name, file.Text(target, "alias"), line));
                continue;
            }
            clips[name] = reader.ReadClip(name, line, entry);
        }
        return new ClipFile(path, rig, clips, aliases);
    }

    /// <summary>
    /// The order of the sections matters: the ease comes first as the default for all keys, the
    /// speed before the slower gait that is measured against it, the pose keys before the root that
    /// needs them, and the length after everything that has a time.
    /// </summary>
    Clip ReadClip(string name, int line, YamlMappingNode entry)
    {
        file.AllowOnly(entry, $"the clip '{name}'", ClipFields);
        var clip = new Clip(name, file.Path, line) { Rig = rig };
        // The default for keys that name no ease. An ease shapes the stretch that leads to its
        // key, so the one on a first key has no effect.
        var ease = file.Optional(entry, "ease") is { } e ? ReadEase(e) : Ease.Linear;
        clip.Loop = file.Optional(entry, "loop") is { } l && file.Flag(l, "loop");
        clip.IsCamera = file.Optional(entry, "camera") is { } c && file.Flag(c, "camera");
        // A clip without the field keeps a speed of 0, which means it goes nowhere; a written
        // speed therefore has to be above 0.
        if (file.Optional(entry, "speed") is { } sp)
        {
            clip.Speed = file.Number(sp, "speed");
            if (clip.Speed <= 0) throw file.Error(sp, $"the speed of '{name}' should be above 0 (units a second)");
        }
        if (file.Optional(entry, "then") is { } then)
        {
            clip.Then = file.Text(then, "then");
            clip.ThenLine = (int)then.Start.Line;
        }
        if (file.Optional(entry, "instead") is { } instead)
        {
            clip.Instead = file.Text(instead, "instead");
            clip.InsteadLine = (int)instead.Start.Line;
        }
        if (file.Optional(entry, "slower") is { } slower)
        {
            var gait = file.Mapping(slower, "slower");
            file.AllowOnly(gait, "slower", "below", "plays");
            clip.SlowerBelow = file.Number(file.Required(gait, "below", "slower"), "below");
            clip.Slower = file.Text(file.Required(gait, "plays", "slower"), "plays");
            clip.SlowerLine = (int)slower.Start.Line;
            if (clip.Speed <= 0) throw file.Error(slower, $"'{name}' drops to a slower gait, so it needs the speed it is made for");
            // The threshold may equal the clip's own speed but not pass it: for a gallop of speed
            // 6, below: 6 is accepted, while 6.5 and 0 are refused. That the slower state is
            // itself a cycle with a speed is checked in ClipLibrary.
            if (clip.SlowerBelow <= 0 || clip.SlowerBelow > clip.Speed)
                throw file.Error(slower, $"'{name}' drops to '{clip.Slower}' below {clip.SlowerBelow}, which should lie between 0 and its own speed");
        }
        if (file.Optional(entry, "keys") is { } keys) clip.Keys = ReadPoseKeys(name, keys, ease);
        if (file.Optional(entry, "root") is { } rootTrack)
        {
            // ReadPoseKeys never returns an empty array, so no keys here means that the field is
            // missing.
            if (clip.Keys.Length == 0) throw file.Error(rootTrack, $"'{name}' shifts the body but gives no keys of poses to shift");
            clip.Root = ReadValues(rootTrack, TrackProperty.Position, ease);
        }
        if (file.Optional(entry, "tracks") is { } tracks) clip.Tracks = ReadTracks(tracks, ease);
        var cues = new List<Cue>();
        if (file.Optional(entry, "slots") is { } slots) ReadSlots(slots, cues);
        if (file.Optional(entry, "events") is { } events) ReadEvents(events, cues);
        if (file.Optional(entry, "leave") is { } leave) clip.Leave = ReadLeave(leave);
        // Ties in time follow the order of CueKind, where Slot stands first; reordering that enum
        // would let a call run before the mask is on. The sort is stable, so two calls at one
        // moment keep the order they are written in.
        clip.Cues = [.. cues.OrderBy(q => q.Time).ThenBy(q => q.Kind)];

        // The latest time of any kind counts: poses ending at 0.8 with an event at 1.0 give a
        // length of 1.0, and the last pose holds in between. Leave changes have no time and add
        // nothing. A clip with no times at all gets 0 rather than an exception from Max.
        clip.Length = new[]
        {
            clip.Keys.Select(k => k.Time), clip.Root.Select(k => k.Time),
            clip.Tracks.SelectMany(t => t.Keys).Select(k => k.Time), clip.Cues.Select(q => q.Time),
        }.SelectMany(t => t).DefaultIfEmpty(0).Max();
        // With a length of 0, LocalTime gives 0 whatever the time, so such a loop would stand
        // still.
        if (clip.Loop && clip.Length <= 0) throw file.Error(line, $"the loop '{name}' needs keys at more than one moment");
        if (clip.Loop && clip.Then is not null) throw file.Error(clip.ThenLine, $"the loop '{name}' never ends, so it cannot be followed by '{clip.Then}'");
        return clip;
    }

    /// <summary>
    /// Each key maps a time to a pose, written as the bare name or, to set its own ease, as a
    /// mapping with pose and ease. The key holds the pose itself, so a misspelt name fails here and
    /// not during play.
    /// </summary>
    PoseKey[] ReadPoseKeys(string clipName, YamlNode node, Ease defaultEase)
    {
        if (rig is null) throw file.Error(node, $"'{clipName}' has keys of poses, but the file names no rig (write rig: <name>)");
        // Clips of tracks alone need no pose library, so it is read only once a key asks for a pose.
        poses ??= posesOf(rig);
        var keys = new List<PoseKey>();
        foreach (var (_, timeNode, value) in file.Entries(file.Mapping(node, "keys")))
        {
            var time = file.Time(timeNode);
            var ease = defaultEase;
            var poseNode = value;
            if (value is YamlMappingNode m)
            {
                file.AllowOnly(m, "a key", "pose", "ease");
                poseNode = file.Required(m, "pose", "a key");
                if (file.Optional(m, "ease") is { } e) ease = ReadEase(e);
            }
            var poseName = file.Text(poseNode, "a pose");
            var pose = poses.Find(poseName) ?? throw file.Error(poseNode, $"the rig '{poses.Rig.Name}' has no pose '{poseName}'");
            keys.Add(new PoseKey(time, pose, ease));
        }
        return Ordered(keys, node);
    }

    /// <summary>
    /// Each property of a node becomes a Track with its own keys, so a path with position and alpha
    /// gives two tracks whose times need not match.
    /// </summary>
    Track[] ReadTracks(YamlNode node, Ease defaultEase)
    {
        var tracks = new List<Track>();
        foreach (var (path, _, value) in TrackEntries(file.Mapping(node, "tracks")))
        {
            var properties = file.Mapping(value, $"the track of '{path}'");
            foreach (var (property, propertyNode, keys) in file.Entries(properties))
            {
                var kind = property switch
                {
                    "position" => TrackProperty.Position,
                    "scale" => TrackProperty.Scale,
                    "rotation" => TrackProperty.Rotation,
                    "colour" => TrackProperty.Colour,
                    "alpha" => TrackProperty.Alpha,
                    "visible" => TrackProperty.Visible,
                    "active" => TrackProperty.Active,
                    _ => throw file.Error(propertyNode, $"a track cannot drive '{property}' (it drives position, scale, rotation, colour, alpha, visible or active)"),
                };
                tracks.Add(new Track(path, kind, ReadValues(keys, kind, defaultEase)));
            }
        }
        return [.. tracks];
    }

    // The animator's own node is written "" or "." in a file; an empty key reads as no text at all.
    IEnumerable<(string Path, YamlNode KeyNode, YamlNode Value)> TrackEntries(YamlMappingNode mapping)
    {
        foreach (var (k, v) in mapping.Children)
        {
            // A key that is not plain text has no path and is refused. This is an iterator, so the
            // error comes as ReadTracks reaches the entry.
            var path = (k as YamlScalarNode)?.Value ?? throw file.Error(k, "a track is named by a path");
            yield return (path is "." ? "" : path, k, v);
        }
    }

    /// <summary>
    /// Serves the tracks and also the root shift, which is read as a position. A mapping is taken
    /// as the long form with value and ease, so a value itself cannot be written as one.
    /// </summary>
    ValueKey[] ReadValues(YamlNode node, TrackProperty property, Ease defaultEase)
    {
        var keys = new List<ValueKey>();
        foreach (var (_, timeNode, value) in file.Entries(file.Mapping(node, "a track")))
        {
            var time = file.Time(timeNode);
            var ease = defaultEase;
            var valueNode = value;
            if (value is YamlMappingNode m)
            {
                file.AllowOnly(m, "a key", "value", "ease");
                valueNode = file.Required(m, "value", "a key");
                if (file.Optional(m, "ease") is { } e) ease = ReadEase(e);
            }
            keys.Add(new ValueKey(time, ReadValue(valueNode, property), ease));
        }
        return Ordered(keys, node);
    }

    /// <summary>
    /// Packs every kind of value into four components, the unused ones 0: a position of 3 and 2
    /// becomes (3, 2, 0, 0), a turn of 90 becomes (90, 0, 0, 0), a colour fills all four, and a
    /// switch that is on becomes (1, 0, 0, 0).
    /// </summary>
    Vector4 ReadValue(YamlNode node, TrackProperty property)
    {
        switch (property)
        {
            case TrackProperty.Position or TrackProperty.Scale:
                var pair = file.Pair(node, property == TrackProperty.Position ? "a position" : "a scale");
                return new Vector4(pair, 0, 0);
            case TrackProperty.Rotation or TrackProperty.Alpha:
                return new Vector4(file.Number(node, property == TrackProperty.Alpha ? "an alpha" : "a turn"), 0, 0, 0);
            case TrackProperty.Colour:
                // The FormatException knows nothing of the file, so it is turned into an error
                // that points at the node.
                try
                {
                    var c = Colour.Hex(file.Text(node, "a colour"));
                    return new Vector4(c.R, c.G, c.B, c.A);
                }
                catch (FormatException e)
                {
                    throw file.Error(node, e.Message);
                }
            // Visible and Active land here; a property added to the enum would be read as a switch
            // too unless it gets a case of its own.
            default:
                return new Vector4(file.Flag(node, "a switch") ? 1 : 0, 0, 0, 0);
        }
    }

    /// <summary>
    /// Several slots may change at one moment, each becoming a cue. The slot is checked against the
    /// rig when there is one; the variant is not, because variants belong to a costume and none is
    /// known here.
    /// </summary>
    void ReadSlots(YamlNode node, List<Cue> cues)
    {
        foreach (var (_, timeNode, value) in file.Entries(file.Mapping(node, "slots")))
        {
            var time = file.Time(timeNode);
            foreach (var (slot, slotNode, variant) in file.Entries(file.Mapping(value, "a slot change")))
            {
                if (rig is not null && !rig.Has(slot)) throw file.Error(slotNode, $"the rig '{rig.Name}' has no slot '{slot}'");
                cues.Add(new Cue(time, CueKind.Slot, slot, file.Text(variant, "a variant"), 0, (int)slotNode.Start.Line));
            }
        }
    }

    (string, string)[] ReadLeave(YamlNode node) =>
    [
        .. file.Entries(file.Mapping(node, "leave")).Select(e =>
        {
            // Checked as in ReadSlots, but kept apart from the cues: these changes wait for
            // another state to take over, not for a moment of the clip.
            var (slot, slotNode, variant) = e;
            if (rig is not null && !rig.Has(slot)) throw file.Error(slotNode, $"the rig '{rig.Name}' has no slot '{slot}'");
            return (slot, file.Text(variant, "a variant"));
        }),
    ];

    void ReadEvents(YamlNode node, List<Cue> cues)
    {
        foreach (var (_, timeNode, value) in file.Entries(file.Mapping(node, "events")))
        {
            var time = file.Time(timeNode);
            // One moment may hold a single event or a list; the single one is wrapped so that both
            // go through the same loop.
            var calls = value is YamlSequenceNode list ? list.Children : [value];
            foreach (var call in calls)
            {
                // Bare text is a call with argument 0, the same cue as a mapping with call and no
                // arg. In a mapping, sound is looked for first, then step, and what is left must
                // be a call; each form allows only its own fields, so one mapping cannot both
                // sound and call.
                if (call is YamlMappingNode m)
                {
                    // A sound is heard at the moment it is seen: the bark as the jaws snap, the splash as the hands hit the water.
                    if (file.Optional(m, "sound") is { } sound)
                    {
                        file.AllowOnly(m, "a sound", "sound");
                        cues.Add(new Cue(time, CueKind.Sound, file.Text(sound, "sound"), "", 0, (int)m.Start.Line));
                        continue;
                    }
                    // A foot meets the ground: whoever voices the body decides what that sounds like, and where.
                    if (file.Optional(m, "step") is { } step)
                    {
                        file.AllowOnly(m, "a step", "step");
                        var foot = file.Text(step, "step");
                        if (rig is not null && !rig.Has(foot)) throw file.Error(step, $"the rig '{rig.Name}' has no foot '{foot}'");
                        cues.Add(new Cue(time, CueKind.Step, foot, "", 0, (int)m.Start.Line));
                        continue;
                    }
                    file.AllowOnly(m, "an event", "call", "arg");
                    var method = file.Text(file.Required(m, "call", "an event"), "call");
                    var arg = file.Optional(m, "arg") is { } a ? file.Integer(a, "arg") : 0;
                    cues.Add(new Cue(time, CueKind.Call, method, "", arg, (int)m.Start.Line));
                }
                else cues.Add(new Cue(time, CueKind.Call, file.Text(call, "an event"), "", 0, (int)call.Start.Line));
            }
        }
    }

    /// <summary>
    /// The spelling must match exactly: inOut is read, InOut is refused.
    /// </summary>
    Ease ReadEase(YamlNode node) =>
        Easing.TryParse(file.Text(node, "ease"), out var ease)
            ? ease
            : throw file.Error(node, $"there is no ease '{file.Text(node, "ease")}' (use linear, in, out, inOut or step)");

    /// <summary>
    /// Checks the order and never sorts, so keys at 0, 0.5 and 0.5 are refused as surely as 0.5
    /// before 0. KeySearch.Segment relies on both rules: it reads the first key without looking
    /// whether there is one, and walks forward on rising times.
    /// </summary>
    T[] Ordered<T>(List<T> keys, YamlNode at) where T : ITimed
    {
        if (keys.Count == 0) throw file.Error(at, "a track needs at least one key");
        for (var i = 1; i < keys.Count; i++)
            if (keys[i].Time <= keys[i - 1].Time) throw file.Error(at, $"keys must be written in time order ({keys[i].Time} comes after {keys[i - 1].Time})");
        return [.. keys];
    }
}
