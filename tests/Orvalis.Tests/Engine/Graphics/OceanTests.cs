/*
 * Checks the height of the sea, the foam behind a ship and the light of the day for limits and for
 * sudden jumps. The sea and the foam are sampled while frames run, and the light is read straight
 * from the hour. Crest and FurthestFoam each boil many samples down to one number that a test can
 * bound.
 */
namespace Orvalis.Tests.Engine.Graphics;

public class OceanTests : EngineTest
{
    readonly Ocean ocean = Stage.Add(new SceneObject("Ocean")).Add(new Ocean());

    [Fact]
    public void WavesGrowWithWeatherAndOpenWaterButNeverPassTheHighestCrest()
    {
        // The order matters, as the list is compared with itself sorted: no power, then little
        // open water, more of it, more power, and last values far out of range to reach the limit.
        float[] crests = [Crest(0, 5), Crest(0.15f, 0.5f), Crest(0.15f, 5), Crest(0.5f, 5), Crest(9, 90)];

        Assert.Equal(0, crests[0]);
        Assert.Equal(crests.Order(), crests);
        Assert.InRange(crests[^1], Ocean.HighestCrest * 0.7f, Ocean.HighestCrest);
    }

    [Fact]
    public void TheSurfaceMovesSmoothlyAndStandsStillWhileTheGameIsPaused()
    {
        float start = ocean.Height(700, -300);
        float before = start;
        for (int frame = 0; frame < 600; frame++)
        {
            RunFrames();
            float now = ocean.Height(700, -300);
            // A frame is a sixtieth of a second, and the height may change by no more than 0.002
            // in it.
            Assert.InRange(now - before, -0.002f, 0.002f);
            before = now;
        }
        // Without this a sea that never moves would pass the loop above.
        Assert.NotEqual(start, before);

        Clock.Scale = 0;
        RunFrames(10);
        Assert.Equal(before, ocean.Height(700, -300));
    }

    [Fact]
    public void AWakeTrailsBehindAShipButDoesNotFollowAJump()
    {
        var wake = Stage.Add(new SceneObject("Ship")).Add(new Wake());
        for (int frame = 0; frame < 300; frame++)
        {
            // Over the loop the ship goes 3 units towards -z, which bounds how long the trail can
            // be.
            wake.Owner.Position -= new Vector3(0, 0, 0.01f);
            RunFrames();
        }
        Assert.InRange(FurthestFoam(wake), 2, 3.5f);

        // After a jump of 100 units, foam still joined to the old place would be about that far
        // away.
        wake.Owner.Position = new(100, 0, 0);
        RunFrames();
        Assert.InRange(FurthestFoam(wake), 0, 1);
    }

    [Fact]
    public void TheLightHasNoJumpsThroughTheDay()
    {
        // The hours start before 0 and end after 24, so the seam at midnight is crossed at both
        // ends.
        for (float hour = -0.5f; hour < 24.5f; hour += 0.02f)
        {
            var (now, next) = (Atmosphere.At(hour), Atmosphere.At(hour + 0.02f));
            Assert.True(Vector3.Distance(now.KeyDirection, next.KeyDirection) < 0.02f, $"Shadows jump at {hour}.");
            Assert.True(Vector3.Distance(now.Horizon.Rgb, next.Horizon.Rgb) < 0.02f, $"The sky jumps at {hour}.");
        }
    }

    static float FurthestFoam(Wake wake)
    {
        var batch = new QuadBatch();
        wake.AddQuads(batch);
        // Max throws on an empty sequence, so a wake that draws nothing fails the test.
        return batch.Vertices.ToArray().Max(vertex => Vector3.Distance(vertex.Position, wake.Owner.Position));
    }

    float Crest(float power, float scale)
    {
        (ocean.WavePower, ocean.WaveScale) = (power, scale);
        // The index is split into a grid of 100 by 100 points, the second part by whole-number
        // division. Taking the size of each height makes troughs count like crests.
        return Enumerable.Range(0, 10_000).Max(i => MathF.Abs(ocean.Height(i % 100 * 0.37f, i / 100 * 0.41f)));
    }
}
