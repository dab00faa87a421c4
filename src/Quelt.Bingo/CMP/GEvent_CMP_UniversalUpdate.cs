using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.CMP;

/// <summary>Fired when a new consent summary is in force.</summary>
public sealed class GEvent_CMP_UniversalUpdate : GEvent<GEvent_CMP_UniversalUpdate>
{
    public bool IsUMP;
    public CMP_UniversalResponse? Response;
}
