using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Rooms;

/// <summary>Fired once per lobby start: every enabled lobby satellite does its set-up in that frame.</summary>
public sealed class GEvent_Room_InitializeSatellites : GEvent<GEvent_Room_InitializeSatellites>;
