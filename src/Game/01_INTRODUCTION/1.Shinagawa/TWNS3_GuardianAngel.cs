using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The street by the cable cars' terminus.</summary>
public sealed class TWNS3_GuardianAngel : Behaviour;
