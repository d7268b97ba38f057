namespace Velmo.Engine.Animation;

/// <summary>The clips of one file, and the states it names as aliases of others.</summary>
public sealed class ClipFile
{
    internal ClipFile(string path, Rig? rig, Dictionary<string, Clip> clips, List<ClipAlias> aliases)
    {
        Path = path;
        Rig = rig;
        Clips = clips;
        Aliases = aliases;
    }

    public string Path { get; }

    /// <summary>The rig whose poses the file's clips use; null for a file of tracks alone (the camera, props).</summary>
    public Rig? Rig { get; }

    public IReadOnlyDictionary<string, Clip> Clips { get; }

    internal List<ClipAlias> Aliases { get; }
}

internal sealed record ClipAlias(string Name, string Target, int Line);

/// <summary>A state an animator can be in: a name, and the clip it plays.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, Clip clip)
    {
        Name = name;
        Clip = clip;
        Hash = Animator.StateHash(name);
    }

    public string Name { get; }
    public Clip Clip { get; }
    public int Hash { get; }

    /// <summary>This state as it plays for a body slower than its clip's <see cref="Clip.SlowerBelow"/>: the same
    /// name, the slower gait's clip.</summary>
    public AnimationState? Slower { get; internal set; }

    public override string ToString() => Name;
}

/// <summary>
/// The states an animator knows, gathered from clip files (a rig's file and a character's own). Two states share a
/// clip only through an explicit alias, and every alias and every <c>then</c> must name a state that exists: both are
/// checked when the files are gathered, with the file and line of the mistake.
/// </summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AnimationState> states = [];

    public ClipLibrary(params IEnumerable<ClipFile> sources)
    {
        var files = sources.ToList();
        var origin = new Dictionary<string, string>();
        foreach (var file in files)
        {
            foreach (var (name, clip) in file.Clips)
            {
                Claim(name, file.Path, clip.Line, origin);
                states[name] = new AnimationState(name, clip);
            }
            foreach (var alias in file.Aliases) Claim(alias.Name, file.Path, alias.Line, origin);
        }
        foreach (var file in files)
            foreach (var alias in file.Aliases)
                states[alias.Name] = new AnimationState(alias.Name, Resolve(alias, file, files));
        // A gait's clip plays under the name of the rig's state it stands in for.
        foreach (var state in states.Values.Where(s => s.Clip.Instead is not null).ToList())
        {
            var clip = state.Clip;
            if (!states.ContainsKey(clip.Instead!))
                throw new ContentException(clip.Source, $"'{clip.Name}' plays instead of '{clip.Instead}', which is no state here", clip.InsteadLine);
            states[clip.Instead!] = new AnimationState(clip.Instead!, clip);
        }
        foreach (var state in states.Values)
        {
            var clip = state.Clip;
            if (clip.Then is { } then && !states.ContainsKey(then))
                throw new ContentException(clip.Source, $"'{clip.Name}' is followed by '{then}', which is no state here", clip.ThenLine);
            if (clip.Slower is { } slower)
            {
                var gait = states.GetValueOrDefault(slower)?.Clip
                    ?? throw new ContentException(clip.Source, $"'{clip.Name}' drops to '{slower}', which is no state here", clip.SlowerLine);
                if (!gait.Loop || gait.Speed <= 0 || gait.Slower is not null)
                    throw new ContentException(clip.Source, $"'{clip.Name}' drops to '{slower}', which should be a cycle made for a speed, with no slower gait of its own", clip.SlowerLine);
                state.Slower = new AnimationState(state.Name, gait);
            }
        }
    }

    public IEnumerable<string> StateNames => states.Keys;

    public bool Has(string state) => states.ContainsKey(state);

    public AnimationState? Find(string state) => states.GetValueOrDefault(state);

    void Claim(string name, string path, int line, Dictionary<string, string> origin)
    {
        if (origin.TryGetValue(name, out var first))
            throw new ContentException(path, $"the state '{name}' is already given in {first}", line);
        origin[name] = $"{path}:{line}";
    }

    Clip Resolve(ClipAlias alias, ClipFile file, List<ClipFile> files)
    {
        var seen = new HashSet<string> { alias.Name };
        var target = alias.Target;
        while (true)
        {
            if (!seen.Add(target)) throw new ContentException(file.Path, $"the alias '{alias.Name}' leads round in a circle", alias.Line);
            var clip = files.Select(f => f.Clips.GetValueOrDefault(target)).FirstOrDefault(c => c is not null);
            if (clip is not null) return clip;
            var next = files.SelectMany(f => f.Aliases).FirstOrDefault(a => a.Name == target)
                ?? throw new ContentException(file.Path, $"the alias '{alias.Name}' names '{alias.Target}', which is no state here", alias.Line);
            target = next.Target;
        }
    }
}
