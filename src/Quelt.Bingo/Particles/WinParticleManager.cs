namespace Quelt.Bingo.Particles;

/// <summary>
/// Rewards flying across the results screen. Starts are staggered over <c>delayWaitTime</c>. Every request runs
/// its own first and last callbacks once; <see cref="CancellAllParticles"/> drops the flights and their callbacks.
/// </summary>
public sealed class WinParticleManager : ParticleManager<WinParticle, WinAnimationParameters, WinTargetParameters>
{
    protected override void _Animate(WinTargetParameters targets, WinAnimationParameters parameters)
    {
        if (targets.numberOfParticles <= 0) targets.numberOfParticles = 1;
        var n = targets.numberOfParticles;
        var flight = BeginFlight(targets, n);
        for (var i = 1; i <= n; i++)
            GiveMeParticle().Animate(parameters, targets, parameters.delayWaitTime > 0 ? (float)i / n * parameters.delayWaitTime : 0, flight.Land);
    }

    public void CancellAllParticles()
    {
        foreach (var f in flights) f.Cancel();
        flights.Clear();
        foreach (var p in particlePool ?? [])
            if (p.IsAlive()) p.DestroyParticle();
    }

    // Stays registered while hidden: the results screen finds it again.
    protected override void OnDisable() { }
}
