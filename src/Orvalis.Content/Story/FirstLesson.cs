using Orvalis.Content.Monsters;

namespace Orvalis.Content.Story;

/// <summary>The first battle's lesson, with the pictures of its windows and the monster that ends it.</summary>
static class FirstLesson
{
    public static SceneObject Build() =>
        new SceneObject(Q_Core.FirstLesson).With(
            new TutorialQuest0
            {
                // Reloading, firing, aiming, and the aim that closes in.
                sprites = [Icons.Get("hourglass"), Icons.Get("cannon"), Icons.Get("target"), Icons.Get("eye")],
                kraken = Resources.Load<Template>(Bestiary.PathOf("Kraken"))!,
            }
        );
}
