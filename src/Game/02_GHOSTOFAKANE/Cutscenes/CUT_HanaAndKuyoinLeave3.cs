namespace Velmo.Game;

/// <summary>Out of Shinagawa by the harbour road.</summary>
public sealed class CUT_HanaAndKuyoinLeave3 : Ride;
