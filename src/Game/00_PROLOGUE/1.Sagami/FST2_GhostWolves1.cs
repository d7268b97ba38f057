using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The forest path between the arrival and the old shrine, on the way in.</summary>
public sealed class FST2_GhostWolves1 : Behaviour;
