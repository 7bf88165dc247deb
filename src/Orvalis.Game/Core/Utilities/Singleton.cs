namespace Orvalis.Game.Core;

/// <summary>The one component of its kind, made on first use and kept across scene loads.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance != null)
                return _instance;
            _instance = Stage.Find<T>() ?? Stage.Add(new SceneObject(typeof(T).Name + "Singleton")).Add(new T());
            Stage.Keep(_instance.Owner);
            return _instance;
        }
    }

    protected override void SetUp()
    {
        if (_instance != null && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = (T)this;
        Stage.Keep(Owner);
    }
}
