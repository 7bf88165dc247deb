namespace Orvalis.Content.Scenes;

/// <summary>Shows a part of the HUD only while what it stands for can be done; it sits on a part that is always shown.</summary>
sealed class ShownWhile : Component
{
    public required SceneObject Part { get; init; }
    public required Func<bool> Condition { get; init; }

    protected override void Step()
    {
        bool shown = Condition();
        if (Part.Active != shown)
            Part.Active = shown;
    }
}
