namespace Velmo.Game;

/// <summary>The country road to Kamakura; Hana calls to the carters to make way.</summary>
public sealed class CUT_HanaAndKuyoinLeave4 : Ride;
