namespace Velmo.Engine;

/// <summary>
/// A part of the engine that does its work in fixed places of the frame: physics, pointer dispatch, animation,
/// drawing. A system is created the first time something asks the world for it.
/// </summary>
public abstract class EngineSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Before the pointer handlers and updates: physics steps and trigger contacts.</summary>
    protected internal virtual void BeforeUpdate() { }

    /// <summary>Delivers this frame's pointer events to the canvas and to hotspots.</summary>
    protected internal virtual void DispatchPointer() { }

    /// <summary>After sequences have resumed: animators advance and raise their events.</summary>
    protected internal virtual void AfterSequences() { }

    /// <summary>After every late update (the camera has followed): effects and sound settle for the frame.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>Adds what the system shows to the frame's draw list.</summary>
    protected internal virtual void Draw(DrawList list) { }

    /// <summary>A scene has been destroyed; drop whatever the system held of it.</summary>
    protected internal virtual void SceneUnloaded(Scene scene) { }

    /// <summary>Order among systems within each phase; lower first.</summary>
    public virtual int Order => 0;
}
