namespace Velmo.Game;

/// <summary>The morning of the ride: Hana crosses the Seiraikan's lobby to the street doors, Leo and Momo at a run.</summary>
public sealed class CUT_HanaGoesToTemple12 : WalkThrough;
