using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The scene's list of script calls that the characters' clips cue by number.</summary>
public sealed class Handler_AnimatorEventReceiver : Behaviour
{
    public static Handler_AnimatorEventReceiver? receiver =>
        World.HasCurrent ? World.Current.Registry.Get<Handler_AnimatorEventReceiver>() : null;

    public List<Callback> eventCallBack = [];

    protected override void Awake() => Register<Handler_AnimatorEventReceiver>();

    public void TriggerEvent(int id) => eventCallBack[id].Invoke();
}
