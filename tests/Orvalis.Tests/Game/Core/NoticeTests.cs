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
    public void ASlotThatAnAchievementMovedReturnsToItsPlaceInTheRow()
    {
        var slot = notices.Notify[0].Rect;
        float place = slot.AnchoredPosition.X;
        (slot.Owner.LocalScale, slot.AnchoredPosition) = (new Vector3(2), Vector2.Zero);
        Q_Notify.AddNotify(notices.Fire, 0, ReplaceSame: false, overrideSlot: 0, isAch: true);
        RunSeconds(1);
        Q_Notify.AddNotify(notices.Freez, 5, ReplaceSame: false);
        RunSeconds(3);

        AssertNear(new Vector2(place, -41), slot.AnchoredPosition);
        Assert.Equal(Vector3.One, slot.Owner.LocalScale);
    }

    [Fact]
    public void AFifthNoticeIsShownBelowTheMiddleOfTheRowAndHidesAgain()
    {
        for (int i = 0; i < 5; i++)
            Q_Notify.AddNotify(notices.Fire, 2, ReplaceSame: false);
        RunSeconds(1.5);
        var first = notices.Notify[0].Rect.AnchoredPosition;
        var fifth = notices.Notify[4].Rect.AnchoredPosition;
        Assert.Equal(first.X, fifth.X, 0.5f);
        Assert.InRange(first.Y - fifth.Y, 64, 80);

        RunSeconds(4);
        Assert.Equal(0, Busy);
        Assert.All(notices.Notify, slot => Assert.InRange(slot.Rect.AnchoredPosition.Y, 40, 50));
    }
}
