using System.Numerics;
using System.Runtime.CompilerServices;
using Velmo.Engine;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game.Staging;

/// <summary>
/// What the staging sections of one scene file share while it is built: the set, the light asked for, and the
/// camera and light nodes that several sections fill in. Sections expand in the order the file lists them, so what
/// depends on the light is done once every section has been read.
/// </summary>
sealed class StageState
{
    static readonly ConditionalWeakTable<Scene, StageState> states = [];

    Node? camera;
    Node? lightNode;
    bool lightResolved;
    Light? light;

    public static StageState Of(Scene scene) => states.GetValue(scene, _ => new StageState());

    public SetFile? Set { get; set; }

    /// <summary>The light the scene's <c>light:</c> names, already checked against the lights file.</summary>
    public Light? AskedLight { get; set; }

    /// <summary>
    /// The scene's camera rig, made by the first section that needs it: the follow camera on a node tagged "Cam" at
    /// the depth every camera stands, and the view that draws, with its shake, below it.
    /// </summary>
    public Cam Camera(SceneBuildContext context)
    {
        if (camera is not null) return camera.Get<Cam>()!;
        camera = context.AddNode("camera");
        camera.Tag = "Cam";
        camera.LocalPosition = new Vector3(0, 0, Cam.depth);
        var view = context.AddNode("view", camera);
        view.Tag = "MainCamera";
        view.Add(new Camera());
        view.Add(new Cam_Shake());
        return camera.Add(new Cam { widthType = Cam.WidthType.Bounds });
    }

    /// <summary>The node whose <see cref="StageLight"/> lights the scene's puppets and grounds what stands.</summary>
    public Node LightNode(SceneBuildContext context, YamlNode at)
    {
        if (lightNode is not null) return lightNode;
        lightNode = context.AddNode("light");
        lightNode.Add(new StageLight { Shadow = StageSections.SpriteOf(context, ContactShadow.Picture, [], at) });
        return lightNode;
    }

    /// <summary>The light the scene is shown in: the one it names, else the one its set was painted in.</summary>
    public Light? Light(StageContent content)
    {
        if (lightResolved) return light;
        lightResolved = true;
        light = AskedLight ?? (Set is null ? null : content.Lights.GetValueOrDefault(Set.Light));
        if (light is not null && lightNode?.Get<StageLight>() is { } stageLight) stageLight.Light = light;
        return light;
    }
}
