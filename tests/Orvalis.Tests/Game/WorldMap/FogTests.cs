/*
 * Checks the fog over the chart: how it is cleared, measured, saved and restored, including saves
 * of another resolution and the older format. The tests share the one fog system of a started game
 * and its static list of influences, so they clear or suspend what would disturb a measurement.
 * Stamps are given time to reach the picture by running the game on before the opened percentage
 * is read.
 */
namespace Orvalis.Tests.Game.WorldMap;

public class FogTests
{
    static FogOfWarSystem Fog => FogOfWarSystem.Instance;

    [Fact]
    public Task TheMarkerClearsFogFromTheStartAndASavedFogComesBackWithoutIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The ship's marker must be registered first, as the next test suspends it by this
            // index.
            Assert.Same(NewGlobalMap.singletone.ShipPoint.Get<FogOfWarInfluence>(), FogOfWarSystem.influences[0]);

            Fog.ClearPersistenFog();
            Assert.Equal(0, Fog.CalculateOpennedPercentage());
            Fog.ExternalUpdate(new(0.5f, 0, 0.2f));
            game.RunSeconds(1);
            float seen = Fog.CalculateOpennedPercentage();
            Assert.InRange(seen, 0.1f, 5);
            Assert.Equal(
                [FogVisibility.Visible, FogVisibility.Invisible, FogVisibility.Undetermined],
                [
                    Fog.GetVisibility(new(0.5f, 0, 0.2f)),
                    Fog.GetVisibility(new(-1, 0, 0.2f)),
                    Fog.GetVisibility(new(3, 0, 0)),
                ]
            );
            // This copy is taken before the fog is cleared again, so loading it must give back
            // exactly the percentage in seen.
            var saved = Fog.GetPersistentData();

            // With nothing registered, a restore still shows the picture, and a stamp takes the usual size.
            FogOfWarSystem.influences.Clear();
            Fog.ClearPersistenFog();
            Fog.LoadPersistentData(saved);
            game.RunSeconds(1);
            Assert.Equal(seen, Fog.CalculateOpennedPercentage());
            Fog.ExternalUpdate(new(-1, 0, -0.5f));
            game.RunSeconds(1);
            Assert.True(Fog.CalculateOpennedPercentage() > seen);
        });

    [Fact]
    public Task AFogOfAnotherResolutionLoadsWholeAndOneThatDoesNotFitIsDroppedButTheShipKeepsItsPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var marker = new Vector2(0.4f, -0.3f);
            // The marker would go on clearing fog of its own, and seen is to come from the one
            // stamp below.
            FogOfWarSystem.influences[0].Suspended = true;
            Fog.SetResolution(512);
            Fog.ExternalUpdateViewDistance(new(0.1f, 0, 0.1f), 60);
            var wide = Fog.GetPersistentData();
            float seen = Fog.CalculateOpennedPercentage();
            Fog.SetResolution(256);
            // The picture is half as high as it is wide, with four bytes a pixel: 256 * 128 * 4 =
            // 131072.
            Assert.Equal(256 * 128 * 4, Fog.GetPersistentData().Length);
            Assert.Equal(256 / Fog.Owner.LocalScale.X, Fog.mapScale);

            (int Resolution, byte[] Bytes, bool Explored)[] files =
            [
                (512, wide, true),
                (512, new byte[256 * 128 * 4], false),
                (140, wide, false),
            ];
            // At 512 the picture needs 524288 bytes, which the first file has and the second has
            // not; at 140 it needs 39200, far fewer than the third brings. A picture that does not
            // fit leaves the fog closed, but the file's resolution and marker still apply.
            foreach (var (resolution, bytes, explored) in files)
            {
                SaveLoadUtils.WriteMapFile(
                    0,
                    new MapSaveFile(marker) { FogResolution = resolution, Fog = bytes }.Encode()
                );
                SaveLoadUtils.LoadMap(out var loaded);
                Assert.Equal(marker, loaded);
                Assert.Equal(resolution, Fog.Resolution);
                Assert.Equal(resolution * (resolution / 2) * 4, Fog.GetPersistentData().Length);
                Assert.Equal(explored ? seen : 0, Fog.CalculateOpennedPercentage(), 0.01f);
            }
        });

    [Fact]
    public Task TheOlderSavesFogIsStretchedOverTheMap() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var fog = Enumerable.Repeat(1f, 512).ToArray();
            Fog.LoadFromOldData(fog);
            Assert.Equal(0, Fog.CalculateOpennedPercentage());
            Assert.Equal(0.114f, FogOfWarSystem.Grey(new(0, 0, 255, 255)), 0.001f);
            // Alpha, red and green all gone and blue full: the map shows its fog whole there.
            Assert.All(Fog.GetPersistentData().Chunk(4), pixel => Assert.Equal((byte[])[0, 0, 0, 255], pixel));

            // In the older data 1 is closed fog. Filling 256 of the 512 values with 0.37 opens
            // about half the map, and does so fully, as the first pixel shows.
            fog.AsSpan(0, 256).Fill(0.37f);
            Fog.LoadFromOldData(fog);
            game.RunSeconds(1);
            Assert.InRange(Fog.CalculateOpennedPercentage(), 45, 55);
            Assert.Equal((byte[])[255, 255, 255, 255], Fog.GetPersistentData()[..4]);
        });

    /// <summary>
    /// Rows are counted against v: v 0 reads the last row, starting at 63 * 64 = 4032, and v just
    /// under 1 reads row 0. No case may reach row or column 64.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 63 * 64)]
    [InlineData(0.9999999f, 0f, 63 * 64 + 63)]
    [InlineData(0f, 0.9999999f, 0)]
    [InlineData(0.5f, 0.5f, 32 * 64 + 32)]
    public void TheBrushIsReadInsideItsPictureEvenOnTheSquaresEdge(float u, float v, int pixel) =>
        Assert.Equal(pixel, FogOfWarSystem.BrushPixel(u, v, 64, 64));
}
