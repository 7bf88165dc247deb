/*
 * Checks the notices that slide in at the screen's edge and the texts that float up from a point.
 * Notices enter through the static Q_Notify methods, take a slot in the built screen and leave as
 * frames run. The tests read the slots' icons, positions and tints, and the burst test measures
 * the plates as they are actually drawn.
 */
using Orvalis.Content.Screens;
using Orvalis.Tests.Engine.Ui;

namespace Orvalis.Tests.Game.Core;

public sealed class NoticeTests : UiTest
{
    readonly Q_Notify notices;

    public NoticeTests()
    {
        notices = Canvas.Owner.AddChild(Notices.Build()).Get<Q_Notify>();
        RunFrames();
    }

    /// <summary>
    /// A slot counts as taken for as long as its icon has a sprite.
    /// </summary>
    int Busy => notices.NotifyIcon.Count(icon => icon.Sprite is not null);

    [Fact]
    public void OnlyANoticeThatHasSlidInIsReplaced()
    {
        Q_Notify.AddNotify(notices.Fire, 2, ReplaceSame: true);
        // The first notice has not slid in yet, so the same one asked for again takes a second
        // slot. After a second both are in, and the third request replaces the one in slot 1,
        // whose remaining time becomes 9.
        Q_Notify.AddNotify(notices.Fire, 2, ReplaceSame: true);
        RunSeconds(1);
        Q_Notify.AddNotify(notices.Fire, 9, ReplaceSame: true);

        Assert.Equal((2, 9), (Busy, Q_Notify.HideNotify[1]));
    }

    [Fact]
    public void AFullRowDropsNewNoticesAndEmptiesInRealTime()
    {
        Clock.Scale = 0;
        // Taken before any notice is added, to compare with where the slots stand once the notices
        // have left.
        var hidden = notices.Notify.Select(slot => slot.Rect.AnchoredPosition).ToArray();
        for (int i = 0; i < notices.Notify.Length; i++)
            Q_Notify.AddNotify(notices.Fire, 1, ReplaceSame: false);
        Q_Notify.AddNotify(notices.Freez, 1, ReplaceSame: false);
        Assert.DoesNotContain(notices.NotifyIcon, icon => icon.Sprite == notices.Freez);

        // After half a second the slots are back where they started, and by 1.2 seconds the icons
        // are cleared too, although game time stands still.
        RunSeconds(0.5);
        Assert.Equal(hidden, notices.Notify.Select(slot => slot.Rect.AnchoredPosition));
        RunSeconds(0.7);
        Assert.Equal(0, Busy);
    }

    /// <summary>
    /// Rows: the plain tint, red, green, and both flags together, which must give exactly the red
    /// of the second row.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 0.7529f, 0.3098f, 0.9412f)]
    [InlineData(true, false, 0.999f, 0.3069f, 0.0052f, 0.999f)]
    [InlineData(false, true, 0.333f, 0.9729f, 0.0052f, 0.999f)]
    [InlineData(true, true, 0.999f, 0.3069f, 0.0052f, 0.999f)]
    public void ANoticeIsTintedRedOrGreenWithYellowAndRedWins(bool red, bool green, float r, float g, float b, float a)
    {
        Q_Notify.AddNotify(notices.Fire, 3, ReplaceSame: false, "+1", ColorRed: red, ColorGreen: green);

        var tint = notices.Notify[0].Owner.Child(4).Get<Label>().Colour;
        float[] expected = [r, g, b, a];
        Assert.All(
            expected.Zip([tint.R, tint.G, tint.B, tint.A]),
            pair => Assert.Equal(pair.First, pair.Second, 0.0002f)
        );
    }

    [Fact]
    public void AFloatingTextRisesWithGameTimeAndIsGoneAfterTwoSeconds()
    {
        var label = new Label();
        var text = new SceneObject("Floating text").With(label).With(new Q_UI_popup_text());
        text.Get<Q_UI_popup_text>().Show("12", Colour.Red, Canvas.Owner, Vector3.Zero);
        RunSeconds(1);
        // The second that passes with the clock stopped must neither lift nor fade the text.
        Clock.Scale = 0;
        RunSeconds(1);
        // It takes its first step in the frame that shows it.
        Assert.Equal(100 + 100 / 60f, label.Rect.AnchoredPosition.Y, 0.01f);
        // One second is half of the text's life, so half of its opacity is gone.
        Assert.Equal(0.5f, label.Alpha, 0.02f);

        Clock.Scale = 1;
        RunSeconds(1.05);
        // A destroyed object compares equal to null, while the label can still be read for its
        // last position.
        Assert.True(text == null);
        // Two seconds at 100 units a second make 200, and the range allows two frames' steps
        // beyond that.
        Assert.InRange(label.Rect.AnchoredPosition.Y, 200, 200 + 2 * 100 / 60f);
    }

    [Fact]
    public void ASlotThatAnAchievementBorrowedReturnsToItsPlace()
    {
        var slot = notices.Notify[1].Rect;
        var place = slot.Owner.Parent!.Rect;
        // Measured before the slot is doubled in scale and moved, so these are the values it has
        // to return to.
        var (laidOut, size) = (place.WorldCentre, slot.WorldSize);
        (slot.Owner.LocalScale, slot.AnchoredPosition) = (new Vector3(2), Vector2.Zero);
        // An achievement may name its slot, and it is shown at the middle of the notice area
        // instead of in the slot's own place.
        Q_Notify.AddNotify(notices.Fire, 0, ReplaceSame: false, overrideSlot: 1, isAch: true);
        RunFrames();
        Assert.Equal(notices.Owner.Rect.WorldCentre.X, slot.WorldCentre.X, 0.01f);

        RunSeconds(1);
        // Fire takes slot 0, so Freez gets slot 1, the one just given back, and must appear there
        // at its laid-out place and size.
        Q_Notify.AddNotify(notices.Fire, 5, ReplaceSame: false);
        Q_Notify.AddNotify(notices.Freez, 5, ReplaceSame: false);
        RunSeconds(3);
        Assert.Equal(notices.Freez, notices.NotifyIcon[1].Sprite);
        AssertNear(laidOut.XY, slot.WorldCentre.XY);
        AssertNear(size, slot.WorldSize);
    }

    /// <summary>
    /// A burst of notices in one frame, as a fight's end brings, fills both rows; at every frame of their coming and
    /// going, what is drawn of each lies apart from the others and below the row's top edge, under the compass. While a
    /// window leaves room for the first row alone, the second row's notices wait unseen and run out their seconds; so
    /// does a notice held back because its place would cover a box.
    /// </summary>
    [Theory]
    [InlineData(null, 6, -1)]
    [InlineData(1, 3, -1)]
    [InlineData(null, 5, 2)]
    public void ABurstOfNoticesNeverOverlapsWhileItSlides(int? rows, int shown, int heldBack)
    {
        notices.KeepToRows(rows);
        if (heldBack >= 0)
            notices.HoldBack(heldBack, true);
        var (crew, money, experience) = (new Sprite(new Texture(8, 8)), notices.Piastr_Icon, notices.XP_Icon);
        // Four crew notices, one for money and one for experience make six. A single row has room
        // for three of them, and holding back one place leaves five, as the rows of data expect.
        for (int man = 0; man < 4; man++)
            Q_Notify.AddChange(crew, 3, -1);
        Q_Notify.AddChange(money, 5, 10_000);
        Q_Notify.AddChange(experience, 3, 120, suffix: "");
        // A different opacity for each slot, 0.5, 0.55, 0.6 and so on, lets DrawnPlates find a
        // slot's quads by colour.
        for (int slot = 0; slot < notices.Notify.Length; slot++)
            notices.Notify[slot].Colour = new Colour(0.5f, 0.5f, 0.5f, 0.5f + slot / 20f);
        float top = notices.Owner.Rect.WorldPointAt(Vector2.One).Y;
        // Each row is one place high, converted to world units; without a limit on rows there is
        // no lower bound.
        float bottom = rows is { } room ? top - room * notices.PlaceSize.Y * WorldPerUnit : float.MinValue;
        int most = 0;

        // Six seconds at 60 frames a second outlast the longest notice of 5. The cap keeps a
        // notice that never leaves from looping for ever, and the last assertion then reports it
        // through Busy.
        for (int frame = 0; frame < 6 * 60 && Busy > 0; frame++)
        {
            RunFrames();
            var drawn = DrawnPlates();
            // Notices need not all be visible in the same frame as they come and go, so the
            // largest number seen is what gets compared.
            most = Math.Max(most, drawn.Count);
            Assert.All(
                drawn,
                plate =>
                    Assert.True(
                        plate.Max.Y <= top + 0.01f && plate.Min.Y >= bottom - 0.01f,
                        $"a notice reaches out of its rows at frame {frame}"
                    )
            );
            for (int a = 0; a < drawn.Count; a++)
            for (int b = a + 1; b < drawn.Count; b++)
                Assert.False(
                    Overlap(drawn[a], drawn[b]),
                    $"two notices overlap at frame {frame}: {drawn[a]} and {drawn[b]}"
                );
        }
        Assert.Equal((shown, 0), (most, Busy));
    }

    /// <summary>
    /// World units for one canvas unit, needed because places are sized in canvas units and plates
    /// are measured in the world.
    /// </summary>
    float WorldPerUnit => notices.Owner.Rect.WorldSize.Y / notices.Owner.Rect.Height;

    // The drawn extent of each notice's plate, told apart by its tint.
    List<Rect> DrawnPlates()
    {
        // Built from the camera's view, so a notice that waits unseen yields no quads and is left
        // out of the result.
        var list = new DrawList();
        list.Build(Canvas.Camera!);
        var plates = new List<Rect>();
        foreach (var tint in notices.Notify.Select(slot => slot.Colour))
        {
            var corners = list
                .Quads.ToArray()
                .Where(quad => quad.Colour == tint)
                .SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D })
                .Select(corner => corner.Position.XY)
                .ToList();
            if (corners.Count > 0)
                plates.Add(Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
        }
        return plates;
    }

    static bool Overlap(Rect a, Rect b)
    {
        // Plates that share an edge do not count as overlapping; they must cut into each other by
        // more than this on both axes.
        const float Touching = 0.01f;
        return a.Min.X < b.Max.X - Touching
            && b.Min.X < a.Max.X - Touching
            && a.Min.Y < b.Max.Y - Touching
            && b.Min.Y < a.Max.Y - Touching;
    }
}
