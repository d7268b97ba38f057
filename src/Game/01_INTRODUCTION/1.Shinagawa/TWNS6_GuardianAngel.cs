using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street at the foot of the temple stair; the stair is the way up to the temple gate.</summary>
public sealed class TWNS6_GuardianAngel : Behaviour;
