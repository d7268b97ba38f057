using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The corridor upstairs by day, on the way to the guest rooms.</summary>
public sealed class INN3_GhostOfAkane : Behaviour;
