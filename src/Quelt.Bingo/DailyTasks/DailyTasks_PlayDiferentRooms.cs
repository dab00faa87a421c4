/*
 * Advances the task when a finished game's room id is not yet in otherParameters, which serves as
 * its saved memory.
 */
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

/// <summary>Rooms played, each counted once; the ids played so far are kept comma-separated.</summary>
public sealed class DailyTasks_PlayDiferentRooms(DailyTask source) : DailyTask(source)
{
    public override bool ValidateQuest(GameResultsData data)
    {
        // Splitting an empty string would yield one empty entry, which would pass for a room
        // already played.
        var rooms = string.IsNullOrEmpty(otherParameters) ? new List<string>() : [.. otherParameters.Split(',')];
        var room = data.PlayedRoomID ?? "";
        if (!rooms.Contains(room))
        {
            rooms.Add(room);
            otherParameters = string.Join(',', rooms);
            progression++;
        }
        // With parameter 3 and "a,b" stored, room c brings progression to 3 and completes the
        // task.
        progression = Math.Min(parameter, progression);
        return progression == parameter;
    }
}
