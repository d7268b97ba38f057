using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>music: { clip: inn, from: PRO_PrologueStarted }</c>: a node "music" with the <see cref="MusicCue"/> the
/// scene's audio manager plays: its first span is the cue, so the piece plays from <c>from</c> on, carries on
/// into the next scene that names it, and fades where a scene names another or none. The clip must be one of the
/// music in the game's audio index. <c>ambience: forest-night</c> adds the scene's ambient loop.
/// </summary>
sealed class MusicSection(StageContent content) : ISceneSection
{
    public string Key => "music";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the music: clip, from, until and ambience");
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
        if (map.Children.TryGetValue("ambience", out var loop) && context.Read<string>(loop) is { } ambience
            && !content.Audio.Contains($"ambience/{ambience}"))
            context.Error(loop, $"there is no ambience '{ambience}' in the audio index");
        var node = context.AddNode("music");
        var cue = node.Add(new MusicCue());
        context.Bind(cue, map);
        if (!map.Children.ContainsKey("clip")) context.Error(map, "clip is missing");
        context.Later(() => Cue(cue, context));
    }

    /// <summary>The cue becomes the audio manager's first span, if the scene has a manager (its level brings one).</summary>
    static void Cue(MusicCue cue, SceneBuildContext context)
    {
        var index = context.Scene.World.System<AudioMixer>().Index;
        var ambience = $"ambience/{cue.Ambience}";
        if (!index.Contains(cue.IndexName)) return;
        foreach (var node in context.Scene.AllNodes())
            if (node.Get<AudioManager>() is { } manager)
            {
                manager.interludeClip1 = index[cue.IndexName];
                manager.interludeBegin1 = cue.From;
                manager.interludeEnd1 = cue.Until;
                if (cue.Ambience.Length > 0) manager.loopClip1 = index[ambience];
            }
    }
}
