using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street under the fire watchtower, on the day of the errand.</summary>
public sealed class TWNS4_GhostOfAkane : Behaviour;
