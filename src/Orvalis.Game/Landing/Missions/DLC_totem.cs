namespace Orvalis.Game.Landing;

/// <summary>
/// The totem of an island camp: charged by standing at it, it calls three skeletons at each of its three stages and,
/// full, gives the sword's totem blessing and counts for the camp.
/// </summary>
public sealed class DLC_totem : Component
{
    /// <summary>The blessing a camp's totem gives: the sword's.</summary>
    public const int CampBuff = 8;

    /// <summary>The totem's body, whose pieces sway while it is charged.</summary>
    public Totem? MyTotem;

    /// <summary>Shown at the first, the second and (the last two) the third stage.</summary>
    public SceneObject? Light1,
        Light2,
        Light3,
        Light4;

    /// <summary>The pieces that fall at the second stage.</summary>
    public SceneObject?[] Kuski = [];

    /// <summary>The charge, 0 to 22.</summary>
    public float totemFill;

    /// <summary>The charge display, shown while the captain stands at the totem.</summary>
    public SceneObject? totem;
    public Slider? totemSlider;

    protected override void Start()
    {
        if (MyTotem != null)
            MyTotem.EnabledByQwest = false;
    }

    protected override void Step()
    {
        var explore = Explore.Singletone;
        var hero = explore.Personague;
        bool charging =
            hero != null && Vector3.DistanceSquared(hero.Position, Owner.Position) < ExploreLandingTotems.ChargeReachSq;
        if (!charging)
        {
            if (totem != null && totem.Active)
                totem.Active = false;
            return;
        }
        if (totem != null && !totem.Active)
            totem.Active = true;
        if (MyTotem != null)
            MyTotem.ProcIT = true;
        Q_camera.ShakeRegular(ExploreLandingTotems.ChargeShake);
        totemFill += Clock.Delta * ExploreLandingTotems.ChargeRate;
        if (totemFill is > 7 and < 8)
        {
            totemFill = 8;
            ExploreLandingTotems.RaiseTrio(Owner.Position, ExploreLandingTotems.LeftSide, clearEffect: true);
            Show(Light1);
        }
        else if (totemFill is > 14 and < 15)
        {
            totemFill = 15;
            ExploreLandingTotems.RaiseTrio(Owner.Position, ExploreLandingTotems.LeftSide, clearEffect: true);
            Show(Light2);
            ExploreLandingTotems.AnnounceCrumbling(MyTotem != null ? MyTotem.Owner.Position : Owner.Position);
            Totem.CrumblePieces(Kuski, 0, 19);
        }
        else if (totemFill is > 21 and < 22)
        {
            Owner.Active = false;
            if (MyTotem != null)
                MyTotem.EnabledByQwest = true;
            totemFill = 22;
            ExploreLandingTotems.RaiseTrio(Owner.Position, ExploreLandingTotems.LeftSide, clearEffect: false);
            Show(Light3);
            Show(Light4);
            SavesManager.Profile.totemBuffs[CampBuff] = Explore.TotemBuffHours;
            ConfigPanel.Singleton.RefreshBufs();
            if (totem != null)
                totem.Active = false;
        }
        if (totemSlider != null)
            totemSlider.Value = totemFill;
    }

    static void Show(SceneObject? thing)
    {
        if (thing != null)
            thing.Active = true;
    }
}
