using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The court before the main hall at night, between the gate and the garden.</summary>
public sealed class TMP2_GhostOfAkane : Behaviour;
