using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>camera: { widthType: x2, follow: hana }</c>: the fields of the <see cref="CameraSetup"/> on the scene's camera,
/// a node "camera" tagged MainCamera that the set section makes too.
/// </summary>
sealed class CameraSection : ISceneSection
{
    public string Key => "camera";

    public void Expand(YamlNode value, SceneBuildContext context) =>
        context.Bind(StageState.Of(context.Scene).Camera(context).Get<CameraSetup>()!, value);
}
