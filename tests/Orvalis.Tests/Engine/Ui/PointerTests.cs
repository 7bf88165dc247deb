/*
 * Checks which object the pointer reaches and in what order it hears of it, for interface
 * controls, scrolling lists and colliders. Mouse input is fed through UiTest's Click, Drag and
 * MoveTo, and the callbacks append words to the shared Heard list, which is then compared as a
 * whole. Order and repetition therefore matter as much as content. Points given in canvas units
 * are turned into pixels before they reach the pointer.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Engine.Ui;

public class PointerTests : UiTest
{
    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("switched off", null)]
    [InlineData("not interactable", null)]
    [InlineData("group not interactable", null)]
    [InlineData("not hit-testable", "behind")]
    [InlineData("group not hit-testable", "behind")]
    [InlineData("behind is lifted", "behind")]
    public void EachSwitchSendsTheClickSomewhereElse(string change, string? expected)
    {
        var behind = ButtonOn(Box("behind"));
        // The panel has a button but no picture. It would be heard if a click refused by its child
        // climbed to it, so the null cases also show that the click stops at the front.
        var panel = ButtonOn(Canvas.Owner.AddChild("panel"));
        var front = ButtonOn(Box("front", parent: panel.Owner));
        var group = panel.Owner.Add(new CanvasGroup());
        front.Enabled = change != "switched off";
        front.Interactable = change != "not interactable";
        front.Owner.Get<Image>().HitTestable = change != "not hit-testable";
        group.Interactable = change != "group not interactable";
        group.HitTestable = change != "group not hit-testable";
        behind.Owner.Add(new Canvas { OverridesSorting = change == "behind is lifted", SortOrder = 1 });

        Click(0, 0);
        // SingleOrDefault gives null when nobody was clicked and throws if more than one button
        // heard the click.
        Assert.Equal(expected, Heard.SingleOrDefault());
    }

    // What stands in the way of a picture drawn under the interface: a button, a word where it is written (not the
    // rest of its box) and a solid picture that lets the pointer through; a see-through shade does not.
    [Theory]
    [InlineData("button", 0, "button")]
    [InlineData("word", -90, "word")]
    [InlineData("word", 40, null)]
    [InlineData("solid picture", 0, "solid picture")]
    [InlineData("shade", 0, null)]
    public void WhatIsSeenAtAPixelTakesInWordsAndSolidPicturesButNoShade(string kind, float x, string? expected)
    {
        var part = Box(kind, width: 200, height: 40);
        var picture = part.Get<Image>();
        picture.HitTestable = kind == "button";
        if (kind == "word")
        {
            // Box always adds a picture, which would otherwise fill the whole box and hide where
            // the word ends.
            part.Get<Image>().Enabled = false;
            var word = part.Add(new Label { Text = "Faster", Alignment = Alignment.Left });
            word.HitTestable = false;
        }
        else if (kind != "button")
        {
            picture.Sprite = new Sprite(new Texture(4, 4));
            picture.Colour = Colour.Black.WithAlpha(kind == "shade" ? 0.6f : 1);
        }
        RunFrames();

        var pixel = Canvas.Camera!.WorldToScreen(new Vector3(x, 0, 0)).XY;
        Assert.Equal(expected, Pointer.SeenAt(pixel)?.Name);
        // HitTest asks only what would take the pointer, so the word and the solid picture are
        // seen but not hit.
        Assert.Equal(kind == "button" ? kind : null, Pointer.HitTest(pixel)?.Name);
    }

    [Fact]
    public void ReleaseBringsUpThenDropThenDragEnd()
    {
        var card = Box("card").Add(new PointerSignals());
        var deck = Box("deck", x: 300).Add(new PointerSignals());
        card.Down.Bind(() => Heard.Add("down"));
        card.DragStarted.Bind(() => Heard.Add("start"));
        card.Up.Bind(() => Heard.Add("up"));
        card.Clicked.Bind(() => Heard.Add("click"));
        card.DragEnded.Bind(() => Heard.Add("end"));
        deck.Dropped.Bind(pointer => Heard.Add($"drop {pointer.Dragged}"));

        // Four units are too short to count as a drag, so the release is a click. The second
        // movement ends on the deck, becomes a drag and gives no click.
        Drag(new(0, 0), new(4, 0));
        Drag(new(0, 0), new(300, 0));
        Assert.Equal(["down", "up", "click", "down", "start", "up", "drop card", "end"], Heard);
    }

    [Fact]
    public void ListScrollsUnderItsButtonsWithoutClickingThem()
    {
        var list = ListAt(0, 0);
        // Ten rows of 100 in a window of 200. The signals on each row must not keep the drag from
        // reaching the list.
        for (var i = 0; i < 10; i++)
            ButtonOn(Box($"row {i}", width: 200, parent: list.Content.Owner)).Owner.Add(new PointerSignals());

        // Row 2 lies here, but below the mask's edge at -100, so the click must find nothing.
        Click(0, -150);
        Drag(new(0, -80), new(0, 20));
        var atRelease = list.VerticalPosition;
        RunSeconds(3);
        Assert.Empty(Heard);
        // The position falls towards 0 as the list nears its end. After the release it must glide
        // on by at least 0.05 without running all the way.
        Assert.InRange(list.VerticalPosition, 0.01f, atRelease - 0.05f);

        // Far more than the list is long, so it stops at its end with row 9 in the lower half of
        // the window.
        InputFeed.Scroll(-100);
        Click(0, -50);
        Assert.Equal(["row 9"], Heard);

        // ToList takes a copy first, since destroying rows changes the collection being read. The
        // one row left is shorter than the window, so the list must return to its top.
        list.Content.Owner.Children.Skip(1).ToList().ForEach(row => row.Destroy());
        RunFrames();
        AssertNear(new(0, 50), list.Content.Owner.Child(0).Position.XY);
    }

    [Fact]
    public void FlatColliderIsHeldAndReportsWhatItTouches()
    {
        Box("slot", x: 200).Add(new FlatBox());
        var tile = Box("tile").With(new FlatCircle { Radius = 40 }, new Recorder { Heard = Heard });

        MoveTo(0, 0);
        SetButton(true);
        // The circle now reaches x = 160 and overlaps the slot, which begins at 150. The pointer
        // stays at the origin, yet the tile still has to get the release, without a click.
        tile.Position = new Vector3(120, 0, 0);
        RunFrames(3);
        // The slot's corner is at (150, 50), about 46 away from the centre and so beyond the
        // radius of 40.
        tile.Position = new Vector3(120, 85, 0); // beside the slot's corner, inside its box but not the circle
        RunFrames(3);
        SetButton(false);
        // Staying is reported repeatedly while the overlap lasts, so Distinct leaves the first of
        // each word.
        Assert.Equal(["press", "stay slot", "leave slot", "release"], Heard.Distinct());

        Heard.Clear();
        Box("cover", width: 500, height: 500);
        Click(120, 85);
        Assert.Empty(Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorldMarkerTakesClicksUnlessAWindowCoversIt(bool flat)
    {
        // The eye looks straight down at the origin from a height of 10, and the marker shares its
        // rotation so that a flat circle faces it.
        var eye = Stage.Add(new SceneObject("eye") { Position = new Vector3(0, 10, 0), Euler = new Vector3(90, 0, 0) });
        eye.Add(new Camera());
        var marker = Stage.Add(new SceneObject("marker") { Euler = eye.Euler });
        // The recorder is disabled and must hear the pointer all the same.
        marker.With(flat ? new FlatCircle() : new SphereCollider(), new Recorder { Heard = Heard, Enabled = false });

        Click(200, 0);
        Click(0, 0);
        Box("window");
        Click(0, 0);
        // One set of calls for three clicks: the first misses and the last is taken by the window.
        // A collider hears its click before the release, whereas PointerSignals reports up first.
        Assert.Equal(["press", "click", "release"], Heard);
    }

    sealed class Recorder : Component, IColliderPointer, IOverlapHandler
    {
        public required List<string> Heard { get; init; }

        public void OnPress() => Heard.Add("press");

        public void OnClick() => Heard.Add("click");

        public void OnRelease() => Heard.Add("release");

        public void OnOverlapStay(FlatCollider other) => Heard.Add($"stay {other.Owner}");

        public void OnOverlapLeave(FlatCollider other) => Heard.Add($"leave {other.Owner}");
    }
}
