using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The foot of the temple stair, on the day of the errand; the stair goes up to the gate.</summary>
public sealed class TWNS6_GhostOfAkane : Behaviour;
