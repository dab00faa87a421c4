namespace Quelt.Platform.FilePicker;

/// <summary>The system's answer on reading the player's pictures when a pick opens.</summary>
public enum PickPermission
{
    Denied = 0,
    Granted = 1,
}

/// <summary>
/// Picks one file of the given MIME types. The answer is the path of a readable copy in the temporary folder,
/// which the caller may delete, or null when the pick was cancelled. While a pick is open <see cref="IsBusy"/> holds.
/// </summary>
public interface IFilePicker
{
    bool IsBusy { get; }

    /// <summary>Whether the game may read the player's pictures; a desktop asks no such permission.</summary>
    PickPermission Permission => PickPermission.Granted;

    void PickFile(IReadOnlyList<string> mimeTypes, Action<string?> answer);
}
