using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street before the Seiraikan inn, on the day of the errand; Vorarur is bound elsewhere.</summary>
public sealed class TWNS5_GhostOfAkane : Behaviour;
