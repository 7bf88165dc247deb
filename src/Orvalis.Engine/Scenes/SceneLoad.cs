namespace Orvalis.Engine.Scenes;

/// <summary>Work that goes on over frames, and that a routine can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>A scene being built off stage. It comes to life all at once, at the beginning of a frame.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress of a scene that is built and only waits to be shown.</summary>
    public const float Built = 0.9f;

    // A scene does not say how many roots it has, so progress is half way after this many and slows from there.
    const float RootsToHalfWay = 4;

    readonly IEnumerator<SceneObject> builder;
    readonly bool additive;
    readonly bool gradual;
    readonly List<SceneObject> roots = [];

    internal SceneLoad(Scene scene, IEnumerable<SceneObject> roots, bool additive, bool gradual)
    {
        Scene = scene;
        builder = roots.GetEnumerator();
        this.additive = additive;
        this.gradual = gradual;
    }

    public event Action<SceneLoad>? Completed;

    public Scene Scene { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>While false, the load stops at <see cref="Built"/>.</summary>
    public bool MayShow { get; set; } = true;

    internal void Advance()
    {
        while (Progress < Built && builder.MoveNext())
        {
            roots.Add(builder.Current);
            Progress = Built * roots.Count / (roots.Count + RootsToHalfWay);
            if (gradual)
                return;
        }
        Progress = Built;
        if (!MayShow)
            return;

        (Progress, IsDone) = (1, true);
        Stage.Show(Scene, roots, additive);
        Completed?.Invoke(this);
    }
}
