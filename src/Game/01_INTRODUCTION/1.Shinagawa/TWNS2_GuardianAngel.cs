using Velmo.Engine;

namespace Velmo.Game;

/// <summary>A street of the town past the newspaper office.</summary>
public sealed class TWNS2_GuardianAngel : Behaviour;
