using System.Collections.Concurrent;
using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The files staging reads besides the scene's own, each read once per catalogue of scenes: set files, the lights and
/// the list of the game's sounds.
/// </summary>
sealed class StageContent(IContentSource content)
{
    readonly ConcurrentDictionary<string, Lazy<SetFile>> sets = [];
    readonly Lazy<IReadOnlyDictionary<string, Light>> lights = new(() => Light.ReadAll(content));
    readonly Lazy<AudioIndex> audio = new(() =>
    {
        using var stream = content.Open(AudioIndex.ContentPath);
        return AudioIndex.Read(AudioIndex.ContentPath, new StreamReader(stream));
    });

    public IContentSource Files => content;

    public IReadOnlyDictionary<string, Light> Lights => lights.Value;

    public AudioIndex Audio => audio.Value;

    public bool HasSet(string name) => content.Exists(SetFile.PathOf(name));

    public SetFile Set(string name) => sets.GetOrAdd(name, n => new Lazy<SetFile>(() => SetFile.Read(content, n))).Value;

    /// <summary>The names of everything in a folder with a given ending, for saying what there is.</summary>
    public IEnumerable<string> Names(string folder, string ending) =>
        content.List(folder).Where(p => p.EndsWith(ending, StringComparison.Ordinal))
            .Select(p => p[(folder.Length + 1)..^ending.Length]).Order(StringComparer.Ordinal);

    /// <summary>
    /// The picture of a prop in a light: a name painted for one light (<c>props/fern.night</c>) is taken in the
    /// scene's light instead; a bare name (<c>props/lamp-glow</c>) takes its painting for the light where there is one.
    /// </summary>
    public string Lit(string picture, Light? light)
    {
        if (light is null) return picture;
        var slash = picture.LastIndexOf('/');
        var dot = picture.LastIndexOf('.');
        if (dot > slash && Lights.ContainsKey(picture[(dot + 1)..])) return $"{picture[..dot]}.{light.Name}";
        var lit = $"{picture}.{light.Name}";
        return content.Exists(PictureSidecars.SidecarPath(lit)) ? lit : picture;
    }
}
