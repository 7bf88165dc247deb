/*
 * Checks what renderers own and what they write into a batch of quads. Materials are changed
 * through OwnMaterial on copies of a template, and sprites are added to a QuadBatch whose vertices
 * and runs are then read. No frame is drawn, so the batch is the only output looked at.
 */
namespace Orvalis.Tests.Engine.Graphics;

public class RendererTests : EngineTest
{
    [Fact]
    public void ChangingOneRenderersMaterialLeavesTheTemplateAndItsOtherCopiesAlone()
    {
        var template = new SceneObject("Sail").With(new MeshRenderer { Material = new Material() });
        // Set before copying, so both copies begin with 2.
        template.Get<MeshRenderer>().OwnMaterial.SetFloat("_WindForce", 2);
        var (first, second) = (template.Copy().Get<MeshRenderer>(), template.Copy().Get<MeshRenderer>());

        first.OwnMaterial.SetFloat("_WindForce", 3);

        Assert.Equal((3, 2), (first.Material.WindForce, second.Material.WindForce));
        // Once a renderer has its own material, asking again must give the same one, or earlier
        // changes would be lost.
        Assert.Same(first.Material, first.OwnMaterial);
    }

    [Fact]
    public void ARunWithoutAWindowGeneratesNoPixels()
    {
        // The function that makes the pixels throws, so any call to it fails the test. The
        // sprite's size has to be enough to answer IsVisible.
        var sprite = new Sprite(new Texture(200, 100, () => throw new InvalidOperationException()));
        Stage.Add(new SceneObject("Camera").With(new Camera()));
        var thing = Stage.Add(new SceneObject("Thing") { LocalPosition = new(0, 0, 5) });

        Assert.True(thing.Add(new SpriteRenderer { Sprite = sprite }).IsVisible);
    }

    [Fact]
    public void ASpriteStandsOnItsPivotTheRightWayUpAndSharesARunWithItsLike()
    {
        // The region is the right half of the texture, so u runs from 0.5 to 1. With the pivot at
        // zero the lower left corner stands on the object, and 200 by 100 pixels become 2 by 1
        // units. The v coordinate is 1 at the foot and 0 at the top.
        var sprite = new Sprite(new Texture(400, 100)) { Region = new(200, 0, 200, 100), Pivot = Vector2.Zero };
        var renderer = Stage.Add(new SceneObject("Sign")).Add(new SpriteRenderer { Sprite = sprite });
        var batch = new QuadBatch();

        renderer.AddQuads(batch);
        // The second, equal quad is there to show that it joins the run of the first.
        renderer.AddQuads(batch);

        var corners = batch.Vertices.ToArray().Select(vertex => (vertex.Position, vertex.Uv)).ToList();
        Assert.Contains((Vector3.Zero, new Vector2(0.5f, 1)), corners);
        Assert.Contains((new Vector3(2, 1, 0), new Vector2(1, 0)), corners);
        Assert.Equal(1, batch.Runs.Length);
    }

    [Fact]
    public void ABatchFadesWhatIsAddedByItsOpacityAndLeavesTheColourAlone()
    {
        var sprite = new Sprite(new Texture(10, 10));
        var renderer = Stage
            .Add(new SceneObject("Mark"))
            .Add(new SpriteRenderer { Sprite = sprite, Colour = Colour.Red.WithAlpha(0.8f) });
        var batch = new QuadBatch { Opacity = 0.5f };

        renderer.AddQuads(batch);

        // The alpha is 0.8 * 0.5 = 0.4, which is 102 of 255, while red stays full.
        Assert.All(
            batch.Vertices.ToArray(),
            vertex => Assert.Equal(((byte)255, (byte)102), (vertex.Colour.R, vertex.Colour.A))
        );
        Assert.Equal(0.8f, renderer.Colour.A);
    }
}
