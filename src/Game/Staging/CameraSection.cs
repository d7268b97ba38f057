using Velmo.Engine;
using Velmo.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>camera: { widthType: x2, follow: hana }</c>: the scene's follow camera (<see cref="Cam"/>). <c>widthType</c>
/// gives how far it may go, in screens either side of 0, and the painted set must be wide enough for it;
/// <c>follow</c> hands it to a character at set-up by giving that character the "Player" tag. <c>clips: camera</c>
/// gives the view an animator of <c>clips/camera.yaml</c>, switched off until a script plays one of its moves, which
/// hold the view while it is on (<c>view#Animator</c> in the script's fields). Any other key is one of the camera's
/// own fields.
/// </summary>
sealed class CameraSection : ISceneSection
{
    const float HalfView = 5f * 16 / 9;

    public string Key => "camera";

    public void Expand(YamlNode value, SceneBuildContext context)
    {
        var map = context.Mapping(value, "the camera's widthType, follow and fields");
        var state = StageState.Of(context.Scene);
        var cam = state.Camera(context);
        var fields = new YamlMappingNode();
        foreach (var (key, field) in map.Children)
        {
            switch ((key as YamlScalarNode)?.Value)
            {
                case "follow":
                    var name = context.Read<string>(field);
                    context.Later(() => context.FindNode(name, field).Tag = "Player");
                    break;
                case "clips":
                    Animate(cam, context.Read<string>(field), field, context);
                    break;
                case "widthType":
                    fields.Add(key, field);
                    var width = context.Read<Cam.WidthType>(field);
                    context.Later(() => CheckWidth(width, state.Set, field, context));
                    break;
                default:
                    fields.Add(key, field);
                    break;
            }
        }
        context.Bind(cam, fields);
    }

    static void Animate(Cam cam, string clips, YamlNode at, SceneBuildContext context)
    {
        var path = AnimationContent.ClipsPath(clips);
        if (!context.Content.Exists(path)) throw new SceneFileProblem(at, $"there are no clips '{path}'");
        context.Hold(path);
        var view = cam.Node.Find("view")!;
        view.Add(new Animator { Clips = context.Scene.World.Assets.LoadLibrary(path), Enabled = false });
    }

    /// <summary>A camera that goes further than the set is painted would show its edge.</summary>
    static void CheckWidth(Cam.WidthType width, SetFile? set, YamlNode at, SceneBuildContext context)
    {
        if (set is null || width == Cam.WidthType.Bounds) return;
        var reach = width switch { Cam.WidthType.x2 => 9f, Cam.WidthType.x4 => 27f, Cam.WidthType.x7 => 54f, _ => 18f };
        if (set.Left > -reach - HalfView || set.Right < reach + HalfView)
            context.Error(at, $"the camera goes to x ±{reach}, but set '{set.Name}' is painted only from {set.Left} to {set.Right}; it needs ±{reach + HalfView:0.##}");
    }
}
