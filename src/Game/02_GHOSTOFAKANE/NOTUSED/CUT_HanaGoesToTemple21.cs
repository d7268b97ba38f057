namespace Velmo.Game;

/// <summary>The second afternoon: Hana and Kiyoshi cross the Seiraikan's lobby to the street doors, the dogs ahead.</summary>
public sealed class CUT_HanaGoesToTemple21 : WalkThrough;
