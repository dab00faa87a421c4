/*
 * Checks how SceneSingleton finds a component in the loaded scenes and when it trusts the
 * reference its caller stored. Load puts components into a scene in a given order, and the tests
 * then destroy their elements one by one and resolve again. The caller owns the stored field and
 * passes it by ref, so Resolve can refill it.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class SceneSingletonTests : IDisposable
{
    class Manager : Component;

    sealed class Concrete : Manager;

    public SceneSingletonTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// One element per component, so destroying an element takes away exactly one candidate.
    /// </summary>
    static Element Holder(string name, Component c) => new(name) { Components = { c } };

    /// <summary>
    /// The argument order becomes the scene order, which decides what counts as first or last. The
    /// frame lets the load take effect before a test looks.
    /// </summary>
    static void Load(params Component[] components)
    {
        Scenes.Register("A", s =>
        {
            for (var n = 0; n < components.Length; n++) s.Add(Holder($"m{n}", components[n]));
        });
        Scenes.Load("A");
        Frames.One();
    }

    [Fact]
    public void The_stored_manager_is_kept_while_it_lives_and_searched_for_again_once_destroyed()
    {
        var first = new Manager();
        var second = new Manager();
        Load(first, second);
        Manager? stored = null;

        Assert.Same(first, SceneSingleton.Resolve(ref stored));
        Assert.Same(first, stored);
        first.Element.Destroy();
        // The field still refers to the destroyed first manager, so a plain null check would not
        // be enough to trigger the new search.
        Assert.Same(second, SceneSingleton.Resolve(ref stored));
        second.Element.Destroy();
        Assert.Null(SceneSingleton.Resolve(ref stored));
    }

    [Fact]
    public void A_base_typed_accessor_finds_only_its_concrete_kind_and_a_plain_find_keeps_nothing()
    {
        var plain = new Manager();
        var concrete = new Concrete();
        // It stands before the enabled one in the scene, so the result below shows that disabled
        // components are passed over.
        var disabled = new Concrete { Enabled = false };
        Load(plain, disabled, concrete);
        Manager? stored = null;

        Assert.Same(concrete, SceneSingleton.Resolve<Manager, Concrete>(ref stored));
        Assert.Same(concrete, stored);
        Assert.Same(plain, SceneSingleton.Find<Manager>());
        plain.Element.Destroy();
        // A derived component satisfies a search for its base type, and with nothing stored the
        // search starts afresh.
        Assert.Same(concrete, SceneSingleton.Find<Manager>());
    }

    [Fact]
    public void A_fallback_is_made_only_when_the_scenes_hold_none_and_a_last_wins_accessor_takes_the_last_that_qualifies()
    {
        var made = 0;
        // Counts its calls, so the test can tell a found manager from a made one.
        Manager Make() { made++; return new Manager(); }
        var first = new Manager();
        var skipped = new Concrete();
        var last = new Manager();
        Load(first, last, skipped);
        Manager? stored = null;

        Assert.Same(first, SceneSingleton.Resolve(ref stored, Make));
        Assert.Equal(0, made);
        Manager? kept = null;
        // The Concrete is last in the scene but the predicate refuses it, so the one before it is
        // taken.
        Assert.Same(last, SceneSingleton.ResolveLast(ref kept, m => m is not Concrete));
        first.Element.Destroy();
        last.Element.Destroy();
        skipped.Element.Destroy();
        stored = null;
        Assert.NotNull(SceneSingleton.Resolve(ref stored, Make));
        Assert.Equal(1, made);
        // The manager that Make returned was never put on an element here, so a scene search does
        // not find it.
        Assert.Null(SceneSingleton.ResolveLast(ref kept, m => m is not Concrete));
    }
}
