using System.Collections;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

public sealed class Booster_Animation_Mult_Helper : BoosterAnimationHelper
{
    /// <summary>The burst of the multiplier being played, which the booster animator picks each time; none before the first.</summary>
    public BoosterBurst? myParticleSystem;

    public void ANIMATOR_LAUNCH_PARTTICLES() => myParticleSystem?.Play();
}
