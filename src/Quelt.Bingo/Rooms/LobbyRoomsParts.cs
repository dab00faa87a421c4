namespace Quelt.Bingo.Rooms;

/// <summary>
/// What the lobby's rooms hand the features that dress them: the rooms' layer, which fades with the lobby under a
/// pop-up, and the daily gift's button with its caption and the daily tasks' button.
/// </summary>
public sealed record LobbyRoomsParts(Element Rooms, Element DailyGift, Element DailyGiftCaption, Element DailyTasks);
