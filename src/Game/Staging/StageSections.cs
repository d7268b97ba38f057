using Velmo.Engine;

namespace Velmo.Game.Staging;

/// <summary>
/// The game's own sections of scene files: a scene says only what is its own, and the set, its light, the cast,
/// marks, fades, the camera and the music come by name.
/// <code>
/// level: { thisScene: Cutscene }
/// set: inn-lobby
/// light: day
/// camera: { widthType: x2, follow: hana }
/// music: { clip: inn, from: PRO_PrologueStarted }
/// cast:
///   hana:  { as: hana, x: 1.5 }
///   marie: { as: marie, x: 6, facing: left, with: npc }
/// marks: { stopPos: -2, door: [4, -0.4] }
/// exits: { left: { to: 10_TWN(S)4_GuardianAngel, at: -22 } }
/// fades: [{ prop: thought-bubble, x: 3, y: 2 }, { prop: lamp-glow, x: -4, y: 1 }]
/// </code>
/// </summary>
public static class StageSections
{
    /// <summary>Teaches the scene files every staging section.</summary>
    public static SceneFiles AddStaging(this SceneFiles files)
    {
        var content = new StageContent(files.Content);
        return files
            .AddSection(new SetSection(content))
            .AddSection(new LightSection(content))
            .AddSection(new CastSection(content))
            .AddSection(new MarksSection())
            .AddSection(new FadesSection(content))
            .AddSection(new CameraSection())
            .AddSection(new MusicSection(content))
            .AddSection(new AudioSection())
            .AddSection(new LevelSection(files))
            .AddSection(new ExitsSection(files));
    }

    /// <summary>The sprite of a whole picture, held by the scene; a picture that is not there is the file's mistake.</summary>
    internal static Sprite? SpriteOf(SceneBuildContext context, string picture, HashSet<string> reported, YamlDotNet.RepresentationModel.YamlNode at)
    {
        try
        {
            var sprite = context.Scene.World.Pictures.Get(picture);
            context.Hold(sprite.Picture);
            return sprite;
        }
        catch (ContentException e)
        {
            // A prop placed forty times along a street is one missing picture.
            if (reported.Add(picture)) context.Error(at, e.Message);
            return null;
        }
    }
}
