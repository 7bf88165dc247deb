using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Content.Story;

// Windows, questions and the journal. All texts are keys.
public sealed partial class EventBuilder
{
    const int JustText = 0;
    const int Promise = 1;
    const int ChooseOne = 2;

    /// <summary>A page in the event window, with the journal note that it leaves.</summary>
    public EventBuilder Tell(string text, string? note = null) => Window(text, JustText, []).NoteIfAny(note);

    /// <summary>A quest's first page, which a quest board lets the player decline. The prizes are only announced.</summary>
    public EventBuilder Offer(string text, string? note = null, params Prize[] promised) =>
        Window(text, promised.Length > 0 ? Promise : JustText, promised.Where(prize => prize.IsItem)).NoteIfAny(note);

    /// <summary>A page that gives and takes; up to five of its prizes may be goods or money.</summary>
    public EventBuilder Reward(string text, params Prize[] prizes) =>
        Window(text, JustText, prizes.OrderByDescending(prize => prize.IsItem));

    /// <summary>A page on which the player takes one of up to five items.</summary>
    public EventBuilder RewardOneOf(string text, params Prize[] items) => Window(text, ChooseOne, items);

    /// <summary>Several texts on one page, a line each.</summary>
    public EventBuilder TellLines(params string[] texts) =>
        Await(Page(new() { type = ShowWindowWithMultipleStrings, param_str = [.. texts] }));

    /// <summary>Tells the first version whose needs are met, and waits while there is none.</summary>
    public EventBuilder TellOneOf(params Telling[] versions) =>
        Await(
            Page(
                new()
                {
                    type = ShowMultiOptionalWindow,
                    param_str = [.. versions.Select(version => version.Text)],
                    param_bool = [.. versions.Select(version => version.GoesOn)],
                    multiChoice = [.. versions.Select(version => Stories.Way("", version.Needs))],
                }
            )
        );

    /// <summary>A question in the message box. This event goes on whatever the answer.</summary>
    public EventBuilder Ask(string text, Reply first, Reply second, Reply? third = null) =>
        Question(ShowChoiceWindow, text, first, second, third ?? new Reply("", "", Available: false));

    /// <summary>A page in the event window with two answers. This event goes on whatever the answer.</summary>
    public EventBuilder Propose(string text, Reply accept, Reply decline) =>
        Question(ShowChoiceWinMessage, text, accept, decline);

    /// <summary>Takes the first way whose needs are met, and waits while there is none.</summary>
    public EventBuilder Branch(params OptionsForTask[] ways) =>
        If(new CMD { type = MultiChice, multiChoice = [.. ways] });

    /// <summary>What the journal says of the quest from here on.</summary>
    public EventBuilder Note(string text) => Do(new CMD { type = MakeNoteInJournal, param_str = [text] });

    /// <summary>Takes the quest out of the journal.</summary>
    public EventBuilder Unlist() => Do(RemoveAnyNoteFromJournal);

    EventBuilder NoteIfAny(string? note) => note is null ? this : Note(note);

    // Declining an offer clears the first flag of the event's first step, so every page has one.
    EventBuilder Window(string text, int mode, IEnumerable<Prize> prizes) =>
        Await(
                Page(
                    new()
                    {
                        type = ShowWindow,
                        param_str = [text],
                        param_int = [mode],
                        param_bool = [false],
                    }
                )
            )
            .Give([.. prizes]);

    EventBuilder Question(CommandTypes type, string text, params Reply[] replies) =>
        Await(
            new()
            {
                type = type,
                param_str = [text, .. replies.SelectMany(reply => new[] { reply.Starts, reply.Caption })],
                param_bool = [.. replies.Select(reply => reply.Available)],
            }
        );

    CMD Page(CMD step)
    {
        if (written.IS_LEGEND)
            step.param_journ_save = 0;
        return step;
    }
}
