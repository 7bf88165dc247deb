/*
 * Checks where rectangles end up when parents, siblings or contents change, and that an idle
 * interface costs no memory. Boxes are placed through UiTest's helpers, and the sizes are read
 * after a change, after an explicit rebuild or after some frames, depending on when the layout is
 * due to be up to date. The expected numbers are in canvas units with the canvas centre as origin.
 */
namespace Orvalis.Tests.Engine.Ui;

public class LayoutTests : UiTest
{
    [Fact]
    public void RectangleFollowsItsParentAndItsOwnObject()
    {
        var parent = Box("parent", width: 400, height: 200);
        var corner = Box("corner", parent: parent).Rect.Pin(Alignment.TopRight, new(-10, -10), new(50));
        var filling = Box("filling", parent: parent).Rect.Stretch(new Padding(20));

        parent.Rect.Size = new Vector2(600, 300);
        // The parent now reaches (300, 150), and the pin stays 10 inside that corner. The filling
        // loses 20 on each side: 600 - 40 by 300 - 40.
        AssertNear(new(290, 140), corner.Owner.Position.XY);
        AssertNear(new(560, 260), filling.Size);

        corner.Owner.Position = Vector3.Zero;
        // Moving the object rewrites the anchored offset, counted from the parent's upper right
        // corner.
        AssertNear(new(-300, -150), corner.AnchoredPosition);

        filling.Owner.SetParent(Canvas.Owner, keepWorldPose: true);
        AssertNear(new(-280, -130), filling.WorldPointAt(Vector2.Zero).XY);
        corner.Owner.SetParent(Canvas.Owner, keepWorldPose: false);
        // Without the world pose the offset of (-300, -150) is kept and applied to the canvas's
        // upper right corner, where 575 is half the width.
        AssertNear(new(575 - 300, Canvas.Rect.Height / 2 - 150), corner.Owner.Position.XY);
    }

    /// <summary>
    /// Spacing takes 10 first. At 210 the children share 200, halfway between their minimum total
    /// of 100 and preferred total of 300, which gives 75 and 125. At 50 they keep their minimums
    /// and run out of the row on the right.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 390)] // spare room goes to the flexible child
    [InlineData(310, 100, 200)]
    [InlineData(210, 75, 125)] // both give way, halfway to their minimums
    [InlineData(50, 50, 50)]
    public void RowSharesItsWidth(float width, float first, float second)
    {
        var row = Box("row", width: width).With(new RowLayout { Spacing = 10 });
        var a = Box("a", parent: row).With(new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        var b = Box("b", parent: row)
            .With(
                new LayoutElement
                {
                    MinWidth = 50,
                    PreferredWidth = 200,
                    FlexibleWidth = 1,
                }
            );
        RunFrames();

        AssertNear(new(first, second), new(a.Rect.Width, b.Rect.Width));
        Assert.Equal(-width / 2 + first + 10, b.Rect.WorldPointAt(Vector2.Zero).X, 0.01f);
    }

    [Fact]
    public void FittedPanelFollowsChangesDeepInsideIt()
    {
        // Padding leaves the grid 300 wide, room for three cells of 100. The fourth starts a
        // second row, so the panel is 2 * 40 + 20 = 100 high.
        var panel = Box("panel", width: 320)
            .With(new ColumnLayout { Padding = new(10), ExpandsWidths = true }, new SizeFitter { FitsHeight = true });
        var grid = Box("grid", parent: panel).With(new GridLayout { CellSize = new(100, 40) });
        var cells = Enumerable.Range(0, 4).Select(i => Box($"cell {i}", parent: grid)).ToList();

        panel.Rect.RebuildLayout();
        Assert.Equal(100, panel.Rect.Height);
        AssertNear(new(-100, -20), cells[3].Position.XY);

        cells[3].SiblingIndex = 0;
        RunFrames();
        AssertNear(new(-100, 20), cells[3].Position.XY);

        var copy = panel.Copy(Canvas.Owner);
        // Three cells are left in the copy, so it shrinks to one row, 40 + 20 = 60, while the
        // panel it was copied from must stay at 100.
        copy.Child(0).Child(1).Active = false;
        RunFrames();
        AssertNear(new(100, 60), new(panel.Rect.Height, copy.Rect.Height));
    }

    [Fact]
    public void IdleInterfaceAllocatesNothing()
    {
        var list = ListAt(0, 0);
        for (var i = 0; i < 20; i++)
            ButtonOn(Box("row", parent: list.Content.Owner)).Owner.Add(new FlatBox());
        Selection.Select(list.Owner.FindInTree<Button>());
        MoveTo(-50, 50);
        // The same DrawList serves both builds, and the warm-up lets buffers reach their full size
        // before counting starts. A new list or a first frame inside the measured stretch would
        // count as an allocation.
        var drawing = new DrawList();
        RunFrames(5);
        drawing.Build(Canvas.Camera!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(20);
        drawing.Build(Canvas.Camera!);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
