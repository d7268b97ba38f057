using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street by the cable cars' terminus, on the day of the errand.</summary>
public sealed class TWNS3_GhostOfAkane : Behaviour;
