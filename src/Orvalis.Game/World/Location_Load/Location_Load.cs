namespace Orvalis.Game.World;

/// <summary>Builds towns, forts and the places of the open sea from their location files.</summary>
public sealed partial class Location_Load : SingletonBehaviour<Location_Load>
{
    /// <summary>The folder of the templates that location files place, by the names of <see cref="prefabNames"/>.</summary>
    public const string TemplateFolder = "LocationsPrefabs";

    /// <summary>The ship type of the tower or monster that is about to be created, which takes it at its set-up.</summary>
    public static string ReconfigCreatures = "";

    /// <summary>Stands in for the townsperson by night.</summary>
    public Template? NPC_night;

    /// <summary>The root that a location is built under.</summary>
    public required Template Loca_Holder;

    /// <summary>The template name of every kind of object, by kind.</summary>
    public required string[] prefabNames;

    /// <summary>The template of a kind of object, or none, with an error, when there is no such template.</summary>
    public Template? LoadPrefab(int index)
    {
        string name = index >= 0 && index < prefabNames.Length ? prefabNames[index] : "";
        if (name.Length > 0 && Resources.Load<Template>($"{TemplateFolder}/{name}") is { } template)
            return template;
        EngineLog.Error("Not found location prefab: " + name);
        return null;
    }

    /// <summary>Nothing to do: the templates are made when first asked for.</summary>
    public void LoadResources() { }

    /// <summary>Forgets the location files that have been read; they are read again when next loaded.</summary>
    public void UnloadResources() => Resources.UnloadAll<string>(FileFolder);

    protected override void SetUp()
    {
        base.SetUp();
        if (Instance == this && PlayerSpawn == null)
            PlayerSpawn = Stage.Add(new SceneObject("PlayerSpawn"));
    }
}
