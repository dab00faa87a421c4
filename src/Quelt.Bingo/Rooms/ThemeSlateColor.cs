using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Rooms;

/// <summary>Colours a room page with its own theme's main colours, so every room reads as its own place.</summary>
public sealed class ThemeSlateColor(RoomsSlate slate, Shape face, Shape ribbonFace) : Component
{
    protected override void Update()
    {
        if (slate.myRoomParameters is not { } room) return;
        var theme = ThemeManager.GetTheme(room.ThemeID);
        var frame = theme.GetElementColorByName("ButtonType1_MidColor", ThemeSourceEnum.Bet);
        var ribbon = theme.GetElementColorByName("ButtonType2_MidColor", ThemeSourceEnum.Bet);
        if (frame.A > 0) face.Color = frame;
        if (ribbon.A > 0) ribbonFace.Color = ribbon;
        Enabled = false;
    }
}
