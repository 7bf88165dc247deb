namespace Orvalis.Engine.Scenes;

/// <summary>The loaded scenes, and the ways to load more and to find things in them.</summary>
public static class Stage
{
    public sealed record Definition(string Name, int Index, Func<IEnumerable<SceneObject>> Build);

    static readonly List<Definition> Definitions = [];
    static readonly List<SceneLoad> Loads = [];
    static readonly Scene Kept = new("Kept");
    static readonly List<Scene> Loaded = [Kept];

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Every scene that could be loaded.</summary>
    public static IReadOnlyList<Definition> Registered => Definitions;

    /// <summary>The scene that owns new objects without a parent.</summary>
    public static Scene ActiveScene { get; set; } = Kept;

    /// <summary>
    /// Names a scene. <paramref name="build"/> yields its roots, off stage; a gradual load takes one a frame.
    /// A yielded object that has been given a parent by the end is no root: yield it just to spread the work.
    /// </summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build, int index = Scene.NoIndex) =>
        Definitions.Add(new(name, index, build));

    public static bool IsRegistered(string name) => Definitions.Exists(scene => scene.Name == name);

    /// <summary>Loads a scene at the beginning of the next frame, or gradually over several.</summary>
    public static SceneLoad Load(int index, bool additive = false, bool gradual = false) =>
        Begin(
            Definitions.Find(scene => scene.Index == index)
                ?? throw new ArgumentException($"There is no scene {index}."),
            additive,
            gradual
        );

    /// <inheritdoc cref="Load(int, bool, bool)"/>
    public static SceneLoad Load(string name, bool additive = false, bool gradual = false) =>
        Begin(
            Definitions.Find(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene {name}."),
            additive,
            gradual
        );

    public static Scene? FindScene(string name) => Loaded.Find(scene => scene.Name == name);

    /// <summary>Destroys a scene's objects at once.</summary>
    public static void Unload(Scene scene)
    {
        if (scene != Kept)
            Loaded.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = Loaded[^1];
        foreach (var root in scene.RootList.ToArray())
            root.DestroyNow();
    }

    /// <summary>Puts a tree on stage as a root of a scene, by default the active one, and returns it.</summary>
    public static SceneObject Add(SceneObject root, Scene? scene = null)
    {
        root.Parent = null;
        root.MoveTo(scene ?? ActiveScene);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Makes a tree outlive every scene.</summary>
    public static SceneObject Keep(SceneObject root) => Add(root, Kept);

    /// <summary>Every object on stage, inactive ones too, in a stable order.</summary>
    public static IEnumerable<SceneObject> Objects() =>
        Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.Tree());

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) =>
        Objects().FirstOrDefault(o => o.ActiveInHierarchy && o.Name == name);

    public static List<SceneObject> AllTagged(string tag)
    {
        var found = new List<SceneObject>();
        CollectTagged(tag, found);
        return found;
    }

    /// <summary>Appends every active object with the tag to a list of the caller's, so that per-frame code need not allocate.</summary>
    public static void CollectTagged(string tag, List<SceneObject> found)
    {
        foreach (var scene in Loaded)
        foreach (var root in scene.RootList)
            root.CollectTagged(tag, found);
    }

    /// <summary>The first component of a type on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var scene in Loaded)
        foreach (var root in scene.RootList)
            if (root.Active && root.FindInTree<T>() is { } found)
                return found;
        return null;
    }

    public static List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in Loaded)
        foreach (var root in scene.RootList)
            if (includeInactive || root.Active)
                root.CollectInTree(found, includeInactive);
        return found;
    }

    /// <summary>Loads finish in the order in which they were asked for.</summary>
    internal static void AdvanceLoads()
    {
        while (Loads.Count > 0)
        {
            // Off the list while it runs, so that a scene that throws is not tried again every frame.
            var load = Loads[0];
            Loads.RemoveAt(0);
            load.Advance();
            if (!load.IsDone)
            {
                Loads.Insert(0, load);
                return;
            }
        }
    }

    internal static void Show(Scene scene, List<SceneObject> built, bool additive)
    {
        if (!additive)
            UnloadAllBut(Kept);
        Loaded.Add(scene);
        if (!additive)
            ActiveScene = scene;

        var roots = built.FindAll(root => root.Parent is null);
        foreach (var root in roots)
            root.MoveTo(scene);
        SceneObject.WakeTogether(roots);
    }

    internal static void Reset()
    {
        UnloadAllBut(null);
        Definitions.Clear();
        Loads.Clear();
    }

    static SceneLoad Begin(Definition definition, bool additive, bool gradual)
    {
        var load = new SceneLoad(new Scene(definition.Name), definition.Build(), additive, gradual);
        Loads.Add(load);
        return load;
    }

    static void UnloadAllBut(Scene? spared)
    {
        for (int i = Loaded.Count - 1; i >= 0; i--)
            if (Loaded[i] != spared)
                Unload(Loaded[i]);
    }
}
