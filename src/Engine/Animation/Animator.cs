using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>
/// Plays a node's animation states: the poses of the puppet it stands on, tracks on nodes below it, slot changes
/// and events. Each animator runs on its own speed, on scaled time unless told otherwise.
/// <para>
/// Events are raised exactly once a pass: in a long frame every event passed is raised, in order, also across the
/// wrap of a loop. During a cross-fade the incoming clip raises its events and the outgoing one raises no more.
/// </para>
/// <para>
/// Switching the node off stops the animator where it is. When it is switched on again it starts its
/// <see cref="DefaultState"/> afresh, unless a state was played while it was off; without a default state it
/// carries on where it stopped.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    // A chain of zero-length states handing over to each other must not hold up the frame for ever.
    const int MaxHandOversPerFrame = 16;

    float speed = 1;
    Playback? current;
    Playback? outgoing;
    // The current pass and the one fading out under it are never the spare, so a new state always has one free.
    readonly Playback[] passes = [new(), new(), new()];
    double fadeSeconds;
    double fadeElapsed;
    int generation;
    bool playedWhileOff;
    float? stridePhase;
    Puppet? puppet;
    PoseBuffer? incomingPose;
    PoseBuffer? outgoingPose;
    readonly Dictionary<Clip, TrackBinding[]> bindings = [];

    /// <summary>The states it can play.</summary>
    public ClipLibrary? Clips { get; set; }

    /// <summary>The state it starts whenever it is switched on.</summary>
    public string? DefaultState { get; set; }

    /// <summary>How fast its time runs against the clock; never below 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = Math.Max(0, value);
    }

    /// <summary>Runs on real time, so that it plays on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Another node whose behaviours also receive the events, besides the animator's own.</summary>
    public Node? EventReceiver { get; set; }

    public string? CurrentState => current?.State.Name;

    public int CurrentStateHash => current?.State.Hash ?? 0;

    /// <summary>Passes of the current state so far: grows past 1 in a loop and after a one-shot's end.</summary>
    public float NormalizedTime => current?.Normalized ?? 0f;

    public bool IsInTransition => outgoing is not null;

    /// <summary>True while it is enabled and plays a camera clip: the camera's following must leave it alone.</summary>
    public bool OverridesCamera =>
        IsActiveAndEnabled && (current?.Clip.IsCamera == true || outgoing?.Clip.IsCamera == true);

    public bool IsInState(string name) => current?.State.Name == name;

    public bool HasState(string name) => Clips?.Has(name) == true;

    /// <summary>Seconds of the state's clip, not counting speed.</summary>
    public float ClipLength(string state) => (float)Resolve(state).Clip.Length;

    /// <summary>A hash of a state's name that is the same in every run and on every machine.</summary>
    public static int StateHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (c & 0xffu)) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>
    /// Enters a state at once, at a fraction of its clip (0 is the start). Entered part-way, the body wears what the
    /// clip has put on by then, but none of the calls before are made; a one-shot played at 1 or more holds its last
    /// pose and raises none of its events. Playing the current state restarts it.
    /// </summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var s = Resolve(state);
        var clip = s.Clip;
        outgoing = null;
        Enter(s, clip.Length * Math.Max(0, normalizedTime), finished: !clip.Loop && normalizedTime >= 1);
        WearSoFar(current!);
    }

    /// <summary>
    /// Keeps the cycle under way in step with a body whose speed changes as it goes (a walk gathering speed, or
    /// slowing for its mark), in world units a second: the rate changes, the gait and the point of the stride do not.
    /// </summary>
    public void KeepPace(float unitsPerSecond)
    {
        if (current is not { Clip: { Loop: true, Speed: > 0 } } pass || unitsPerSecond <= 0) return;
        var scale = Math.Abs((FindPuppet()?.RigNode ?? Node).LossyScale.X);
        if (scale > 0) pass.Rate = unitsPerSecond / (pass.Clip.Speed * scale);
    }

    /// <summary>
    /// Tells the animator how fast its body is about to travel, in world units a second. A cycle of steps made for a
    /// speed then plays at the rate that keeps a planted foot still at this pace, counting the costume's size: a walk
    /// made for 5 runs slower for a body sent off at 4, faster at 6. One that drops to a slower gait below some pace
    /// (the wolves' gallop to a trot) plays that gait instead, from the same point of its cycle, under its own name.
    /// A cycle entered at its very start begins at this body's own point of the stride (<see cref="StridePhase"/>),
    /// so that walkers sent off together do not step as one. The next state played runs at its own pace again; any
    /// other state is left as it plays.
    /// </summary>
    public void Pace(float unitsPerSecond)
    {
        if (current is not { Clip: { Loop: true, Speed: > 0 } } pass) return;
        var scale = Math.Abs((FindPuppet()?.RigNode ?? Node).LossyScale.X);
        if (scale <= 0 || unitsPerSecond <= 0) return;
        var state = pass.State.Slower is { } slower && unitsPerSecond / scale < pass.Clip.SlowerBelow ? slower : pass.State;
        var fresh = pass.Time == 0;
        if (fresh || state != pass.State)
        {
            var phase = fresh ? StridePhase : pass.Normalized % 1;
            pass.Begin(state, phase * state.Clip.Length, finished: false);
            WearSoFar(pass);
        }
        pass.Rate = unitsPerSecond / (state.Clip.Speed * scale);
        Apply();
    }

    /// <summary>
    /// Where in its stride this body sets off when a cycle of steps is started from the top: a fraction of the cycle,
    /// each animator its own, spread by the golden ratio in the order they first walk, so that any few walkers of a
    /// scene are well apart and every run of the game sees the same.
    /// </summary>
    public float StridePhase => stridePhase ??= World.System<AnimationSystem>().NextStridePhase();

    /// <summary>
    /// Poses the body as a state has it a number of seconds in: its slot changes up to that moment are made, its
    /// calls are not. For previews and tools, so that what they show is what the game plays.
    /// </summary>
    public void Sample(string state, float seconds)
    {
        var s = Resolve(state);
        outgoing = null;
        Enter(s, Math.Max(0, seconds), finished: true);
        foreach (var cue in s.Clip.Cues)
            if (cue.Kind == CueKind.Slot && cue.Time <= s.Clip.LocalTime(seconds)) RequirePuppet(s.Clip).SetSlotFromClip(cue.Name, cue.Value);
    }

    /// <summary>Cross-fades into a state over fixed seconds, from its start. To the current state, it restarts it.</summary>
    public void CrossFade(string state, float seconds) => CrossFade(state, seconds, 0);

    /// <summary>Cross-fades into a state over fixed seconds, entering it that many seconds in.</summary>
    public void CrossFade(string state, float seconds, float offsetSeconds)
    {
        var s = Resolve(state);
        var clip = s.Clip;
        var finished = !clip.Loop && clip.Length > 0 && offsetSeconds >= clip.Length;
        // The pass under way fades out beneath the new one, even when both are the same state.
        outgoing = seconds > 0 ? current : null;
        fadeSeconds = seconds;
        fadeElapsed = 0;
        Enter(s, Math.Max(0, offsetSeconds), finished);
        WearSoFar(current!);
    }

    // A scene that starts a loop a third of the way in still sees the lantern its clip lights at the start: the slot
    // changes the pass begins past are made, in order (a whole pass first for a loop entered in a later one).
    void WearSoFar(Playback pass)
    {
        var cues = pass.Clip.Cues;
        if (pass.Pass > 0) Wear(cues, cues.Length);
        Wear(cues, pass.Cursor);

        void Wear(Cue[] all, int before)
        {
            for (var i = 0; i < before; i++)
                if (all[i].Kind == CueKind.Slot) RequirePuppet(pass.Clip).SetSlotFromClip(all[i].Name, all[i].Value);
        }
    }

    void Enter(AnimationState state, double start, bool finished)
    {
        if (current is not null) PutAway(current.Clip);
        current = FreePass(state, start, finished);
        generation++;
        if (!IsActiveAndEnabled) playedWhileOff = true;
        Apply();
    }

    Playback FreePass(AnimationState state, double start, bool finished)
    {
        foreach (var pass in passes)
        {
            if (pass == current || pass == outgoing) continue;
            pass.Begin(state, start, finished);
            return pass;
        }
        throw new InvalidOperationException("an animator has at most two passes under way");
    }

    // A state that holds something says what to put away when another takes over: the bag set down, the lantern
    // gone, before the next state puts on what it holds.
    void PutAway(Clip left)
    {
        foreach (var (slot, variant) in left.Leave) RequirePuppet(left).SetSlotFromClip(slot, variant);
    }

    AnimationState Resolve(string state) =>
        Clips?.Find(state) ?? throw new UnknownStateException(state, Node?.Name ?? "(no node)");

    protected internal override void OnEnable()
    {
        World.System<AnimationSystem>().Add(this);
        if (!playedWhileOff && DefaultState is { } start) Play(start);
        playedWhileOff = false;
    }

    protected internal override void OnDisable() => World.System<AnimationSystem>().Remove(this);

    /// <summary>A frame of the animator's own time: cues raised, hand-overs followed, the pose applied.</summary>
    internal void Advance(float seconds)
    {
        if (current is null) return;
        if (outgoing is not null)
        {
            outgoing.Time += seconds * outgoing.Rate;
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeSeconds) outgoing = null;
        }
        if (!RaiseCues(current, current.Time + seconds * current.Rate)) return;
        var left = (double)seconds;
        for (var hops = 0; current.Ended && current.Clip.Then is { } then && hops < MaxHandOversPerFrame; hops++)
        {
            // The part of this frame past the end carries into the next state, so its first events fall in this
            // frame too; a one-shot played at its end hands over with this whole frame.
            left = Math.Min((current.Time - current.Clip.Length) / current.Rate, left);
            PutAway(current.Clip);
            current = FreePass(Resolve(then), 0, finished: false);
            generation++;
            if (!RaiseCues(current, left)) return;
        }
        Apply();
    }

    /// <summary>Moves the pass to a time, raising each cue passed. False when a called method changed the state or
    /// switched the animator off, so the rest of this frame belongs to what it did.</summary>
    bool RaiseCues(Playback pass, double now)
    {
        var clip = pass.Clip;
        var cues = clip.Cues;
        var length = clip.Length;
        var entered = generation;
        pass.Time = now;
        while (true)
        {
            var start = clip.Loop ? pass.Pass * length : 0;
            while (pass.Cursor < cues.Length && start + cues[pass.Cursor].Time <= now)
            {
                var cue = cues[pass.Cursor++];
                if (cue.Kind == CueKind.Slot) RequirePuppet(clip).SetSlotFromClip(cue.Name, cue.Value);
                else
                {
                    Call(pass, cue);
                    if (generation != entered || !IsActiveAndEnabled) return false;
                }
            }
            if (!clip.Loop || now < start + length) return true;
            pass.Pass++;
            pass.Cursor = 0;
        }
    }

    void Call(Playback pass, Cue cue)
    {
        if (cue.Kind == CueKind.Sound)
        {
            // A body with no one to voice it (a preview, a bare rig) stays silent; a sound the index lacks is an error.
            AnimationEvents.SendSound(Node, World.System<AudioMixer>().Clip(cue.Name));
            return;
        }
        if (cue.Kind == CueKind.Step)
        {
            AnimationEvents.SendStep(Node, cue.Name);
            return;
        }
        var reached = AnimationEvents.Send(Node, cue.Name, cue.Argument);
        if (EventReceiver is { } other && other != Node) reached |= AnimationEvents.Send(other, cue.Name, cue.Argument);
        if (!reached)
            throw new InvalidOperationException(
                $"The event '{cue.Name}' of '{pass.State.Name}' ({pass.Clip.Source}:{cue.Line}) reaches no behaviour on '{Node.Name}'" +
                (EventReceiver is null ? "." : $" or '{EventReceiver.Name}'."));
    }

    // ---- posing ----

    void Apply()
    {
        if (current is null) return;
        var weight = outgoing is null ? 1f : (float)Math.Clamp(fadeElapsed / fadeSeconds, 0, 1);
        var fading = outgoing is not null && weight < 1;
        ApplyBones(fading ? outgoing : null, weight);
        ApplyTracks(fading ? outgoing : null, weight);
    }

    void ApplyBones(Playback? from, float weight)
    {
        var to = current!;
        var toMoves = to.Clip.MovesBones;
        var fromMoves = from?.Clip.MovesBones == true;
        if (!toMoves && !fromMoves) return;
        var body = RequirePuppet(toMoves ? to.Clip : from!.Clip);
        incomingPose ??= new PoseBuffer(body.Rig.Bones.Count);
        outgoingPose ??= new PoseBuffer(body.Rig.Bones.Count);
        if (toMoves) incomingPose.Evaluate(Checked(to.Clip, body), to.LocalTime);
        if (!fromMoves)
        {
            body.ApplyPose(incomingPose);
            return;
        }
        outgoingPose.Evaluate(Checked(from!.Clip, body), from.LocalTime);
        if (toMoves) outgoingPose.BlendToward(incomingPose, weight);
        body.ApplyPose(outgoingPose);
    }

    void ApplyTracks(Playback? from, float weight)
    {
        var to = Bind(current!);
        var toTime = current!.LocalTime;
        TrackBinding[] fromTracks = from is null ? [] : Bind(from);
        foreach (var b in to)
        {
            var value = TrackValues.Evaluate(b.Track.Keys, toTime, b.Track.Property);
            if (from is not null && Find(fromTracks, b) is { } old)
                value = TrackValues.Blend(TrackValues.Evaluate(old.Track.Keys, from.LocalTime, old.Track.Property), value, weight, b.Track.Property);
            b.Apply(value);
        }
        foreach (var old in fromTracks)
            if (Find(to, old) is null) old.Apply(TrackValues.Evaluate(old.Track.Keys, from!.LocalTime, old.Track.Property));
    }

    static TrackBinding? Find(TrackBinding[] among, TrackBinding like)
    {
        foreach (var b in among)
            if (b.Node == like.Node && b.Track.Property == like.Track.Property) return b;
        return null;
    }

    TrackBinding[] Bind(Playback pass)
    {
        var clip = pass.Clip;
        if (clip.Tracks.Length == 0) return [];
        if (bindings.TryGetValue(clip, out var bound) && !AnyDestroyed(bound)) return bound;
        return bindings[clip] = BindAnew(clip);
    }

    static bool AnyDestroyed(TrackBinding[] bound)
    {
        foreach (var b in bound)
            if (b.Node.IsDestroyed) return true;
        return false;
    }

    // Apart from the frame's path: the lambdas here capture the clip, and a capture is allocated on entering the
    // method that holds it, which every frame of every animator would pay for.
    TrackBinding[] BindAnew(Clip clip) =>
        // Colour goes before alpha, so a clip that keys both fades whatever tint it gives.
        [.. clip.Tracks.OrderBy(t => t.Property).Select(t => new TrackBinding(t, Target(clip, t.Path)))];

    Node Target(Clip clip, string path)
    {
        if (path.Length == 0) return Node;
        // A bare name finds a bone wherever it hangs, so clips need not spell out the whole limb.
        return Node.FindPath(path) ?? (path.Contains('/') ? null : Node.Find(path))
            ?? throw new InvalidOperationException($"'{clip.Name}' ({clip.Source}:{clip.Line}) drives '{path}', which is not under '{Node.Name}'.");
    }

    Puppet RequirePuppet(Clip clip) =>
        FindPuppet() ?? throw new InvalidOperationException($"'{clip.Name}' ({clip.Source}:{clip.Line}) poses a puppet, but '{Node.Name}' is on none.");

    Puppet? FindPuppet()
    {
        if (puppet is { IsDestroyed: false }) return puppet;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.Get<Puppet>() is { } found) return puppet = found;
        return null;
    }

    Clip Checked(Clip clip, Puppet body) =>
        clip.Rig == body.Rig || clip.Rig?.Name == body.Rig.Name
            ? clip
            : throw new InvalidOperationException($"'{clip.Name}' ({clip.Source}:{clip.Line}) poses the rig '{clip.Rig?.Name}', but '{Node.Name}' is built on '{body.Rig.Name}'.");
}

/// <summary>A state asked for that the animator does not know: an error, never a quiet idle.</summary>
public sealed class UnknownStateException(string state, string node)
    : Exception($"'{node}' has no animation state '{state}'.")
{
    public string State { get; } = state;
    public string NodeName { get; } = node;
}

/// <summary>A track tied to the node it drives, with the sprites below that node for colour and visibility.</summary>
internal sealed class TrackBinding(Track track, Node node)
{
    readonly SpriteRenderer[] renderers = track.Property is TrackProperty.Colour or TrackProperty.Alpha or TrackProperty.Visible
        ? [.. node.GetAllInChildren<SpriteRenderer>(includeInactive: true)]
        : [];

    public Track Track { get; } = track;
    public Node Node { get; } = node;

    public void Apply(Vector4 v)
    {
        switch (Track.Property)
        {
            case TrackProperty.Position: Node.LocalPosition = new Vector3(v.X, v.Y, Node.LocalPosition.Z); break;
            case TrackProperty.Scale: Node.LocalScale = new Vector2(v.X, v.Y); break;
            case TrackProperty.Rotation: Node.LocalRotation = v.X; break;
            case TrackProperty.Colour: foreach (var r in renderers) r.Colour = new Colour(v.X, v.Y, v.Z, v.W); break;
            case TrackProperty.Alpha: foreach (var r in renderers) r.Alpha = v.X; break;
            case TrackProperty.Visible: foreach (var r in renderers) r.Enabled = v.X > 0; break;
            case TrackProperty.Active: Node.SetActive(v.X > 0); break;
        }
    }
}
