using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Content.Story;

// Actions.
public sealed partial class EventBuilder
{
    const string BoardQuest = "Frac_";
    const string NewWorldBoardQuest = "DLCFrac_";

    /// <summary>The id under which the quest boards look for a quest's time of rest.</summary>
    string RestId =>
        Id.StartsWith(NewWorldBoardQuest) ? $"Drac_{Id[NewWorldBoardQuest.Length..]}_culldown"
        : Id.StartsWith(BoardQuest) ? $"{Id}_culldown"
        : $"{Id}_cooldown";

    /// <summary>Gives or takes without a page of its own. Directly after a page, goods and money count as its rewards.</summary>
    public EventBuilder Give(params Prize[] prizes)
    {
        foreach (var prize in prizes)
            Do(prize.Type, prize.Values);
        return this;
    }

    public EventBuilder Store(Place town, Prize goods) =>
        Do(
            new CMD
            {
                type = ChangeItemAmountForWarehouse,
                param_int = [goods.Code, goods.Count],
                param_event_ids = [town.Id],
            }
        );

    public EventBuilder SetPrices(Place town, int percent) =>
        Do(
            new CMD
            {
                type = SetPriceInTown,
                param_int = [percent],
                param_event_ids = [town.Id],
            }
        );

    /// <summary>Switches another event on at its first step, for good or for a number of days.</summary>
    public EventBuilder Start(string other, int? forDays = null) => Switch(EnableEvent, other, forDays);

    public EventBuilder StartOneOf(IEnumerable<string> others, int? forDays = null) =>
        Switch(EnableEventRandom, string.Concat(others.Select(other => other + ";")), forDays);

    /// <summary>Switches an event off, for good or for a number of days.</summary>
    public EventBuilder Stop(string other, int? forDays = null) => Switch(DisableEvent, other, forDays);

    /// <summary>Moves an event to its last step. Another event's last step must stop this one, which never moves on.</summary>
    public EventBuilder SkipToEndOf(string other) => Do(new CMD { type = EndQuest, param_str = [other] });

    /// <summary>Starts the event again from its first step.</summary>
    public EventBuilder Repeat() => Do(GoToBeginning);

    /// <summary>Keeps a board quest off its board for a time.</summary>
    public EventBuilder RestFor(int days) => Start(RestId, days).With(Stories.Event(RestId, written.NAME).Idle());

    public EventBuilder LoadMap(MapTypes to) => Do(CommandTypes.LoadMap, (int)to).On(to);

    /// <summary>Starts a lesson from its template. The first lesson step of an event names the reward.</summary>
    public EventBuilder Lesson(
        string template,
        string rewardText = "",
        Prize? reward = null,
        bool hideReward = false
    ) =>
        Do(
            new CMD
            {
                type = CreateQuestPrefab,
                param_str = [template, rewardText],
                param_int = [reward?.Code ?? Tovar.PiastresIndex, reward?.Count ?? 0],
                param_bool = [hideReward || reward is null],
            }
        );

    /// <summary>Holds the event until its lesson moves it on. A loaded game resumes two steps earlier.</summary>
    public EventBuilder AwaitLesson() => Await(new() { type = WaitForNextScriptStep });

    EventBuilder Switch(CommandTypes type, string other, int? forDays) =>
        Do(
            new CMD
            {
                type = type,
                param_str = [other],
                param_int = forDays is { } days ? [days] : [],
            }
        );
}
