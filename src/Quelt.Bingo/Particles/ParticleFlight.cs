namespace Quelt.Bingo.Particles;

/// <summary>
/// One request in flight. Its landings count against its own particles, so each request's callbacks run exactly
/// once however many others overlap it; a cancelled request runs none.
/// </summary>
public sealed class ParticleFlight(TargetParameters targets, int particles, Action<ParticleFlight> ended)
{
    int landed;

    public TargetParameters Targets { get; } = targets;

    public int Particles { get; } = particles;

    public bool Cancelled { get; private set; }

    public bool Ended { get; private set; }

    public void Land()
    {
        if (Cancelled || Ended) return;
        if (landed == 0)
        {
            var first = Targets.firstParticle_callback;
            first?.Invoke();
        }
        landed++;
        if (landed < Particles) return;
        Ended = true;
        ended(this);
        Targets.lastParticle_callback?.Invoke();
    }

    public void Cancel() => Cancelled = true;
}
