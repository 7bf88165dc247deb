namespace Orvalis.Game.Tutorials;

/// <summary>The artefact lesson.</summary>
public sealed class TutorialQuest8 : AbstractQuest
{
    /// <summary>The lesson is running.</summary>
    public static bool isTutor8;

    public override void Launch() => NotBuilt.Yet();

    public override void OnResetProgress(object? notice) => EndQuest();
}
