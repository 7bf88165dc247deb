namespace Orvalis.Game.Landing;

/// <summary>
/// What the treasure level holds for its mission: the level kinds' roots, the backdrops, the bridges, the totems'
/// links and lights, the fort and the templates of the dressing. It lays the bridges when the level comes to life.
/// </summary>
public sealed class TotemsMissionAdditionalData : Component
{
    /// <summary>The two pairs of bridges of which at least one each stands, and the three optional ones.</summary>
    static readonly (int First, int Second)[] BridgePairs = [(0, 2), (1, 6)];
    static readonly int[] OptionalBridges = [3, 4, 5];

    /// <summary>The central backdrops, by <see cref="Explore.LocationBG_Type"/>; the last child of each is the open gate.</summary>
    public SceneObject[] CentralBG = [];

    /// <summary>The root of each level kind, by its number; number 4 is never used.</summary>
    public SceneObject?[] LevelTYPE = [];

    /// <summary>The houses of the forsaken town, which keep trees and foes off their floors.</summary>
    public SceneObject[] HousesCheckAsAztectNoFoliage = [];

    /// <summary>Each bridge, its broken look where it has one, and the fence that stands where it is missing.</summary>
    public SceneObject[] Bridges = [],
        BridgesColiders = [];
    public SceneObject?[] BridgesBroken = [];

    /// <summary>The four lights of each totem, lit stage by stage.</summary>
    public SceneObject[] TotFxL = [],
        TotFxR = [];

    /// <summary>The pieces that join each totem to the level, and crumble when it is charged too far ahead.</summary>
    public Totem? TotLinkL,
        TotLinkR;

    /// <summary>The fort of the fort level, whole and fallen.</summary>
    public SceneObject[] FortDestr = [],
        FortUnDestr = [];

    /// <summary>The ruins, camps and nests that the dressing places.</summary>
    public Template[] Azt_complx = [];

    /// <summary>The spike and saw traps the dressing places, and the round traps the set-up places.</summary>
    public Template? Trap,
        TrapMud,
        TrapCirc,
        TrapCircMud;

    protected override void Start()
    {
        var standing = ChooseBridges(Explore.Level_Type);
        for (int bridge = 0; bridge < standing.Length; bridge++)
            SetBridgeEnabled(bridge, standing[bridge]);
    }

    /// <summary>
    /// Which of the seven bridges stand: at least one of each pair, and when neither pair stands whole, at least one
    /// of the three optional ones, so that the plateau can always be reached.
    /// </summary>
    public static bool[] ChooseBridges(int levelType)
    {
        var standing = new bool[7];
        bool firstAlways = levelType is 2 or 7;
        bool anyPairWhole = false;
        foreach (var (first, second) in BridgePairs)
        {
            standing[first] = firstAlways || Rng.Value > 0.5f;
            standing[second] = !standing[first] || Rng.Value > 0.5f;
            anyPairWhole |= standing[first] && standing[second];
        }
        int count = Rng.Range(anyPairWhole ? 0 : 1, 4);
        var left = new List<int>(OptionalBridges);
        for (int i = 0; i < count; i++)
        {
            int pick = Rng.Range(0, left.Count);
            standing[left[pick]] = true;
            left.RemoveAt(pick);
        }
        return standing;
    }

    /// <summary>Lays a bridge, or takes it away and fences the gap.</summary>
    public void SetBridgeEnabled(int index, bool isEnabled)
    {
        if (index < Bridges.Length)
            Bridges[index].Active = isEnabled;
        if (index < BridgesColiders.Length)
            BridgesColiders[index].Active = !isEnabled;
        if (index < BridgesBroken.Length && BridgesBroken[index] is { } broken && broken != null)
            broken.Active = !isEnabled;
    }
}
