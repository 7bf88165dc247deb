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

    int Busy => notices.NotifyIcon.Count(icon => icon.Sprite is not null);

    [Fact]
    public void OnlyANoticeThatHasSlidInIsReplaced()
    {
        Q_Notify.AddNotify(notices.Fire, 2, ReplaceSame: true);
        Q_Notify.AddNotify(notices.Fire, 2, ReplaceSame: true);
        RunSeconds(1);
        Q_Notify.AddNotify(notices.Fire, 9, ReplaceSame: true);

        Assert.Equal((2, 9), (Busy, Q_Notify.HideNotify[1]));
    }

    [Fact]
    public void AFullRowDropsNewNoticesAndEmptiesInRealTime()
    {
        Clock.Scale = 0;
        for (int i = 0; i < notices.Notify.Length; i++)
            Q_Notify.AddNotify(notices.Fire, 1, ReplaceSame: false);
        Q_Notify.AddNotify(notices.Freez, 1, ReplaceSame: false);
        Assert.DoesNotContain(notices.NotifyIcon, icon => icon.Sprite == notices.Freez);

        RunSeconds(1.2);
        Assert.Equal(0, Busy);
    }

    [Fact]
    public void ASlotThatAnAchievementBorrowedReturnsToItsPlace()
    {
        var slot = notices.Notify[1].Rect;
        var place = slot.Owner.Parent!.Rect;
        var (laidOut, size) = (place.WorldCentre, slot.WorldSize);
        (slot.Owner.LocalScale, slot.AnchoredPosition) = (new Vector3(2), Vector2.Zero);
        Q_Notify.AddNotify(notices.Fire, 0, ReplaceSame: false, overrideSlot: 1, isAch: true);
        RunFrames();
        Assert.Equal(notices.Owner.Rect.WorldCentre.X, slot.WorldCentre.X, 0.01f);

        RunSeconds(1);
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
    /// window leaves room for the first row alone, the second row's notices wait unseen and run out their seconds.
    /// </summary>
    [Theory]
    [InlineData(null, 6)]
    [InlineData(1, 3)]
    public void ABurstOfNoticesNeverOverlapsWhileItSlides(int? rows, int shown)
    {
        notices.KeepToRows(rows);
        var (crew, money, experience) = (new Sprite(new Texture(8, 8)), notices.Piastr_Icon, notices.XP_Icon);
        for (int man = 0; man < 4; man++)
            Q_Notify.AddChange(crew, 3, -1);
        Q_Notify.AddChange(money, 5, 10_000);
        Q_Notify.AddChange(experience, 3, 120, suffix: "");
        for (int slot = 0; slot < notices.Notify.Length; slot++)
            notices.Notify[slot].Colour = new Colour(0.5f, 0.5f, 0.5f, 0.5f + slot / 20f);
        float top = notices.Owner.Rect.WorldPointAt(Vector2.One).Y;
        float bottom = rows is { } room ? top - room * notices.PlaceSize.Y * WorldPerUnit : float.MinValue;
        int most = 0;

        for (int frame = 0; frame < 6 * 60 && Busy > 0; frame++)
        {
            RunFrames();
            var drawn = DrawnPlates();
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

    float WorldPerUnit => notices.Owner.Rect.WorldSize.Y / notices.Owner.Rect.Height;

    // The drawn extent of each notice's plate, told apart by its tint.
    List<Rect> DrawnPlates()
    {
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
        const float Touching = 0.01f;
        return a.Min.X < b.Max.X - Touching
            && b.Min.X < a.Max.X - Touching
            && a.Min.Y < b.Max.Y - Touching
            && b.Min.Y < a.Max.Y - Touching;
    }
}
