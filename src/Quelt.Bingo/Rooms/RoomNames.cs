using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Rooms;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The room's name as the lobby shows it: "&lt;ROOM_" + theme id + "&gt;", or the id when untranslated.</summary>
public static class RoomNames
{
    public static string Of(RoomParameters room)
    {
        var key = "<ROOM_" + room.ThemeID.ToUpperInvariant() + ">";
        var text = Localization.TranslateNoError(key);
        return string.IsNullOrEmpty(text) || text == key ? room.id : text;
    }
}
