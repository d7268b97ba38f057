using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The river bank past the bridge, where Vorarur's hut stood, on the morning of the errand.</summary>
public sealed class TWNS9_GhostOfAkane : Behaviour;
