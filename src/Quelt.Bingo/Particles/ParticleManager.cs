/*
 * Keeps a reusable pool of particles for one kind of effect, and a registry that finds a manager
 * by its type string. Enabling a manager registers it and disabling removes it. Animate picks the
 * parameters; _Animate opens a ParticleFlight and hands its Land to the particles taken from
 * GiveMeParticle. The flight leaves the flights list through the callback BeginFlight gives it,
 * and that list alone decides _Playing. A particle becomes free again when its element is switched
 * off.
 */
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Particles;

public enum ParticleSiblingMode
{
    /// <summary>
    /// Leaves the sibling order alone, so a reused particle keeps its old place.
    /// </summary>
    None = 0,
    OldsOnTop = 1,
    NewsOnTop = 2,
}

/// <summary>
/// A pool of particles of one kind under a name ("Coins", "Win"...), found with <see cref="GetInstance"/>.
/// Callers build a request and call <see cref="Animate"/>; the manager plays while any request flies.
/// </summary>
public abstract class ParticleManager<T1, T2, T3> : Component, IParticleManager
    where T1 : Particle<T2, T3> where T2 : AnimationParameters where T3 : TargetParameters
{
    public const string prefsPathFromResources = "ParticleManagerSettings";

    /// <summary>
    /// Static in a generic class, so each closed set of T1, T2 and T3 has its own dictionary: a
    /// lookup through the text manager's type does not see the managers of ExtraParticle.
    /// </summary>
    static Dictionary<string, IParticleManager>? _instances;

    public string type = "";
    public ParticleSiblingMode siblingMode;
    public bool dontDestroyOnLoad = true;
    public ParticleManagerSettings? settings;
    public List<T1>? particlePool;
    public Template? originalParticle;
    public T2? animationParameters;

    protected readonly List<ParticleFlight> flights = [];

    public bool _Playing => flights.Count > 0;

    public virtual bool isPlaying => _Playing;

    public static IParticleManager? GetInstance(string type) =>
        _instances != null && _instances.TryGetValue(type, out var m) ? m : null;

    public static void _Register(IParticleManager manager, string type)
    {
        _instances ??= [];
        _instances.Remove(type);
        _instances[type] = manager;
    }

    /// <summary>
    /// Removes the name only while it still points at this manager. If A and then B register as
    /// "Win", disabling A leaves B in place.
    /// </summary>
    public static void _UnRegister(IParticleManager manager, string type)
    {
        if (_instances != null && _instances.TryGetValue(type, out var m) && m == manager) _instances.Remove(type);
    }

    internal static void ResetRegistryForTests() => _instances = null;

    protected override void Awake()
    {
        if (dontDestroyOnLoad) Element.KeepAcrossLoadsOnce();
    }

    // Registered while enabled, so a manager hidden and shown again is found again.
    protected override void OnEnable() => _Register(this, type);

    protected override void OnDisable() => _UnRegister(this, type);

    public virtual void Initialize(ParticleManagerSettings asset) => settings = asset;

    public virtual T2? GetParameters() => animationParameters;

    public virtual void Animate(T3 targets, T2? parameters = null)
    {
        parameters ??= animationParameters;
        // With no parameters in the call or on the manager, nothing is launched and no flight
        // starts.
        if (parameters == null) return;
        _Animate(targets, parameters);
    }

    /// <summary>Launches every particle at once; 0 or 1 particles become 2.</summary>
    protected virtual void _Animate(T3 targets, T2 parameters)
    {
        if (targets.numberOfParticles <= 1) targets.numberOfParticles = 2;
        var flight = BeginFlight(targets, targets.numberOfParticles);
        for (var i = 0; i < targets.numberOfParticles; i++) GiveMeParticle().Animate(parameters, targets, 0, flight.Land);
    }

    protected ParticleFlight BeginFlight(TargetParameters targets, int particles)
    {
        var flight = new ParticleFlight(targets, particles, f => flights.Remove(f));
        // Listed before any particle is launched, because a particle can call Land inside its own
        // Animate, as ExtraParticle does for a type it does not play.
        flights.Add(flight);
        return flight;
    }

    public T1 GiveMeParticle()
    {
        particlePool ??= [];
        foreach (var p in particlePool)
        {
            // An inactive element marks a free particle; one still playing is passed over.
            if (!p.IsAlive() || p.Element.ActiveSelf) continue;
            p.Element.SetActive(true);
            Order(p.Element);
            return p;
        }
        var parent = Element;
        var copy = originalParticle!.Instantiate(parent);
        copy.SetActive(true);
        copy.Scale = Vector2.One;
        Order(copy);
        var particle = copy.Get<T1>() ?? throw new InvalidOperationException($"Particle template of '{type}' has no {typeof(T1).Name}");
        particlePool.Add(particle);
        return particle;
    }

    void Order(Element e)
    {
        if (siblingMode == ParticleSiblingMode.OldsOnTop) e.SetAsFirstSibling();
        else if (siblingMode == ParticleSiblingMode.NewsOnTop) e.SetAsLastSibling();
    }

    /// <summary>
    /// The particle stays in particlePool, so GiveMeParticle can hand it out again if IsAlive still
    /// holds.
    /// </summary>
    public void DestroyThisParticle(T1 particle)
    {
        particle.DestroyParticle();
        particle.Element.SetActive(false);
    }
}

/// <summary>The settings asset "ParticleManagerSettings": which template holds every manager.</summary>
public sealed class ParticleManagerSettings
{
    public string ParticlesSystemPrefab = "ParticleSystem";
}
