using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Vorarur's room at the inn by day.</summary>
public sealed class INR1_GhostOfAkane : Behaviour;
