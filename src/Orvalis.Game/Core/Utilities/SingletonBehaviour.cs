namespace Orvalis.Game.Core;

/// <summary>The one component of its kind in its scene; a later one removes itself.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : Component
{
    /// <summary>Compares <c>== null</c> before the component's set-up and after its scene has gone.</summary>
    public static T Instance { get; set; } = null!;

    protected override void SetUp()
    {
        if (Instance != null)
            Destroy();
        else
            Instance = Owner.Get<T>();
    }
}
