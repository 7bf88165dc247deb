/*
 * Gives interface tests a canvas on the stage, builders for common controls and a simulated mouse
 * and keyboard. Tests build with Box, ButtonOn and ListAt, then act with Click, Drag or Press,
 * which feed the input and run frames so that the effects can be checked straight afterwards.
 * Buttons made here write their names to Heard, which derived tests may also add to and compare.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Engine.Ui;

/// <summary>A test with a screen canvas, operated through the mouse and keys. Points are in canvas units.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Property initialisers run before the constructor's body, so the canvas already exists here.
    /// </summary>
    protected UiTest() => Stage.Add(Canvas.Owner);

    protected Canvas Canvas { get; } = Canvas.ForScreen();
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The position is that of the box's centre from its parent's centre, with y upwards. Of two
    /// overlapping siblings the later one lies on top.
    /// </summary>
    protected SceneObject Box(
        string name,
        float x = 0,
        float y = 0,
        float width = 100,
        float height = 100,
        SceneObject? parent = null
    )
    {
        var box = (parent ?? Canvas.Owner).AddChild(name).With(new Image());
        box.Rect.Pin(Alignment.Centre, new Vector2(x, y), new Vector2(width, height));
        return box;
    }

    protected Button ButtonOn(SceneObject box)
    {
        var button = box.Add(new Button());
        button.Clicked.Bind(() => Heard.Add(box.Name));
        return button;
    }

    /// <summary>A masked list, 200 by 200, whose content is a column that grows downwards.</summary>
    protected ScrollView ListAt(float x, float y, SceneObject? parent = null)
    {
        var viewport = Box("list", x, y, 200, 200, parent).With(new Mask());
        // The column leaves the rows' own sizes alone and the fitter sets only the height. Pinning
        // to the top makes the content grow downwards from the window's upper edge.
        var content = viewport
            .AddChild("content")
            .With(new ColumnLayout { SetsWidths = false, SetsHeights = false }, new SizeFitter { FitsHeight = true });
        content.Rect.Pin(Alignment.Top, Vector2.Zero, new Vector2(200));
        return viewport.Add(new ScrollView { Content = content.Rect });
    }

    protected void MoveTo(float x, float y)
    {
        InputFeed.MovePointer(Canvas.Camera!.WorldToScreen(new Vector3(x, y, 0)).XY);
        RunFrames();
    }

    protected void SetButton(bool down)
    {
        InputFeed.SetButton(MouseButton.Left, down);
        RunFrames();
    }

    /// <summary>A click that is over before the next frame begins.</summary>
    protected void Click(float x, float y)
    {
        MoveTo(x, y);
        // No frame runs between the two, so this checks that a press and release within one frame
        // are not lost.
        InputFeed.SetButton(MouseButton.Left, true);
        InputFeed.SetButton(MouseButton.Left, false);
        RunFrames(2);
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from.X, from.Y);
        SetButton(true);
        // Several steps with frames between them let a drag be recognised and give it speed. From
        // 0 to 300 the pointer stops at 60, 120, 180, 240 and 300.
        for (var step = 1; step <= 5; step++)
            MoveTo(float.Lerp(from.X, to.X, step / 5f), float.Lerp(from.Y, to.Y, step / 5f));
        SetButton(false);
    }

    protected void Press(params Key[] keys)
    {
        // The keys go down together and come up together, with frames after each half, so several
        // keys act as a combination.
        foreach (var down in new[] { true, false })
        {
            foreach (var key in keys)
                InputFeed.SetKey(key, down);
            RunFrames();
        }
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}.");
}
