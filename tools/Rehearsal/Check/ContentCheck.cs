/*
 * Gathers faults in the game's content by comparing what classes, scene files and records name
 * with what exists. GameScripts picks the classes and marks the story ones; Run takes that pair,
 * first builds tables of known scenes, texts, items and animation states, then holds the names it
 * finds against them; Report prints the outcome and turns it into an exit code. Class folders come
 * from the debugging symbols, so these must lie beside the game's assembly for story classes to be
 * known. Nothing is kept between runs: the tables are built anew within Run and handed to the
 * helpers.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using YamlDotNet.RepresentationModel;

namespace Velmo.Rehearsal;

/// <summary>
/// Everything the story can ask for, found without playing it: every scene builds with every field and callback
/// bound; every story script has a scene; every scene, text, sequence and animation state that a script or a scene
/// file names exists, on branches never played too; every text is whole in both languages; and every asset is named
/// by something. One line a fault: <c>scene NAME: what</c> or <c>text KEY: what</c>.
/// </summary>
public static class ContentCheck
{
    /// <summary>The script tree's folders that hold the framework; every other folder of the game holds the story.</summary>
    static readonly HashSet<string> FrameworkFolders = ["07_Stable", "08_Scriptables", "Boot", "Staging", DebugFolder];

    /// <summary>
    /// Also among the framework folders, so a debug class that a scene names joins All but never
    /// Story.
    /// </summary>
    const string DebugFolder = "Z-FOLDER";

    /// <summary>
    /// Faults are distinct and in ordinal order; MadeAhead counts the entries of the made-ahead
    /// list and is printed only when there is no fault.
    /// </summary>
    public sealed record Result(List<string> Faults, int MadeAhead);

    /// <summary>
    /// The game's classes that the story can reach, with the story scripts among them, told apart by the folder their
    /// source lies in; the developers' own tools (the debug folder) count only where a scene names them.
    /// </summary>
    public static (IReadOnlyList<Type> All, IReadOnlyList<Type> Story) GameScripts(IContentSource content)
    {
        var assembly = typeof(Boot).Assembly;
        // Keyed by full type name. Without the symbols file the map is empty: no class is then
        // left out as a debug tool, and none counts as story.
        var folders = SourceFolders(assembly);
        // Only the class names are wanted from this reading, so the predicate calls no field a
        // text.
        var named = SceneYaml.Read(content, (_, _) => false).ClassesNamed;
        // A name with '<' cannot be written in C#, so such types are no scripts. Nested types are
        // left out here and in SourceFolders alike, which keeps the two in step.
        var all = assembly.GetTypes()
            .Where(t => !t.Name.Contains('<') && t.DeclaringType is null)
            .Where(t => folders.GetValueOrDefault(t.FullName!) != DebugFolder || named.Contains(t.Name))
            .ToList();
        // A class needs a known folder to be story. One whose methods have no source document,
        // such as an enum, stays in All only.
        return (all, all.Where(t => folders.TryGetValue(t.FullName!, out var f) && !FrameworkFolders.Contains(f)).ToList());
    }

    /// <summary>
    /// Faults are collected rather than thrown, so one run shows them together; a list that cannot
    /// be parsed, such as a bad chapter number in the made-ahead file, still throws. The scripts
    /// are expected from GameScripts on the same content.
    /// </summary>
    public static Result Run(IContentSource content, SceneFiles files, (IReadOnlyList<Type> All, IReadOnlyList<Type> Story) scripts)
    {
        var faults = new List<string>();
        // Scene files name classes without a namespace. Grouping keeps a repeated short name from
        // throwing, and as the game's types come first, they win over the engine's.
        var classes = scripts.All.Concat(typeof(Component).Assembly.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t))
            .GroupBy(t => t.Name).ToDictionary(g => g.Key, g => g.First());
        // Which strings of a scene file are texts depends on the class they are set on: the owner
        // path is resolved to a type and the member must be a string there. An owner that cannot
        // be resolved gives no text.
        var sceneFiles = SceneYaml.Read(content, (owner, field) => Owner(classes, owner) is { } t && IsText(t, field));
        var names = Records.ReadStringValues(content);
        var frontier = StoryFrontier.Of(content, files);
        // Negative when no chapter is left unbuilt, which is how RecordScenes reads it.
        var unbuilt = frontier.FirstUnbuiltChapter;
        // A scene the frontier awaits counts as existing, so a built chapter may already lead into
        // one that is not.
        bool SceneExists(string s) => files.Contains(s) || frontier.Awaits(s);
        foreach (var built in frontier.ListedButBuilt)
            faults.Add($"scene {built}: {Records.AwaitedScenesPath} still awaits it, and it is built now");

        foreach (var e in files.CheckAll())
            faults.Add($"scene {Path.GetFileNameWithoutExtension(e.Path)}: {e}");

        // Abstract behaviours cannot be instantiated, so no scene file is expected to name them.
        foreach (var type in scripts.Story.Where(t => typeof(Behaviour).IsAssignableFrom(t) && !t.IsAbstract))
            if (!sceneFiles.ClassesNamed.Contains(type.Name))
                faults.Add($"scene {type.Name}: the script {type.Name} has no scene file that names it");

        var states = StateNames(content, sceneFiles);
        var texts = TextCheck.Keys(content);
        var items = ItemNames(content);
        var literals = ScriptLiterals.Find(scripts.All);
        foreach (var literal in literals)
        {
            // The class name stands in for the scene where no scene file places the owner.
            var where = sceneFiles.SceneOf.TryGetValue(literal.Owner.Name, out var scene) ? scene : literal.Owner.Name;
            // The guards make a case match only when its name is missing; a literal that resolves
            // falls through the switch without a fault.
            switch (literal.Kind)
            {
                case LiteralKind.Scene when !SceneExists(literal.Value):
                    faults.Add($"scene {where}: {literal.Owner.Name} changes to the scene {literal.Value}, which does not exist");
                    break;
                case LiteralKind.Text when !texts.Contains(literal.Value):
                    faults.Add($"text {literal.Value}: {literal.Owner.Name} (scene {where}) shows it, and no chapter has it");
                    break;
                case LiteralKind.State when !states.Contains(literal.Value):
                    faults.Add($"scene {where}: {literal.Owner.Name} plays the state {literal.Value}, which no clip or interface animation has");
                    break;
                case LiteralKind.Item when !items.Contains(literal.Value):
                    faults.Add($"scene {where}: {literal.Owner.Name} asks for the item {literal.Value}, which {Records.ItemsPath} does not have");
                    break;
                case LiteralKind.Sequence when !HasSequence(literal.Owner, literal.Value, scripts.All):
                    faults.Add($"scene {where}: {literal.Owner.Name} runs the sequence {literal.Value}, which no behaviour has");
                    break;
            }
        }

        foreach (var (scene, kind, value, line) in sceneFiles.Named)
        {
            var fault = kind switch
            {
                LiteralKind.Scene when !SceneExists(value) => $"changes to the scene {value}, which does not exist",
                LiteralKind.Text when !texts.Contains(value) => $"shows the text {value}, which no chapter has",
                LiteralKind.State when !states.Contains(value) => $"plays the state {value}, which no clip or interface animation has",
                _ => null,
            };
            // A missing text is filed under its key, as for script literals, so that its faults
            // sort together; the other kinds are filed under the scene.
            if (fault is not null) faults.Add(kind == LiteralKind.Text ? $"text {value}: scene {scene} (line {line}) shows it, and no chapter has it" : $"scene {scene}: line {line} {fault}");
        }

        // The HUD's panels are needed from the first story scene on, which brings the HUD.
        var hud = sceneFiles.StoryScenes.Count > 0;
        // This asks for the scene file itself, not SceneExists, as RecordScenes has already
        // dropped what waits for later chapters. While there are no story scenes, missing panels
        // are passed over, except panelCanvasManager.
        foreach (var (field, value) in RecordScenes(names, unbuilt))
            if (!files.Contains(value) && (hud || !field.StartsWith("panel", StringComparison.Ordinal) || field == nameof(StringValues.panelCanvasManager))) faults.Add($"scene {value}: {Records.StringValuesPath} names it as {field}, and there is no such scene");

        faults.AddRange(MarkNumbers.Faults(content, scripts.Story));
        faults.AddRange(TextCheck.Run(content));
        var unused = AssetUse.Unused(content, scripts.All.Select(t => t.Assembly).Distinct());
        // A text counts as shown if either a script or a scene file shows it. The unshown ones
        // join the unused assets because the made-ahead list excuses both in the same way.
        var shown = literals.Where(l => l.Kind == LiteralKind.Text).Select(l => l.Value)
            .Concat(sceneFiles.Named.Where(n => n.Kind == LiteralKind.Text).Select(n => n.Value)).ToHashSet(StringComparer.Ordinal);
        unused.AddRange(TextCheck.Unshown(content, shown));
        var ahead = AssetsAhead.Read(content);
        // Goes by the first unfinished chapter, not the first unbuilt one: if that is 3, an unused
        // asset kept for chapter 2 is a fault and one kept for 3 is not.
        faults.AddRange(AssetsAhead.Faults(unused, ahead, frontier.FirstUnfinishedChapter));
        return new Result([.. faults.Distinct().Order(StringComparer.Ordinal)], ahead.Count);
    }

    /// <summary>Prints the faults; returns the exit code.</summary>
    public static int Report(Result result, TextWriter output)
    {
        foreach (var fault in result.Faults) output.WriteLine(fault);
        output.WriteLine(result.Faults.Count == 0
            ? $"check: no fault ({result.MadeAhead} assets and texts made ahead for chapters still to be built)"
            : $"check: {result.Faults.Count} faults");
        return result.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The scenes the string-values record names that the game may load now: not those of chapters past the first unbuilt one.</summary>
    static IEnumerable<(string Field, string Scene)> RecordScenes(StringValues names, int unbuilt)
    {
        // Fields that are neither string nor string array, or are null, give nothing. With unbuilt
        // at 3, chapterFirstScene gives entries 0 to 2 and the epilogue's first scene is held
        // back; with unbuilt negative, both are given whole.
        foreach (var field in typeof(StringValues).GetFields())
        {
            if (field.Name.EndsWith("URL", StringComparison.Ordinal)) continue;
            if (field.GetValue(names) is string one)
            {
                if (field.Name == nameof(StringValues.newEpilogueFirstScene) && unbuilt >= 0) continue;
                yield return (field.Name, one);
            }
            else if (field.GetValue(names) is string[] many)
                for (var i = 0; i < many.Length; i++)
                    if (field.Name != nameof(StringValues.chapterFirstScene) || unbuilt < 0 || i < unbuilt)
                        yield return ($"{field.Name}[{i}]", many[i]);
        }
    }

    /// <summary>The names of the item records, read from their text.</summary>
    static HashSet<string> ItemNames(IContentSource content) =>
        YamlText.Load(content, Records.ItemsPath) is YamlSequenceNode list
            ? [.. list.Children.OfType<YamlMappingNode>().Select(m => m.Children.TryGetValue("name", out var n) ? (n as YamlScalarNode)?.Value : null).OfType<string>()]
            : [];

    /// <summary>The class a scene file's mapping sets: a script or component by name, or the element of a list field of one.</summary>
    static Type? Owner(Dictionary<string, Type> classes, string owner)
    {
        const BindingFlags instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        // A path is a class name followed by list fields. For "A.parts", where A has a List<B>
        // field parts, the loop steps from A to B; a bare "A" gives A itself. An unknown class, or
        // a field that is not exactly a List<T>, gives null.
        var path = owner.Split('.');
        if (!classes.TryGetValue(path[0], out var type)) return null;
        foreach (var field in path.Skip(1))
        {
            var list = type.GetField(field, instance)?.FieldType;
            if (list is not { IsGenericType: true } || list.GetGenericTypeDefinition() != typeof(List<>)) return null;
            type = list.GetGenericArguments()[0];
        }
        return type;
    }

    /// <summary>
    /// True for a field or property of exactly type string, private ones included; a list of
    /// strings or a missing member is false.
    /// </summary>
    static bool IsText(Type type, string member)
    {
        const BindingFlags instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        return type.GetField(member, instance)?.FieldType == typeof(string) || type.GetProperty(member, instance)?.PropertyType == typeof(string);
    }

    static HashSet<string> StateNames(IContentSource content, SceneYaml scenes)
    {
        // The world is made only for its asset loader; nothing is stepped or played.
        var world = new World(content: content);
        var names = new HashSet<string>(scenes.InterfaceStates, StringComparer.Ordinal);
        // Files under clips/poses/ are kept out, so a name found only there does not count as a
        // state.
        var files = content.List("clips").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal) && !p.StartsWith("clips/poses/", StringComparison.Ordinal))
            .Select(p => world.Assets.LoadClips(p)).ToList();
        names.UnionWith(new ClipLibrary(files).StateNames);
        return names;
    }

    static bool HasSequence(Type owner, string name, IReadOnlyList<Type> all)
    {
        const BindingFlags any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        static bool Has(Type t, string n, BindingFlags f)
        {
            // Reflection does not return a base class's private methods from a derived type, so
            // each level is searched for its own.
            for (var type = t; type is not null; type = type.BaseType)
                if (type.GetMethods(f | BindingFlags.DeclaredOnly).Any(m => m.Name == n && typeof(IEnumerable<Wait>).IsAssignableFrom(m.ReturnType))) return true;
            return false;
        }
        // A sequence may belong to another behaviour than the one that names it, so any class that
        // has it will do. Only the name and a return type of Wait steps are compared, not the
        // parameters.
        return Has(owner, name, any) || all.Any(t => Has(t, name, any));
    }

    /// <summary>The script tree's folder each class's source lies in, read from the debugging symbols.</summary>
    static Dictionary<string, string> SourceFolders(Assembly assembly)
    {
        var found = new Dictionary<string, string>();
        var pdb = Path.ChangeExtension(assembly.Location, ".pdb");
        if (!File.Exists(pdb)) return found;
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var md = pe.GetMetadataReader();
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb));
        var sym = symbols.GetMetadataReader();
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(typeHandle);
            if (!type.GetDeclaringType().IsNil) continue;
            foreach (var method in type.GetMethods())
            {
                // The symbols number their method rows as the assembly does, so a handle from one
                // reader finds its entry in the other.
                var info = sym.GetMethodDebugInformation(method.ToDebugInformationHandle());
                // Methods without a source document, such as abstract ones, say nothing of the
                // folder; the next method is tried.
                if (info.Document.IsNil) continue;
                var path = sym.GetString(sym.GetDocument(info.Document).Name).Replace('\\', '/');
                // The last match is taken, so a checkout that itself lies under such a path still
                // works: ".../src/Game/07_Stable/X.cs" gives "07_Stable". A class from elsewhere
                // gets no entry.
                var at = path.LastIndexOf("/src/Game/", StringComparison.Ordinal);
                if (at < 0) break;
                var folder = path[(at + "/src/Game/".Length)..].Split('/')[0];
                var ns = md.GetString(type.Namespace);
                // The key must equal Type.FullName, which GameScripts looks up; a class in no
                // namespace has no leading dot. The first method with a document settles the
                // folder, even for a partial class spread over several.
                found[ns.Length > 0 ? $"{ns}.{md.GetString(type.Name)}" : md.GetString(type.Name)] = folder;
                break;
            }
        }
        return found;
    }
}
