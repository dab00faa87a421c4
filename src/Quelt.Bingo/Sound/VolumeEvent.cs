namespace Quelt.Bingo.Sound;

/// <summary>A mutable slot for a volume event, so a channel can subscribe to the system's event in place.</summary>
public sealed class VolumeEvent
{
    public event ChangeVolumeHandler? Changed;

    public void Raise(float volume) => Changed?.Invoke(volume);
}
