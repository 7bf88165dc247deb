/*
 * Builds small interfaces, turns them into quads with a fresh DrawList and checks the geometry,
 * texture coordinates, colours and order that come out. Draw builds straight from the canvas's
 * camera without running a frame, so whatever a test sets must show in the very next build. Where
 * the exact split into quads does not matter, Covered reduces them to one area and one centre.
 */
namespace Orvalis.Tests.Engine.Ui;

public class DrawListTests : UiTest
{
    /// <summary>
    /// The box is 100 by 100 around the origin with y upwards, so a quarter filled rightwards spans
    /// x from -50 to -25 and centres on -37.5. Three quarters anticlockwise leave out the upper
    /// right quarter, centred on (25, 25), which puts the rest at -25 / 3.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, 0.25f, -37.5f, 0)]
    [InlineData(FillDirection.Downwards, 0.5f, 0, 25)]
    [InlineData(FillDirection.Clockwise, 0.25f, 25, 25)]
    [InlineData(FillDirection.Anticlockwise, 0.75f, -25 / 3f, -25 / 3f)]
    public void FillCoversItsShareOnTheRightSide(FillDirection direction, float amount, float x, float y)
    {
        var image = Box("gauge").Get<Image>();
        (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, amount);

        var (area, centre) = Covered(Draw());
        Assert.Equal(amount * 100 * 100, area, 0.5f);
        AssertNear(new(x, y), centre);
    }

    [Fact]
    public void SlicedBorderKeepsItsSizeAndItsPartOfTheTexture()
    {
        Box("frame", width: 300).Get<Image>().Sprite = new Sprite(new Texture(40, 40)) { Border = new Vector4(10) };

        // The first quad is the lower left corner: the box begins at (-150, -50) and the border of
        // 10 ends at (-140, -40). In the texture 10 of 40 is 0.25, and V falls from 1 as y rises.
        var corner = Draw()[0];
        AssertNear(new(-140, -40), corner.C.Position.XY);
        AssertNear(new(0, 1), corner.A.Uv);
        AssertNear(new(0.25f, 0.75f), corner.C.Uv);
    }

    [Fact]
    public void OwnLayerIsDrawnLastAndEscapesMasksButNotFading()
    {
        var window = Box("window").With(new Mask(), new CanvasGroup { Alpha = 0.5f });
        window.Get<Image>().Enabled = false;
        Box("lifted", x: 300, parent: window).Add(new Canvas { OverridesSorting = true, SortOrder = 1 });
        // It spans x from 0 to 100 and the mask ends at 50, so half of it remains.
        Box("half hidden", x: 50, parent: window);
        Box("hidden", x: 200, parent: window);

        var quads = Draw();
        Assert.Equal(2, quads.Length);
        Assert.Equal(50 * 100, Covered(quads[..1]).Area, 0.5f);
        AssertNear(new(300, 0), Covered(quads[1..]).Centre);
        Assert.All(quads, quad => Assert.Equal(0.5f, quad.Colour.A));
    }

    // A control that is switched off takes nothing, so it must not look as if it would: it greys as a locked one does.
    [Fact]
    public void ASwitchedOffControlLooksLikeALockedOne()
    {
        var looks = new ControlLooks { Disabled = new(Colour.White, Greyness: 0.75f) };
        var off = Box("off").Add(new Button { Looks = looks });
        Box("locked", x: 200).Add(new Button { Looks = looks, Interactable = false });
        Box("live", x: -200).Add(new Button { Looks = looks });
        off.Enabled = false;

        Assert.Equal([0.75f, 0.75f, 0], Draw().Select(quad => quad.Greyness));
    }

    UiQuad[] Draw()
    {
        var list = new DrawList();
        list.Build(Canvas.Camera!);
        return list.Quads.ToArray();
    }

    static (float Area, Vector2 Centre) Covered(UiQuad[] quads)
    {
        var (area, moment) = (0f, Vector3.Zero);
        // Cuts each quad along A to C and weights each triangle's centroid by its area.
        // Overlapping quads count twice, and a total area of zero gives no usable centre.
        foreach (var (a, b, c) in quads.SelectMany(q => new[] { (q.A, q.B, q.C), (q.A, q.C, q.D) }))
        {
            var part = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length() / 2;
            area += part;
            moment += (a.Position + b.Position + c.Position) / 3 * part;
        }
        return (area, moment.XY / area);
    }
}
