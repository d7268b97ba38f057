using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>music: { clip: inn, from: PRO_PrologueStarted }</c>: a node "music" with the <see cref="MusicCue"/> the
/// scene's audio manager reads. The clip must be one of the music in the game's audio index.
/// </summary>
sealed class MusicSection(StageContent content) : ISceneSection
{
    public string Key => "music";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the music: clip and from");
        if (map.Children.TryGetValue("clip", out var clip) && context.Read<string>(clip) is { } name)
        {
            AudioIndex audio;
            try
            {
                audio = content.Audio;
            }
            catch (ContentException e)
            {
                throw new SceneFileProblem(clip, e.Message);
            }
            if (!audio.Contains($"music/{name}"))
            {
                var music = audio.Clips.Select(c => c.Name).Where(n => n.StartsWith("music/", StringComparison.Ordinal)).Select(n => n["music/".Length..]).Order(StringComparer.Ordinal);
                context.Error(clip, $"there is no music '{name}'; the music is {string.Join(", ", music)}");
            }
        }
        var node = context.AddNode("music");
        var cue = node.Add(new MusicCue());
        context.Bind(cue, map);
        if (!map.Children.ContainsKey("clip")) context.Error(map, "clip is missing");
    }
}
