using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Followers (the dog at the player's heels) that a scene sends off an edge by number before it changes.</summary>
public sealed class Handler_MaxFollows : Behaviour
{
    public sealed class Max
    {
        public Handler_NPC max = null!;

        /// <summary>The follower's walking or running state.</summary>
        public string anim = "";

        public float speed;
        public bool left;
    }

    public static Handler_MaxFollows? maxFollows => World.HasCurrent ? World.Current.Registry.Get<Handler_MaxFollows>() : null;

    public List<Max> maxes = [];

    protected override void Awake() => Register<Handler_MaxFollows>();

    public void Follow(int id)
    {
        var m = maxes[id];
        m.max.MoveAndDisable(m.anim, m.speed, true, 0, m.left);
    }
}
