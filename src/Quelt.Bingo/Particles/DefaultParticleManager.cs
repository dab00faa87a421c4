/*
 * Launches a group of particles together and plays a sound on some of their landings. _Animate
 * works out the sound rhythm from the requested count, raises the count to at least two and hands
 * each particle the same Landed function. Landed counts the landing in the flight, then asks
 * ShouldSound about the sound; its counters belong to this one request.
 */
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Particles;

/// <summary>Coins to a counter. Landings play the set's sound by its mode (every landing, the first half, or every K+1-th).</summary>
public sealed class DefaultParticleManager : ParticleManager<DefaultParticle, DefaultAnimationParameters, TargetParameters>
{
    protected override void _Animate(TargetParameters targets, DefaultAnimationParameters parameters)
    {
        var requested = targets.numberOfParticles;
        var skips = parameters.soundParticleMode switch
        {
            AnimateParticleSoundMode.All or AnimateParticleSoundMode.FirstHalfParticles => 0,
            AnimateParticleSoundMode.Auto => requested / 6,
            _ => (int)parameters.soundParticleMode,
        };
        if (parameters.soundParticleMode == AnimateParticleSoundMode.Auto && skips <= 0) parameters.soundParticleMode = AnimateParticleSoundMode.All;
        // Based on the requested count: 7 gives 3 sounding landings, and 1 gives 1 instead of 0.
        var half = requested / 2 == 0 ? 1 : requested / 2;
        if (targets.numberOfParticles <= 1) targets.numberOfParticles = 2;

        int soundCounter = 0, skipCounter = 0;
        // The flight needs the raised count, as it ends after exactly that many landings.
        var flight = BeginFlight(targets, targets.numberOfParticles);
        void Landed()
        {
            flight.Land();
            if (parameters.soundAlias.Length > 0 && ShouldSound(parameters.soundParticleMode, soundCounter, half, ref skipCounter, skips))
                SoundSystem.i?.PlayClipAlias(parameters.soundAlias, false, 0, 0, null);
            soundCounter++;
        }
        for (var i = 0; i < targets.numberOfParticles; i++) GiveMeParticle().Animate(parameters, targets, 0, Landed);
    }

    static bool ShouldSound(AnimateParticleSoundMode mode, int soundCounter, int half, ref int skipCounter, int skips)
    {
        if (mode == AnimateParticleSoundMode.All) return true;
        if (mode == AnimateParticleSoundMode.FirstHalfParticles) return soundCounter < half;
        // With skips = 2 the counter drops from 0 to -1 and sounds, is set to 2, then stays silent
        // at 1 and 0, so landings 0, 3 and 6 sound.
        skipCounter--;
        if (skipCounter >= 0) return false;
        skipCounter = skips;
        return true;
    }
}
