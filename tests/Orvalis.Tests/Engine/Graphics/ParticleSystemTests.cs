/*
 * Checks how many particles an effect holds and where they are as time is run by hand. Show puts a
 * system on the stage, frames emit and age its particles, and the tests read Count, IsAlive or
 * Bounds. The expected numbers come from rate, bursts and lifetimes, so the length of each run
 * matters.
 */
namespace Orvalis.Tests.Engine.Graphics;

public class ParticleSystemTests : EngineTest
{
    [Theory]
    [InlineData(7)]
    [InlineData(60)]
    public void RateAndBurstsDoNotDependOnTheFrameRate(int framesPerSecond)
    {
        var system = Show(
            new()
            {
                Rate = 10,
                Bursts = [new(100), new(1000, Time: 0.95f)],
                Lifetime = 9,
                MaxParticles = 9999,
            }
        );

        RunSeconds(2.55, framesPerSecond);

        // The rate gives 25 whole particles in 2.55 seconds. The first burst comes at 0, 1 and 2
        // seconds and the second at 0.95 and 1.95. At 7 frames a second the run rounds to 18
        // frames, or 2.57 seconds, which changes none of these. The long lifetime and high limit
        // keep any from being lost.
        Assert.Equal(25 + 3 * 100 + 2 * 1000, system.Count);
    }

    [Fact]
    public void ASingleRunDiesOutAndCanBePlayedAgainFromItsParent()
    {
        var parent = Show(new() { Loops = false });
        var child = parent
            .Owner.AddChild("Sparks")
            .Add(
                new ParticleSystem
                {
                    Loops = false,
                    Bursts = [new(500)],
                    MaxParticles = 40,
                }
            );
        RunSeconds(1.2);
        Assert.False(child.IsAlive);

        // Playing the parent has to start the child below it too. The child's burst asks for 500
        // but is cut to MaxParticles.
        parent.Play();
        RunFrames();

        Assert.Equal(40, child.Count);
    }

    [Fact]
    public void SwitchingEmissionOffLetsParticlesLiveOutTheTimeTheyAreGiven()
    {
        var system = Show(new() { Rate = 30 });
        RunSeconds(0.5);

        system.IsEmitting = false;
        // Half a second at 30 a second has made about 15 particles, so index 3 exists. It alone
        // gets enough time to outlast the next two seconds.
        system.Particles[3].RemainingLifetime = 5;
        RunSeconds(2);
        Assert.Equal(1, system.Count);

        system.IsEmitting = true;
        RunSeconds(0.1);
        // A tenth of a second adds 3 to the survivor, or 2 if rounding leaves the last one just
        // short.
        Assert.InRange(system.Count, 3, 4);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void ParticlesStayBehindOnlyInWorldSpaceAndFallDownInEither(bool inWorldSpace, float x)
    {
        var system = Show(
            new()
            {
                IsInWorldSpace = inWorldSpace,
                Lifetime = 2,
                Speed = 3,
                Acceleration = new(0, -2, 0),
            }
        );
        system.Owner.Euler = new(-90, 0, 0);
        // The particle must leave before the object moves, or both cases would start at x = 10. It
        // flies up, as the object is pitched by -90, and after one second is at 3 - 2 / 2 = 2. The
        // pull stays downwards in the world although the object is turned.
        system.Emit(1);

        system.Owner.Position = new(10, 0, 0);
        RunSeconds(1);

        Assert.True(Vector3.Distance(new(x, 2, 0), system.Bounds.Centre) < 0.05f, $"It is at {system.Bounds.Centre}.");
    }

    [Fact]
    public void ACopyStartsEmptyAndNoParticleDrawsOnTheGamesDice()
    {
        // The first number after seeding is noted and the seed set again. If the effect drew from
        // the same dice, the number read at the end would differ.
        Rng.Seed(5);
        int undisturbed = Rng.Range(0, 1_000_000);
        Rng.Seed(5);

        var system = Show(
            new()
            {
                Rate = 100,
                Shape = EmitterShape.Sphere,
                Speed = (1, 2),
            }
        );
        RunSeconds(0.5);

        Assert.Equal(0, system.Owner.Copy().Get<ParticleSystem>().Count);
        Assert.Equal(undisturbed, Rng.Range(0, 1_000_000));
    }

    static ParticleSystem Show(ParticleSystem system) => Stage.Add(new SceneObject("Effect")).Add(system);
}
