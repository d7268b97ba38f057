namespace Velmo.Engine;

/// <summary>
/// A part attached to a node: a behaviour, a sprite, an animator, a collider. The engine calls its life-cycle hooks:
/// created (<see cref="Awake"/>) when its node is first active, enabled, started before its first update, updated each
/// frame and after each frame, disabled, destroyed.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    protected Component() =>
        ExecutionOrder = GetType().GetCustomAttributes(typeof(ExecutionOrderAttribute), true) is [ExecutionOrderAttribute a, ..] ? a.Order : 0;

    /// <summary>Where the component stands in creation, start and per-frame calls; lower goes first.</summary>
    public int ExecutionOrder { get; set; }

    public Node Node { get; private set; } = null!;

    /// <summary>The world the component's node lives in. Valid once the node is in a scene.</summary>
    public World World => Node.Scene?.World ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene.");

    public bool IsDestroyed { get; private set; }
    internal bool Awakened { get; set; }
    internal bool Started { get; set; }
    internal bool IsLive { get; set; }

    /// <summary>Whether the component runs. Disabling a behaviour stops its per-frame calls and nothing else.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Node?.Scene?.World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled on an active node and has been created.</summary>
    public bool IsActiveAndEnabled => enabled && IsLive;

    public string Name => Node.Name;

    internal void Attach(Node node) => Node = node;
    internal void MarkDestroyed() => IsDestroyed = true;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
}
