using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>audio: { loopClip1: ambience/river, loopClip2: sfx/wash, cue2: true }</c>: the scene's own sounds on the
/// cue sheet of its <see cref="AudioManager"/>, which the <c>level:</c> section brings and which must come first:
/// loops that start with the scene (or, cued, when the script asks), a drone, interval sounds.
/// </summary>
sealed class AudioSection : ISceneSection
{
    public string Key => "audio";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the audio manager's sounds: loopClip1, cue1 and more");
        var manager = context.Scene.AllNodes().Select(n => n.Get<AudioManager>()).FirstOrDefault(m => m is not null);
        if (manager is null) throw new SceneFileProblem(value, "there is no audio manager yet: audio: comes after level:");
        context.Bind(manager, map);
    }
}
