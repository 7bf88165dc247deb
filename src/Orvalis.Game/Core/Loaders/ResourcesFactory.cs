namespace Orvalis.Game.Core;

/// <summary>Keeps one inactive instance of each template of a resource folder, loaded on demand or from a queue.</summary>
public sealed class ResourcesFactory : Component
{
    public string folder = "";

    /// <summary>The ids that <see cref="PreloadAll"/> loads.</summary>
    public List<string> assetsList = [];

    readonly OrderedDictionary<string, SceneObject> loadedAssets = [];
    readonly Queue<LoadingQueueElement> loadingQueue = new();
    ResourceLoad<Template>? currentLoader;

    public bool LoadingDone => loadingQueue.Count == 0;

    /// <summary>Queues a load. For an id that is loaded or queued already nothing happens, and nobody is called.</summary>
    public void Preload(string resourceID, Action<string, SceneObject>? callback = null)
    {
        if (loadedAssets.ContainsKey(resourceID) || LoadingQueueContainsResource(resourceID))
            return;
        loadingQueue.Enqueue(new(resourceID, callback));
        currentLoader ??= StartLoadingQueue();
    }

    /// <summary>Loads now and returns the new instance; none if the id was loaded already.</summary>
    public SceneObject? PreloadImmediate(string resourceID)
    {
        if (loadedAssets.ContainsKey(resourceID))
            return null;
        var instance = Keep(resourceID, Resources.Load<Template>(PathOf(resourceID)));
        instance.Name = resourceID;
        EngineLog.Info($"Asset {resourceID}was successfully loaded");
        return instance;
    }

    public void PreloadAll() => assetsList.ForEach(id => PreloadImmediate(id));

    /// <summary>The cached instance. One that is not loaded yet is loaded now only with <paramref name="preload"/>.</summary>
    public SceneObject? GetAsset(string id, bool preload = false) =>
        loadedAssets.TryGetValue(id, out var instance) ? instance
        : preload ? PreloadImmediate(id)
        : null;

    public bool LoadingQueueContainsResource(string resource) => loadingQueue.Any(queued => queued.id == resource);

    public void DestroyAsset(string resourceID)
    {
        if (!loadedAssets.Remove(resourceID, out var instance))
            return;
        instance.DestroyNow();
        EngineLog.Info($"Asset {resourceID}was destroyed");
    }

    public void DestroyAll()
    {
        foreach (string id in loadedAssets.Keys.Reverse().ToArray())
            DestroyAsset(id);
    }

    protected override void Step()
    {
        if (currentLoader is not { IsDone: true })
            return;
        var (id, callback) = loadingQueue.Peek();
        // Someone who could not wait may have had it loaded meanwhile.
        if (!loadedAssets.TryGetValue(id, out var instance))
            instance = Keep(id, currentLoader.Asset);
        Log.OutDebug($"Asset {id}was successfully loaded");
        callback?.Invoke(id, instance);

        loadingQueue.Dequeue();
        currentLoader = LoadingDone ? null : StartLoadingQueue();
        if (LoadingDone)
            EngineLog.Info("Assets loading finished");
    }

    ResourceLoad<Template> StartLoadingQueue() => Resources.LoadAsync<Template>(PathOf(loadingQueue.Peek().id));

    string PathOf(string id) => folder.Length == 0 ? id : $"{folder}/{id}";

    SceneObject Keep(string id, Template? template)
    {
        var instance = (template ?? throw new ArgumentException($"There is no template {PathOf(id)}.")).Copy(Owner);
        instance.Active = false;
        return loadedAssets[id] = instance;
    }
}
