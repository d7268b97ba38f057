using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Where on the screen an exit arrow stands: at an edge the player walks off by, or in the middle (a door).</summary>
public enum ExitSide { Left, Right, Center }

/// <summary>
/// One exit arrow, as the scene file's <c>exits:</c> writes it: the side it stands at and the scene it leads to
/// (<see cref="to"/>). Where the story has something to play first, the arrow calls a method of the scene's script
/// (<see cref="call"/>), which sees the player on with <see cref="Verbs.LeadOn"/>. A way out that is a step of the
/// story saves its checkpoint as the player takes it (<see cref="save"/>). The follower at the player's heels goes
/// off by the same edge when <see cref="follower"/> says so.
/// </summary>
public sealed class Exit : Behaviour, IPointerDownHandler
{
    public ExitSide side;

    /// <summary>The scene the arrow leads to, by its name exactly as it is written.</summary>
    public string to = "";

    /// <summary>What the scene's script plays before the player goes on; nothing when it binds no method.</summary>
    public Callback call = new();

    /// <summary>The checkpoint the way out is, saved as the arrow is taken.</summary>
    public CheckPoints? save;

    /// <summary>Leo (or whoever follows) runs off ahead of the player by this arrow's edge.</summary>
    public bool follower;

    public void OnPointerDown(PointerEventData e) => Take();

    /// <summary>The arrow is taken: the scene's exits see the player out, once and only while the player is free.</summary>
    public void Take() => (Node.Parent?.Get<Handler_Directory>() ?? throw new InvalidOperationException($"the exit arrow '{Name}' is not among a scene's exits")).Leave(this);
}
