/*
 * Checks that particle managers run each request's callbacks the right number of times, reuse
 * their pooled particles and report correctly whether they are playing. The first class builds
 * small managers by hand through Manager, calls Animate, lets simulated frames pass and then looks
 * at the callbacks and the pool. The second instantiates the game's own particle layout and looks
 * its managers up by name. Managers are found through static registries, so these are emptied
 * before a test builds its managers, and each test leaves a newly opened scene behind.
 */
using System.Numerics;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Particles;

[Collection("engine")]
public sealed class ParticleCallbackTests : IDisposable
{
    /// <summary>
    /// Without the resets, GetInstance could still return a manager from an earlier test under the
    /// same name.
    /// </summary>
    public ParticleCallbackTests()
    {
        LiveScene.Open();
        BoosterParticleManager.ResetRegistryForTests();
        WinParticleManager.ResetRegistryForTests();
        DefaultParticleManager.ResetRegistryForTests();
    }

    public void Dispose() => LiveScene.Open();

    /// <summary>
    /// The phases add up to 0.4, so a flight is well over when a test runs frames for 1.
    /// </summary>
    static BoosterAnimationParameters Quick() => new() { forceTime = 0.1f, waitOnAir = 0.1f, moveTime = 0.2f };

    /// <summary>
    /// Builds a live manager with a canvas and a particle template. The particle function receives
    /// the same Fill that is drawn on the element, so the particle animates the visible image.
    /// </summary>
    static T Manager<T>(T manager, string type, Func<Graphic, Component> particle) where T : Component
    {
        var root = new Element(type) { Components = { new Canvas() } };
        root.Fill();
        // The constraint to Component does not offer type and originalParticle, so they are set
        // dynamically; a renamed member would fail at run time and not at compile time. Both are
        // set before the manager joins the scene, where it is found under its type.
        dynamic m = manager;
        m.type = type;
        m.originalParticle = new Template(type + "Particle", () =>
        {
            var face = new Fill();
            return new Element("P") { Components = { face, particle(face) } }.At(Vector2.Zero, 0, 0, 20, 20);
        });
        root.Add(manager);
        Scenes.Active!.Add(root);
        return manager;
    }

    [Fact]
    public void Four_quick_buy_requests_in_one_frame_call_back_four_times()
    {
        var booster = Manager(new BoosterParticleManager
        {
            animationParameters = Quick(), animationParameters2 = Quick(), animationParameters3 = Quick(), animationParameters4 = Quick(),
        }, "QuickBuy_Booster", face => new BoosterParticle { myImage = face });
        Assert.Same(booster, BoosterParticleManager.GetInstance("QuickBuy_Booster"));
        var calls = 0;
        // No frame runs between the four requests, so no particle is free for reuse and each
        // request needs new ones.
        for (var index = 1; index <= 4; index++)
            booster.Animate(new BoosterTargetParameters(new(10, 10), new(300, 200), 1, () => calls++, null) { index = index });
        // A request for one particle flies two, so four requests make 8. The callback belongs to
        // the request and not to the particle, hence 4 calls below and not 8.
        Assert.Equal(8, booster.particlePool!.Count);
        Assert.True(booster.isPlaying);
        Frames.RunFor(1);
        Assert.Equal(4, calls);
        Assert.False(booster.isPlaying);
        // Particles that have finished stay in the pool, switched off, ready for the next request.
        Assert.All(booster.particlePool, p => Assert.False(p.Element.ActiveSelf));
    }

    static WinParticleManager Win() =>
        Manager(new WinParticleManager { animationParameters = new WinAnimationParameters { forceTime = 0.1f, waitOnAir = 0.1f, moveTime = 0.3f, delayWaitTime = 0.2f } },
            "Win", face => new WinParticle { myImage = face });

    [Fact]
    public void Overlapping_win_requests_each_run_their_own_callbacks_once()
    {
        var win = Win();
        var log = new List<string>();
        win.Animate(new WinTargetParameters(new(0, 0), new(500, 500), 3, () => log.Add("A last"), () => log.Add("A first")));
        // Shorter than the 0.5 that the three flight phases take together, so A is still in the
        // air when B starts.
        Frames.RunFor(0.1);
        win.Animate(new WinTargetParameters(new(0, 0), new(500, 500), 5, () => log.Add("B last"), () => log.Add("B first")));
        Frames.RunFor(2);
        // Sorted by text, because the order between A and B is not part of the rule. Comparing the
        // whole list also shows that no callback ran twice.
        Assert.Equal(["A first", "A last", "B first", "B last"], log.Order());
        // Within one request the first landing must be reported before the last one.
        Assert.True(log.IndexOf("A first") < log.IndexOf("A last") && log.IndexOf("B first") < log.IndexOf("B last"));
        Assert.False(win.isPlaying);
    }

    [Fact]
    public void Cancelling_clears_playing_and_no_cancelled_callback_runs_later()
    {
        var win = Win();
        var log = new List<string>();
        win.Animate(new WinTargetParameters(new(0, 0), new(500, 500), 1, () => log.Add("skipped"), null));
        // Force and wait take 0.2 together and the move another 0.3, so the particle has not
        // landed when it is cancelled.
        Frames.RunFor(0.2);
        win.CancellAllParticles();
        Assert.False(win.isPlaying);

        // A new flight follows on the same manager. If the cancel left the old callback on a
        // particle, "skipped" would show up in the log.
        win.Animate(new WinTargetParameters(new(0, 0), new(500, 500), 1, () => log.Add("next"), null));
        Frames.RunFor(2);
        Assert.Equal(["next"], log);
    }

    [Fact]
    public void A_request_for_one_coin_flies_two_and_the_pool_reuses_particles_in_order()
    {
        var coins = Manager(new DefaultParticleManager { animationParameters = new DefaultAnimationParameters { forceTime = 0.05f, waitOnAir = 0.05f, moveTime = 0.1f } },
            "Coins", face => new DefaultParticle { myImage = face });
        var firsts = 0;
        coins.Animate(new TargetParameters(new(0, 0), new(100, 100), 1, null, () => firsts++));
        // One coin is raised to two, yet the first-landing callback still runs once. Larger counts
        // are flown as given: the request for five below ends with a pool of 5.
        Assert.Equal(2, coins.particlePool!.Count);
        Frames.RunFor(1);
        // Copied, since the manager goes on changing the pool.
        var pooled = coins.particlePool.ToList();
        coins.Animate(new TargetParameters(new(0, 0), new(100, 100), 5, null, null));
        // The two idle particles are taken up again in their old places, and only three new ones
        // are added behind them.
        Assert.Equal(pooled, coins.particlePool.Take(2));
        Assert.Equal(5, coins.particlePool.Count);
        // The second request has no callbacks, so a count of 2 would mean that a reused particle
        // still held the old one.
        Assert.Equal(1, firsts);
    }

    /// <summary>
    /// The arrays list which landings sound, counted from 1. Skip2 leaves two silent after each one
    /// that sounds, so 12 coins give 1, 4, 7 and 10; FirstHalfParticles gives the first six. The
    /// sound system reports an amount, so the array's length is what is compared.
    /// </summary>
    [Theory]
    [InlineData(AnimateParticleSoundMode.Skip2, 12, new[] { 1, 4, 7, 10 })]
    [InlineData(AnimateParticleSoundMode.Auto, 12, new[] { 1, 4, 7, 10 })]
    [InlineData(AnimateParticleSoundMode.FirstHalfParticles, 12, new[] { 1, 2, 3, 4, 5, 6 })]
    public void Landing_sounds_follow_the_mode(AnimateParticleSoundMode mode, int count, int[] expected)
    {
        var coins = Manager(new DefaultParticleManager
        {
            animationParameters = new DefaultAnimationParameters { soundParticleMode = mode, soundAlias = "coin", forceTime = 0.05f, waitOnAir = 0.05f, moveTime = 0.1f },
        }, "Coins", face => new DefaultParticle { myImage = face });
        Quelt.Bingo.Sound.SoundSystem.ResetForTests();
        // Twenty channels are more than the 12 coins, so no sound is lost for want of a channel.
        var system = Quelt.Bingo.Sound.SoundSystem.Create(new() { NumberOfSoundChannels = 20 },
            new() { Sounds = [new(new Quelt.Bingo.Sound.SoundClip("coin", 5)) { Alias = "coin" }] }, 1, 1);
        coins.Animate(new TargetParameters(new(0, 0), new(100, 100), count, null, null));
        Frames.RunFor(1);
        Assert.Equal(expected.Length, system.AmountOfPlayingSound("coin"));
        Quelt.Bingo.Sound.SoundSystem.ResetForTests();
    }
}

[Collection("engine")]
public sealed class ParticleSystemLayoutTests : IDisposable
{
    public void Dispose() => LiveScene.Open();

    [Fact]
    public void The_particle_system_registers_every_manager_the_game_asks_for_and_a_coin_flight_lands()
    {
        LiveScene.Open();
        // All five registries are emptied first, so that each manager found below comes from the
        // layout instantiated here.
        DefaultParticleManager.ResetRegistryForTests();
        BoosterParticleManager.ResetRegistryForTests();
        WinParticleManager.ResetRegistryForTests();
        ExtraParticleManager.ResetRegistryForTests();
        ScrollingTextParticleManager.ResetRegistryForTests();
        var system = ParticleSystemLayout.Find(ParticleSystemLayout.Name)!.Instantiate();
        Scenes.KeepAcrossLoads(system);
        Assert.IsType<DefaultParticleManager>(DefaultParticleManager.GetInstance("Coins"));
        // One manager class serves several names, each with its own registered instance.
        foreach (var name in new[] { "Boosters", "Gifts", "InstantBingo", "QuickBuy_Booster" })
            Assert.IsType<BoosterParticleManager>(BoosterParticleManager.GetInstance(name));
        foreach (var name in new[] { "Win", "Multiplier", "Bingo" })
            Assert.IsType<WinParticleManager>(WinParticleManager.GetInstance(name));
        Assert.IsType<ExtraParticleManager>(ExtraParticleManager.GetInstance("Extra"));
        var text = Assert.IsType<ScrollingTextParticleManager>(ScrollingTextParticleManager.GetInstance("default"));

        var landed = 0;
        ((DefaultParticleManager)DefaultParticleManager.GetInstance("Coins")!).Animate(new TargetParameters(new(100, 100), new(900, 50), 5, () => landed++, null));
        text.Animate(new ScrollingTextTargetParameters(new(300, 300), default, 1, () => landed++, null) { Text = "+50", Delay = 0.35f });
        var extra = (ExtraParticleManager)ExtraParticleManager.GetInstance("Extra")!;
        extra.Animate(new ExtraTargetParameters(new(300, 300), default, 1, () => landed++, null) { ExtraType = 99 });
        // No frame has run yet. An extra type without a flight of its own, such as 99, reports its
        // landing inside Animate, so a caller that waits for the callback is not left hanging. The
        // coins and the text add theirs later, which makes 3.
        Assert.Equal(1, landed);
        Frames.RunFor(3);
        Assert.Equal(3, landed);
    }

    [Fact]
    public void A_collected_gift_opens_by_its_tier_on_the_special_layer_and_reports_its_landing_once()
    {
        ExtraParticleManager.ResetRegistryForTests();
        Scenes.KeepAcrossLoads(ParticleSystemLayout.Find(ParticleSystemLayout.Name)!.Instantiate());
        var extra = (ExtraParticleManager)ExtraParticleManager.GetInstance("Extra")!;
        var glows = new List<Color>();
        for (var tier = 1; tier <= 3; tier++)
        {
            // Declared inside the loop, so that each gift is counted on its own.
            var landed = 0;
            // The gift types follow each other by tier: 4, 5 and 6 stand for tiers 1, 2 and 3.
            extra.Animate(new ExtraTargetParameters(new(300, 300), default, 1, () => landed++, null) { ExtraType = 3 + tier });
            // Single works in each round because the gift before has landed and been switched off
            // by the end of its round.
            var particle = Scenes.FindAll<ExtraParticle>().Single(p => p.Element.IsLive);
            var special = particle.specialAnimator!;
            Assert.Equal(ExtraParticle.ANIMATORS_SPEED, special.Speed);
            // Checked before a frame runs: the animator must already show the white state on layer
            // 5, with its parameters set, when the gift appears.
            Assert.True(special.IsInState("SpecialAnim_White_Stay", 5));
            Assert.Equal(tier, special.GetInteger("tier"));
            Assert.True(special.GetBool("white") && special.GetBool("selected"));
            Frames.RunFor(0.4);
            // After 0.4 the animator has left the white state for the one that belongs to the
            // tier.
            Assert.True(special.IsInState("Gift_Tier" + tier, 5), special.StateName(5));
            glows.Add(particle.specialAnimGo!.Find("Glow")!.Get<Shape>()!.Color);
            // Tier 1 opens without rays; tiers 2 and 3 show them.
            Assert.Equal(tier >= 2, particle.specialAnimGo.Find("Rays")!.ActiveSelf);
            Frames.RunFor(1.5);
            Assert.Equal(1, landed);
            Assert.False(particle.Element.ActiveSelf);
        }
        // Each tier has a glow colour of its own, so three gifts give three distinct colours.
        Assert.Equal(3, glows.Distinct().Count());
    }
}
