/*
 * Covers which instance Singleton keeps when several exist: a persistent one holds on to the
 * first, a scene-bound one takes the newest. Components enter through registered scenes or a
 * direct Add to the active scene, and the tests read the static accessor i afterwards. The
 * constructor and Dispose reset the game's statics, and each test also clears the accessor it
 * uses.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Statics of a generic base exist once per closed type, so Keeper and Local do not share an
    /// instance.
    /// </summary>
    sealed class Keeper : Singleton<Keeper>;

    sealed class Local : Singleton<Local>;

    // Names another class: stores nothing, and the accessor searches.
    sealed class Stray : Singleton<Keeper>;

    public SingletonTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    static Element Holder(string name, Component c) => new(name) { Components = { c } };

    [Fact]
    public void A_persistent_singleton_keeps_the_first_instance_across_scene_loads()
    {
        Keeper.i = null;
        var first = new Keeper { isPersistent = true };
        var second = new Keeper { isPersistent = true };
        var third = new Keeper { isPersistent = true };
        Scenes.Register("A", s => { s.Add(Holder("one", first)); s.Add(Holder("two", second)); });
        Scenes.Register("B", s => s.Add(Holder("three", third)));
        Scenes.Load("A");
        Frames.One();
        Assert.Same(first, Keeper.i);
        // The later instance loses its whole element, not just the component.
        Assert.False(second.Element.IsAlive());

        Scenes.Load("B");
        Frames.One();
        // The first instance came with scene A and outlives the change to B; the newcomer in B is
        // removed instead.
        Assert.True(first.IsAlive());
        Assert.Same(first, Keeper.i);
        Assert.False(third.Element.IsAlive());
    }

    [Fact]
    public void A_scene_singleton_takes_the_newest_instance_and_searches_when_its_object_is_gone()
    {
        Local.i = null;
        var found = new Local();
        Scenes.Register("A", s => s.Add(Holder("found", found)));
        Scenes.Load("A");
        Frames.One();
        Assert.Same(found, Local.i);

        var newer = new Local();
        Scenes.Active!.Add(Holder("newer", newer));
        // No frame runs between the Add and this read, so the newer instance takes over at once.
        Assert.Same(newer, Local.i);
        newer.Element.Destroy();
        // The earlier instance is still in the scene and is found again by the search.
        Assert.Same(found, Local.i);
        found.Element.Destroy();
        Assert.Null(Local.i);
    }

    [Fact]
    public void A_singleton_of_another_class_stores_nothing()
    {
        Keeper.i = null;
        var stray = new Stray();
        Scenes.Register("A", s => s.Add(Holder("stray", stray)));
        Scenes.Load("A");
        Frames.One();
        // The search looks for a Keeper, and a Stray is not one although both have the same base.
        Assert.Null(Keeper.i);
    }
}
