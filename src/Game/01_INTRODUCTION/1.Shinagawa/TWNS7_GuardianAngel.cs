using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street past the astrologer's house. Every time Vorarur comes this way he reminds himself where he is going.</summary>
public sealed class TWNS7_GuardianAngel : Behaviour
{
    protected override void Start() => Show("_BLK_GoToSeiraikan");
}
