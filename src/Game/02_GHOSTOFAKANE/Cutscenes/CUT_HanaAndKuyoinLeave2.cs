namespace Velmo.Game;

/// <summary>Down the streets of Shinagawa at a gallop.</summary>
public sealed class CUT_HanaAndKuyoinLeave2 : Ride;
