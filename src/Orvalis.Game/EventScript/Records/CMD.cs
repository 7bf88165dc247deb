namespace Orvalis.Game.EventScript;

/// <summary>One step of an event. What its parameters mean depends on its type.</summary>
public sealed class CMD
{
    public CommandTypes type;

    /// <summary>The type as a number.</summary>
    public int cmd
    {
        get => (int)type;
        set => type = (CommandTypes)value;
    }

    /// <summary>The step's kind: a condition, a wait for an answer from outside, or an action.</summary>
    public bool IF,
        WAIT,
        DO;

    /// <summary>The location or landing scene that belongs to the step.</summary>
    public string? param_strLOC;
    public List<string> param_str = [];

    /// <summary>On a step with a map point, the first two are its x and y.</summary>
    public List<float> param_flo = [];

    /// <summary>Circles on the map: x and y the centre, z the radius.</summary>
    public List<Vector3> param_vec3 = [];

    /// <summary>Saved, since some steps keep progress here.</summary>
    public List<bool> param_bool = [];

    /// <summary>On a step with a map point, the first is the map's number.</summary>
    public List<int> param_int = [];
    public List<int> param_int_extra1 = [];

    /// <summary>The town in which a visit-any-town step last offered its button.</summary>
    public string lastTownShown = "";

    /// <summary>The step's own saved number, mostly a counter; -1 when it keeps none.</summary>
    public int param_int_save = -1;

    /// <summary>The saved journal date as yyyymmdd; -1 when the step records none.</summary>
    public int param_journ_save = -1;

    /// <summary>Per scripted ship: boarding it gives no repair, or no recruits.</summary>
    public List<bool> param_reward_repair = [],
        param_reward_recruitment = [];

    /// <summary>The ids that the loader resolves into the lists of the same names.</summary>
    public List<string> param_ship_ids = [],
        param_loot_ids = [],
        param_tovar_ids = [],
        param_event_ids = [];

    public List<OptionsForTask> multiChoice = [];
    public TasksForLandQuests? landTasks;
    public WaterMultiPhase? waterMultiPhase;

    public List<ShipParams> param_ship { get; set; } = [];
    public List<Loot> param_loot { get; set; } = [];
    public List<Tovar> param_tovar { get; set; } = [];
    public List<NewEvent> param_event { get; set; } = [];

    /// <summary>The last answer of the step's condition.</summary>
    public bool PassThisIF { get; set; }

    /// <summary>The step's map point, or its first circle.</summary>
    public SceneObject? visualComponent { get; set; }

    /// <summary>What is streamed in for a place in the open sea.</summary>
    public SceneObject? microLocation { get; set; }

    public void ShowMapObject(bool shown)
    {
        if (visualComponent != null)
            visualComponent.Active = shown;
    }
}
