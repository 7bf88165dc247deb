namespace Orvalis.Game.Ships;

/// <summary>The strip that turns with the camera and shows where north, the other ships and the nearest places are.</summary>
public sealed class Compass : SingletonBehaviour<Compass>
{
    /// <summary>Canvas units to a degree.</summary>
    public const float Spread = 1.7f;
    const float MarkHeight = 0.9f,
        PlaceHeight = 0.3f;

    /// <summary>How near, in canvas units, a place's mark may come to a letter before it pales, and how pale.</summary>
    const float LetterClearance = 20,
        FadedPlace = 0.3f;

    /// <summary>Factions further apart than this are on opposite sides.</summary>
    const int SameSide = 50;

    public required SceneObject N,
        S,
        W,
        E;

    /// <summary>The marks for enemies, for allies, and for places of the event script.</summary>
    public required SceneObject[] Enemy,
        Allay,
        TownsPoints;

    List<SceneObject> NearestmapPoints = [];

    /// <summary>Where on the strip a bearing from the line of sight, in degrees to the left, is shown.</summary>
    public static float ang_to_coord(float angle) => (Maths.Wrap(angle + 180, 360) - 180) * -Spread;

    /// <summary>Chooses the places to show.</summary>
    public void CheckNearestPoints()
    {
        var ship = NewGlobalMap.singletone.ShipPoint.Position.XZ;
        NearestmapPoints =
        [
            .. Events
                .NewEventsList.Where(running => running.ENABLE == 1)
                .SelectMany(running => running.SCR)
                .Where(step => step.visualComponent != null && step.visualComponent.Active)
                .Select(step => step.visualComponent!)
                .OrderBy(point => Vector2.DistanceSquared(point.Position.XZ, ship))
                .Take(TownsPoints.Length),
        ];
        ShowFirst(TownsPoints, NearestmapPoints.Count);
        foreach (var (mark, point) in TownsPoints.Zip(NearestmapPoints))
            mark.Get<Image>().Sprite = point.Get<SpriteRenderer>().Sprite;
    }

    protected override void OnEnable() => CheckNearestPoints();

    protected override void PhysicsStep()
    {
        if (Q_camera.CurCamera == null)
        {
            Log.OutError(" Compass::FixedUpdate(): Q_camera.CurCamera is null...");
            return;
        }
        Place(N, bearing: 0);
        Place(E, bearing: 90);
        Place(S, bearing: 180);
        Place(W, bearing: 270);
        if (V_Core.MyShip != null)
            PlaceShips();
        for (int i = 0; i < NearestmapPoints.Count; i++)
            if (NearestmapPoints[i] != null)
            {
                Place(TownsPoints[i], BearingOf(NewGlobalMap.MapToWorld(NearestmapPoints[i].Position)), PlaceHeight);
                FadeUnderLetter(TownsPoints[i]);
            }
    }

    // A place that comes to stand on a letter pales, so that the letter stays legible above it.
    void FadeUnderLetter(SceneObject mark)
    {
        float x = mark.Rect.AnchoredPosition.X;
        bool onLetter = Near(N, x) || Near(S, x) || Near(W, x) || Near(E, x);
        var picture = mark.Get<Image>();
        picture.Colour = picture.Colour.WithAlpha(onLetter ? FadedPlace : 1);
    }

    // Asked for every mark in every frame, so it makes no garbage.
    static bool Near(SceneObject letter, float x) => MathF.Abs(letter.Rect.AnchoredPosition.X - x) < LetterClearance;

    /// <summary>Degrees clockwise from north, as seen from the camera.</summary>
    static float BearingOf(Vector3 place)
    {
        var towards = place - Q_camera.CurCamera.Owner.Position;
        return MathF.Atan2(towards.X, towards.Z) * Maths.RadiansToDegrees;
    }

    static void Place(SceneObject mark, float bearing, float height = MarkHeight) =>
        mark.Rect.AnchoredPosition = new Vector2(ang_to_coord(Q_camera.CurCamera.Targ_Rot_Z - bearing), height);

    static void ShowFirst(SceneObject[] marks, int count)
    {
        for (int i = 0; i < marks.Length; i++)
            marks[i].Active = i < count;
    }

    void PlaceShips()
    {
        int enemies = 0,
            allies = 0;
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || ship == V_Core.MyShip || !ship.Owner.Active || ship.DEFEATED)
                continue;
            bool isEnemy = Math.Abs(ship.FracIndex - V_Core.MyShip.FracIndex) > SameSide;
            var marks = isEnemy ? Enemy : Allay;
            int next = isEnemy ? enemies++ : allies++;
            if (next < marks.Length)
                Place(marks[next], BearingOf(ship.Owner.Position));
        }
        ShowFirst(Enemy, enemies);
        ShowFirst(Allay, allies);
    }
}
