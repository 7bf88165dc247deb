/*
 * Tests the small visual effects: flashes, night lamps, timed particles, scrolling textures,
 * leaves, ropes and idle motion. Most tests build just the objects they need on the test stage,
 * advance time with RunFrames or RunSeconds, and read the components' state. Watch is the shared
 * run for the last test, which compares two runs from one seed. Tests that depend on the hour also
 * set up a SavesManager, because the time of day is read from its profile.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.World;

public class EffectTests : EngineTest
{
    /// <summary>
    /// The range serves as a name for each flash. Three lamps are lit when the fourth flash comes,
    /// and it takes over the one lit last, so 3 is replaced by 4 while 1 and 2 stay.
    /// </summary>
    [Fact]
    public void AFourthFlashTakesTheYoungestLampAndAllGoOut()
    {
        Stage.Add(new SceneObject("Q_light").With(new Q_light()));
        for (int range = 1; range <= 4; range++)
        {
            Q_light.PutLight(Vector3.Zero, range, 10, Q_light.colorCanonFire);
            RunFrames(2);
        }
        Assert.Equal([1, 2, 4], Light.All.ToArray().Select(lamp => lamp.Range));
        RunFrames(45);
        Assert.True(Light.All.IsEmpty);
    }

    /// <summary>
    /// A brightness of 0 still counts as a flash in progress, so the second one must go to another
    /// lamp instead of reusing the dark one.
    /// </summary>
    [Fact]
    public void AFlashOfNoBrightnessHoldsItsLampUntilTheOthersAreBusy()
    {
        Stage.Add(new SceneObject("Q_light").With(new Q_light()));
        Q_light.PutLight(Vector3.Zero, 5, 0, Q_light.colorSparks);
        RunFrames(10);
        Q_light.PutLight(Vector3.Zero, 7, 10, Q_light.colorSparks);
        Assert.Equal([5, 7], Light.All.ToArray().Select(lamp => lamp.Range));
    }

    [Theory]
    [InlineData(22, true)]
    [InlineData(12, false)]
    public void ALampsGlowIsLitAndPutOutWithItsLight(float hour, bool lit)
    {
        SavesManager.Instance = Stage.Add(new SceneObject("Saves")).Add(new SavesManager());
        SavesManager.Profile.map.time = hour;
        // Lamp and glow start in the opposite state to the one expected, so the test passes only
        // if LightOnlyNight really switches both.
        var lamp = Stage.Add(new SceneObject("Lamp")).Add(new Light { Enabled = !lit });
        var glow = lamp.Owner.AddChild("Glow").Add(new SpriteRenderer { Enabled = !lit });
        lamp.Owner.Add(new LightOnlyNight());
        RunFrames(2);
        Assert.Equal((lit, lit), (lamp.Enabled, glow.Enabled));
    }

    /// <summary>
    /// Emission stops after half a second. At 60 frames a second, the first check comes at one
    /// second, when living particles still hold the effect; 40 frames later they have died and the
    /// object is gone.
    /// </summary>
    [Fact]
    public void ATimedEffectOutlivesItsLastParticleAndThenGoes()
    {
        var timed = new Q_FX
        {
            PlayOnAwake = true,
            PlayOnAwake_Sec = 0.5f,
            DeleteWhenNoParticles = true,
        };
        var effect = Stage.Add(new SceneObject("Leaves").With(new ParticleSystem { Rate = 30 }, timed));
        RunFrames(60);
        Assert.True(effect != null && !effect.Get<ParticleSystem>().IsEmitting);
        RunFrames(40);
        Assert.True(effect == null);
    }

    [Fact]
    public void ScrolledTexturesStartFromNoOffsetAndWrapOnTheirOwnMaterials()
    {
        var shared = new Material { TextureOffset = new(0.4f, 0.4f) };
        var fall = Stage.Add(
            new SceneObject("Fall").With(
                new MeshRenderer { Material = shared },
                new FxTexTranslating { speedTexTrans = 0.75f }
            )
        );
        var bed = Stage.Add(
            new SceneObject("Bed").With(
                new MeshRenderer { Material = shared },
                new Q_TexTranslating { Speed = new(0.25f, -0.75f) }
            )
        );
        RunSeconds(2);
        // In two seconds 0.75 a second makes 1.5, which wraps to 0.5. Had the scroll begun from
        // the material's 0.4, the result would be about 0.9.
        Assert.True(Vector2.Distance(new(0, 0.5f), fall.Get<Renderer>().Material.TextureOffset) < 0.02f);
        // The sign survives the wrap: -0.75 a second makes -1.5 after two seconds, which becomes
        // -0.5 and not 0.5.
        Assert.True(Vector2.Distance(new(0.5f, -0.5f), bed.Get<Renderer>().Material.TextureOffset) < 0.02f);
        // Both objects were given the same material, so its unchanged offset proves that each
        // scrolls a copy of its own.
        Assert.Equal(new Vector2(0.4f, 0.4f), shared.TextureOffset);
    }

    [Fact]
    public void APistolStreakIsSeenAndGoesOnceItHasFaded()
    {
        var streak = Orvalis.Content.Effects.BattleEffects.PistolTrail.Copy(Vector3.Zero, Quaternion.Identity);
        RunFrames(3);
        Assert.True(streak != null && streak.Get<ParticleSystem>().Count == 1);
        RunSeconds(0.3);
        Assert.True(streak != null, "it waits a moment before it looks");
        RunSeconds(0.3);
        Assert.True(streak == null);
    }

    [Fact]
    public void ABlowOnABushThrowsUpItsLeavesForAMoment()
    {
        var leaves = new Q_FX();
        var bush = Stage.Add(new SceneObject("Bush").With(new FoliageDestr { HitIt = leaves }));
        // The effect named in HitIt lives on a child object, so the bush and its leaves are joined
        // by that reference.
        bush.AddChild(new SceneObject("Leaves").With(new ParticleSystem { Rate = 100 }, leaves));
        RunFrames(2);
        var pieces = leaves.Owner.Get<ParticleSystem>();
        Assert.False(pieces.IsEmitting);

        // Writing the damage is the whole blow; the bush picks it up on a following frame and
        // starts the leaves.
        bush.Get<FoliageDestr>().DamageItFromPlayer = 0.5f;
        RunFrames(3);
        Assert.True(pieces.IsEmitting && pieces.Count > 0);
        RunSeconds(0.15);
        Assert.False(pieces.IsEmitting);
    }

    /// <summary>
    /// The root stands at x = 5 but the expected points start at zero, so they are in the root's
    /// own space. The middle point hangs 0.2 below the straight line between the ends.
    /// </summary>
    [Fact]
    public void ASlackRopeHangsBetweenItsEnds()
    {
        var root = new SceneObject("Rigging") { Position = new(5, 0, 0) };
        var line = root.Add(new LineRenderer());
        new lineRenderer(
            line,
            root,
            root,
            root.AddChild("End", new(2, 0, 0)),
            _slack: 0.1f,
            _lineDetail: 0.5f
        ).Update();
        Assert.Equal([Vector3.Zero, new(1, -0.2f, 0), new(2, 0, 0)], line.Points, (a, b) => a.IsNear(b));
    }

    /// <summary>
    /// A figure idling, a night lamp and surf on a reef go the same way on every run of a seed, and draw nothing from
    /// the game's own numbers, so that they cannot change how a seeded game goes.
    /// </summary>
    [Fact]
    public void IdlingLampsAndSurfRepeatWithTheSeedAndLeaveTheGamesDrawsAlone()
    {
        Rng.Seed(5);
        // The first draw after seeding is kept as a reference. Watch seeds again with 5, so
        // drawing the same number after it proves that the run took nothing from the game's
        // generator.
        int undisturbed = Rng.Range(0, 1_000_000);
        var (head, bursts) = Watch();
        Assert.Equal(undisturbed, Rng.Range(0, 1_000_000));
        Assert.True(bursts >= 2, $"The surf burst {bursts} times.");
        Assert.NotEqual(Vector3.Zero, head);
        Assert.Equal((head, bursts), Watch());
    }

    /// <summary>Runs the three for twelve seconds of night from a seed of 5; gives the head's last turn and the bursts.</summary>
    (Vector3 Head, int Bursts) Watch()
    {
        GameLoop.Reset(Time, seed: 5);
        SavesManager.Instance = Stage.Add(new SceneObject("Saves")).Add(new SavesManager());
        SavesManager.Profile.map.time = 22;
        var figure = Stage.Add(new SceneObject("Clerk"));
        var head = figure.AddChild("Head");
        figure.Add(new PirateOnShip { Case = figure.AddChild("Chest"), Head = head });
        var lamp = Stage.Add(new SceneObject("Lamp")).Add(new Light { Enabled = false });
        lamp.Owner.Add(new LightOnlyNight());
        // The system does not loop or start by itself, so repeated bursts must come from
        // ParticleSystemLoop. The half-second lifetime lets it empty in between.
        var surf = Stage
            .Add(new SceneObject("Surf"))
            .Add(
                new ParticleSystem
                {
                    Loops = false,
                    PlaysOnEnable = false,
                    Bursts = [new(5)],
                    Lifetime = 0.5f,
                }
            );
        surf.Owner.Add(new ParticleSystemLoop());

        int bursts = 0;
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            // A burst is counted when the particle count goes from zero to above zero within one
            // frame, so a burst that lasts many frames counts once.
            bool wasEmpty = surf.Count == 0;
            RunFrames();
            if (wasEmpty && surf.Count > 0)
                bursts++;
        }
        Assert.True(lamp.Enabled, "The lamp is lit at night.");
        return (head.LocalEuler, bursts);
    }
}
