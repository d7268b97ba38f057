using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street under the fire watchtower.</summary>
public sealed class TWNS4_GuardianAngel : Behaviour;
