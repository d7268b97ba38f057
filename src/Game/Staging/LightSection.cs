using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>light: night</c>: one of <c>sets/lights.yaml</c>. The set's pictures are taken as painted for that light
/// (<c>props/fern.night</c>), and every puppet of the scene is multiplied by the light's cast colour. A scene that
/// names no light is shown in the one its set was painted in.
/// </summary>
sealed class LightSection(StageContent content) : ISceneSection
{
    public string Key => "light";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var name = context.Read<string>(value);
        IReadOnlyDictionary<string, Light> lights;
        try
        {
            lights = content.Lights;
        }
        catch (ContentException e)
        {
            throw new SceneFileProblem(value, e.Message);
        }
        if (!lights.TryGetValue(name, out var light))
            throw new SceneFileProblem(value, $"there is no light '{name}'; the lights are {string.Join(", ", lights.Keys)}");
        var state = StageState.Of(context.Scene);
        state.AskedLight = light;
        state.LightNode(context, value);
        context.Later(() => state.Light(content));
    }
}
