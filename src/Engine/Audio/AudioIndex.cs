/*
 * Turns the YAML clip list into a lookup of AudioClip records by name. AudioMixer registers Read
 * as the asset store's reader for this type and loads the index on first use, held by the run-long
 * scene. Read checks each entry as it goes and throws a ContentException at the first bad one, so
 * an index exists only once the whole list has passed. The private constructor leaves Read as the
 * one way to build it.
 */
using YamlDotNet.RepresentationModel;

namespace Velmo.Engine;

/// <summary>
/// The list of every clip in content/audio/index.yaml, written by the sound tool:
/// <c>music/main-theme: { seconds: 72.5, loop: true, kind: music }</c>.
/// </summary>
public sealed class AudioIndex
{
    public const string ContentPath = "audio/index.yaml";

    readonly Dictionary<string, AudioClip> clips;

    AudioIndex(Dictionary<string, AudioClip> clips) => this.clips = clips;

    public IReadOnlyCollection<AudioClip> Clips => clips.Values;

    /// <summary>The clip of that name; a name the index lacks is a content error, never a silent channel.</summary>
    public AudioClip this[string name] =>
        clips.TryGetValue(name, out var clip) ? clip : throw new ContentException(ContentPath, $"has no clip named \"{name}\"");

    public bool Contains(string name) => clips.ContainsKey(name);

    public static AudioIndex Read(string path, TextReader text)
    {
        // Ordinal comparison makes clip names case-sensitive.
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var document = YamlText.Parse(text, path);
        if (document is not YamlMappingNode root)
            throw new ContentException(path, "should map clip names to their lengths", (int)document.Start.Line);
        foreach (var (key, value) in root.Children)
        {
            var name = ((YamlScalarNode)key).Value ?? "";
            if (value is not YamlMappingNode fields)
                throw new ContentException(path, $"clip \"{name}\" should be a mapping like {{ seconds: 2.5, loop: false, kind: effect }}", (int)value.Start.Line);
            // Stays null until the field is seen, so a missing length is caught below; loop and
            // kind fall back, so { seconds: 2.5 } gives an unlooped effect.
            double? seconds = null;
            var loop = false;
            var kind = "effect";
            foreach (var (fieldKey, fieldValue) in fields.Children)
            {
                var field = ((YamlScalarNode)fieldKey).Value;
                // A nested list or mapping becomes "", which the seconds and loop checks then
                // reject.
                var scalar = (fieldValue as YamlScalarNode)?.Value ?? "";
                var line = (int)fieldValue.Start.Line;
                switch (field)
                {
                    case "seconds":
                        // The invariant culture reads 72.5 alike on machines that write decimal
                        // commas. Zero is refused because AudioSource.Time divides by the length
                        // when looping.
                        if (!double.TryParse(scalar, System.Globalization.CultureInfo.InvariantCulture, out var s) || s <= 0)
                            throw new ContentException(path, $"clip \"{name}\": seconds should be a positive number, not \"{scalar}\"", line);
                        seconds = s;
                        break;
                    case "loop":
                        if (!bool.TryParse(scalar, out loop))
                            throw new ContentException(path, $"clip \"{name}\": loop should be true or false, not \"{scalar}\"", line);
                        break;
                    case "kind":
                        // Taken unchecked: AudioClip.IsMusic compares it with "music", and any
                        // other text counts as not music.
                        kind = scalar;
                        break;
                    default:
                        // A misspelt field stops the load instead of silently leaving its default.
                        throw new ContentException(path, $"clip \"{name}\": unknown field \"{field}\"", (int)fieldKey.Start.Line);
                }
            }
            if (seconds is null) throw new ContentException(path, $"clip \"{name}\" has no length in seconds", (int)key.Start.Line);
            clips[name] = new AudioClip(name, seconds.Value, loop, kind);
        }
        return new AudioIndex(clips);
    }
}
