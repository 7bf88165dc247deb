/*
 * Builds the map objects that event steps call for, each hidden until its step's visualComponent
 * is activated. Points come from MakePoint, which copies the prefab, ties it to its event and
 * step, and switches off the parts; the town, fort and open sea makers then turn on or restyle
 * what they need, so they must work after it. Areas go through SetAreaRadial and MakeCircle
 * instead. The map lies in the xz plane, so a script's y becomes z. NewGlobalMap.singletone must
 * exist first, since it owns the objects and supplies the flags.
 */
namespace Orvalis.Game.EventScript;

// The points and circles that steps put on the map.
public sealed partial class New_Event_Loader
{
    const int NoFlag = -1;
    const int AcademyFlag = -2;
    const int GateSortOrder = 71;
    const float TownScale = 1.4f;
    const float SmallFlagScale = 0.8f;
    const float SmallFlagShift = -0.15f;
    const float CircleScalePerRadius = 0.81f;
    const float CircleIconSize = 0.13f;

    static readonly Quaternion LyingFlat = Quaternion.FromEuler(new Vector3(90, 0, 0));

    /// <summary>A sprite with a child for every <see cref="PointPart"/>.</summary>
    public required Template Event_Point_Prefab;

    /// <summary>A circle whose first child is the area's icon.</summary>
    public required Template Event_Radial_Prefab;
    public required IReadOnlyDictionary<EventIcons, Sprite> EventIconsParameters;

    /// <summary>
    /// A missing icon is logged and gives null, which ShowIcon assigns as the sprite, so loading
    /// goes on.
    /// </summary>
    public Sprite? GetEventIcon(EventIcons eventIcon)
    {
        if (!EventIconsParameters.TryGetValue(eventIcon, out var sprite))
            Log.OutError($"Can't find icon {eventIcon}");
        return sprite;
    }

    /// <summary>Makes an area step's circles. The others hang from the first, and come and go with it.</summary>
    public void SetAreaRadial(CMD cmd, Colour? color = null)
    {
        if (cmd.param_bool is not [true, ..] || cmd.param_vec3.Count == 0)
            return;
        var first = cmd.visualComponent = MakeCircle(cmd.param_vec3[0], NewGlobalMap.singletone.Owner, color);
        first.Active = false;
        foreach (var circle in cmd.param_vec3.Skip(1))
            MakeCircle(circle, first, color);

        // The third entry of param_int is read only past this check, so an area without an icon
        // need not have it.
        if (cmd.param_bool is not [_, true, ..])
            return;
        var icon = first.Child(0);
        // Dividing by the world scale cancels the circle's own size, so icons come out equally
        // large on small and wide areas. The circle must already have its final scale here.
        icon.LocalScale *= new Vector3(CircleIconSize) / icon.WorldScale;
        icon.Active = true;
        ShowIcon(icon, (EventIcons)cmd.param_int[2]);
    }

    SceneObject MakeCircle(Vector3 area, SceneObject parent, Colour? tint)
    {
        var circle = Event_Radial_Prefab.Copy(new Vector3(area.X, 0, area.Y), LyingFlat, parent);
        // The parent's scale is divided out because later circles hang from the first. With radii
        // 10 and 5, and map and prefab at scale 1, the first gets 8.1 and the second 4.05 / 8.1 =
        // 0.5, which is 4.05 in the world.
        circle.LocalScale *= new Vector3(area.Z * CircleScalePerRadius) / parent.WorldScale;
        if (tint is { } colour)
            circle.Get<SpriteRenderer>().Colour = colour;
        return circle;
    }

    void MakeTownPoint(NewEvent eve, int index)
    {
        var values = eve.SCR[index].param_int;
        var point = MakePoint("EPTown_", eve, index, (EventIcons)values[2]);
        point.LocalScale *= TownScale;
        point.Part(PointPart.Name).Active = true;
        // With -1 the town's flag part stays inactive, as MakePoint left it.
        if (values[1] is >= 0 or AcademyFlag)
            Hoist(point, values[1]);
    }

    void MakeFortPoint(NewEvent eve, int index)
    {
        var point = MakePoint("EPFort_", eve, index, EventIcons.Fort);
        // The part is already inactive; with its renderer disabled too, its picture stays unseen
        // even if the part is activated later.
        point.Part(PointPart.Fight).Get<SpriteRenderer>().Enabled = false;
        HoistSmall(point, eve.SCR[index].param_int[1]);
    }

    void MakeOpenSeaPoint(NewEvent eve, int index)
    {
        var values = eve.SCR[index].param_int;
        HoistSmall(MakePoint("EPOpenWorld_", eve, index, (EventIcons)values[2], NewGlobalMap.SCALE_COORD), values[1]);
    }

    /// <summary>
    /// Needs at least six entries in param_int, since the icon is read at index 5.
    /// </summary>
    void MakeFightPoint(string prefix, NewEvent eve, int index) =>
        MakePoint(prefix, eve, index, (EventIcons)eve.SCR[index].param_int[FightIcon]);

    SceneObject MakePoint(string prefix, NewEvent eve, int index, EventIcons icon, float unitsPerMapUnit = 1)
    {
        var step = eve.SCR[index];
        // Only open sea points pass a divisor other than 1; the marker's mypos gets the divided
        // place as well.
        var place = new Vector2(step.param_flo[0], step.param_flo[1]) / unitsPerMapUnit;
        var point = step.visualComponent = Event_Point_Prefab.Root.CopyOffStage().Inactive();
        point.Name = prefix + eve.NAME;
        NewGlobalMap.singletone.Owner.AddChild(point);
        (point.Position, point.Rotation) = (new Vector3(place.X, 0, place.Y), LyingFlat);

        var marker = point.Get<PointOnMap>();
        (marker.MyEvent, marker.MyCMDindex, marker.mypos) = (eve, index, place);
        foreach (var part in point.Children)
            part.Active = false;
        ShowIcon(point, icon);
        return point;
    }

    void ShowIcon(SceneObject holder, EventIcons icon)
    {
        var picture = holder.Get<SpriteRenderer>();
        picture.Sprite = GetEventIcon(icon);
        if (icon == EventIcons.Map)
            picture.SortOrder = GateSortOrder;
    }

    /// <summary>
    /// Callers must filter out -1 first: apart from -2, the number is used directly as an index
    /// into FractionFlags.
    /// </summary>
    static SceneObject Hoist(SceneObject point, int faction)
    {
        var map = NewGlobalMap.singletone;
        var flag = point.Part(PointPart.Flag);
        flag.Active = true;
        flag.Get<SpriteRenderer>().Sprite = faction == AcademyFlag ? map.AcademyFlag : map.FractionFlags[faction];
        return flag;
    }

    static void HoistSmall(SceneObject point, int faction)
    {
        if (faction == NoFlag)
            return;
        var flag = Hoist(point, faction);
        flag.LocalScale *= SmallFlagScale;
        flag.LocalPosition += Vector3.UnitX * SmallFlagShift;
    }
}
