namespace Velmo.Game;

/// <summary>The second afternoon: Hana leaves the Seiraikan for the temple with Kiyoshi at her side.</summary>
public sealed class CUT_HanaGoesToTemple22 : WalkThrough;
