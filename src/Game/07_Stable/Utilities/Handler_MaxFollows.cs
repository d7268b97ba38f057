using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Followers (the dog at the player's heels) that an exit sends off by its edge as the scene changes.</summary>
public sealed class Handler_MaxFollows : Behaviour
{
    public sealed class Max
    {
        public Handler_NPC max = null!;

        /// <summary>The follower's walking or running state.</summary>
        public string anim = "";

        public float speed;
    }

    public static Handler_MaxFollows? maxFollows => World.HasCurrent ? World.Current.Registry.Get<Handler_MaxFollows>() : null;

    public List<Max> maxes = [];

    protected override void Awake() => Register<Handler_MaxFollows>();

    public void Leave(bool left)
    {
        foreach (var m in maxes) m.max.MoveAndDisable(m.anim, m.speed, true, 0, left);
    }
}
