namespace Quelt.Bingo.Particles;

/// <summary>A pooled particle. It starts when its manager animates it and deactivates its element when done.</summary>
public abstract class Particle<T1, T2> : Component where T1 : AnimationParameters where T2 : TargetParameters
{
    /// <summary>Starts one particle; it runs <paramref name="callback"/> when it has landed.</summary>
    public abstract void Animate(T1 parameters, T2 targets, float delay, Action callback);

    public virtual void DestroyParticle()
    {
        StopAllRoutines();
        Element.SetActive(false);
    }
}
