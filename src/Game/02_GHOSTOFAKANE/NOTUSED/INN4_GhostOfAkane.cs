using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The far end of the upstairs corridor by day: Vorarur's door, and the way down to the back yard.</summary>
public sealed class INN4_GhostOfAkane : Behaviour;
