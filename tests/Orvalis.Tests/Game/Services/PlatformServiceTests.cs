/*
 * Checks three rules: which push topic is followed, when a return call may sound, and which game
 * versions a sale covers. RecordingMessaging writes the messaging calls into one list in order,
 * while the other two rules are plain functions checked by tables.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Services;

public sealed class PlatformServiceTests : EngineTest
{
    sealed class RecordingMessaging : IMessaging
    {
        public List<string> Calls { get; } = [];

        public bool IsAvailable => true;
        public bool MayNotify => true;

        public void Subscribe(string topic) => Calls.Add("+" + topic);

        public void Unsubscribe(string topic) => Calls.Add("-" + topic);

        public void RequestPermission(Action<bool> answer) => answer(true);

        public void Schedule(int id, string title, string text, TimeSpan delay) => Calls.Add($"at {delay}");

        public void CancelAll() => Calls.Add("cancel");
    }

    [Fact]
    public void TheTopicFollowsTheLanguageOnceAndNotWhereThereAreNoPushMessages()
    {
        var messaging = new RecordingMessaging();
        Outside.Provide<IMessaging>(messaging);
        var manager = FirebaseMessagingManager.Instance;

        manager.ChangeTopic(GameLanguage.English);
        manager.ChangeTopic(GameLanguage.German);
        manager.ChangeTopic(GameLanguage.German);

        // The old topic is left before the new one is joined, and choosing German again adds no
        // call.
        Assert.Equal(["+sale_English", "-sale_English", "+sale_German"], messaging.Calls);
        // Once the manager is not initialized, a new language must leave the three calls as they
        // are.
        manager.initialized = false;
        manager.ChangeTopic(GameLanguage.French);
        Assert.Equal(3, messaging.Calls.Count);
    }

    /// <summary>
    /// Night runs from 22:00 up to but not including 10:00. The hour becomes 10 and the minutes
    /// stay: 23:30 moves to 10:30 next day, 06:15 to 10:15 the same day.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01 23:30", "2026-05-02 10:30")]
    [InlineData("2026-05-01 22:00", "2026-05-02 10:00")]
    [InlineData("2026-05-01 06:15", "2026-05-01 10:15")]
    [InlineData("2026-05-01 21:59", "2026-05-01 21:59")]
    [InlineData("2026-05-01 10:00", "2026-05-01 10:00")]
    public void AReturnCallIsMovedOutOfTheNight(string wanted, string moved) =>
        Assert.Equal(DateTime.Parse(moved), LocalNotificationsManager.CorrectDateTime(DateTime.Parse(wanted)));

    /// <summary>
    /// Both ends belong to the range. "1.3" is refused for having two parts, although its numbers
    /// lie between the bounds.
    /// </summary>
    [Theory]
    [InlineData("1.3.5", true)]
    [InlineData("1.2.0", true)]
    [InlineData("1.3.6", false)]
    [InlineData("1.1.99", false)]
    [InlineData("1.3", false)]
    public void ASaleIsForTheVersionsOfItsRange(string version, bool within) =>
        Assert.Equal(within, BundleWindow.IsWithin(version, "1.2.0", "1.3.5"));
}
