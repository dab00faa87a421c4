using Quelt.Bingo.Tutorial;

namespace Quelt.Bingo.Rooms;

/// <summary>Offers the share tutorial once the lobby has settled, pointing at the share button.</summary>
public sealed class LobbyShare : Room_Satellite
{
    public required Element Target;

    public override void Initialize(GEvent_Room_InitializeSatellites info)
    {
        if (Element.Parent is { } screen) ShareTutorial.ShowIfDue(screen, Target);
    }
}
