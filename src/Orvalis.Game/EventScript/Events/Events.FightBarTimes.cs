namespace Orvalis.Game.EventScript;

// How long each fight bar stays on the map before its fleet sails off.
public sealed partial class Events
{
    /// <summary>What is left of each bar's time, and how much of it an hour takes.</summary>
    public readonly float[] FightBAR_skipValue = new float[FightBarCount],
        FightBAR_skipSpeed = new float[FightBarCount];

    /// <summary>Where each bar slides to; off the screen when its time is up.</summary>
    public readonly float[] FightBAR_appearTARG = new float[FightBarCount];

    /// <summary>Each bar's fight button.</summary>
    public Button?[] FightBAR_icon = new Button?[FightBarCount];

    /// <summary>The event that each bar offers, if any.</summary>
    public readonly NewEvent?[] FightBar_event = new NewEvent?[FightBarCount];
}
