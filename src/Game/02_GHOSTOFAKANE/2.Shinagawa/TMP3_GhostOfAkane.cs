using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The garden's far end. Every time he comes in he sees the lanterns further on and says so.</summary>
public sealed class TMP3_GhostOfAkane : Behaviour
{
    protected override void Start() => Show("_BLK_ThisWayHiro1");
}
