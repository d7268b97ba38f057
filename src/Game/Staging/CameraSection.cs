using Velmo.Engine;
using Velmo.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// <c>camera: { widthType: x2, follow: hana }</c>: the scene's follow camera (<see cref="Cam"/>). <c>widthType</c>
/// gives how far it may go, in screens either side of 0, and the painted set must be wide enough for it;
/// <c>follow</c> hands it to a character at set-up by giving that character the "Player" tag. <c>moves: true</c> gives
/// the view an animator of the camera's clips (<c>clips/camera.yaml</c>), off until a script plays one, whose events
/// reach the scene's script; a script finds it at <c>camera/view</c>. <c>sky: "#141f40"</c> is the colour the view
/// shows above the painted set, where a move rises past it. Any other key is one of the camera's own fields.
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
                case "sky":
                    cam.Node.Find("view")!.Get<Camera>()!.Background = context.Read<Colour>(field);
                    break;
                case "moves":
                    if (context.Read<bool>(field)) Moves(cam, field, context);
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

    /// <summary>The camera's scripted moves: a pan over the forest, the shake of a flashback, a rise to the stars.</summary>
    static void Moves(Cam cam, YamlNode at, SceneBuildContext context)
    {
        var view = cam.Node.Find("view")!;
        var clips = AnimationContent.ClipsPath("camera");
        context.Hold(clips);
        var animator = view.Add(new Animator { Clips = context.Scene.World.Assets.LoadLibrary(clips), Enabled = false });
        // Only a script plays the moves, so a scene that has them has one to hear their cues.
        context.Later(() => animator.EventReceiver = context.FindNode("script", at));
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
