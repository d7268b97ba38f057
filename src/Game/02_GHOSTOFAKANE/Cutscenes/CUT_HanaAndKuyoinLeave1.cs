namespace Velmo.Game;

/// <summary>Hana and Kuyoin ride out of the temple gate for Kamakura.</summary>
public sealed class CUT_HanaAndKuyoinLeave1 : Ride;
