namespace Orvalis.Game.Ships;

// Lets the prepared balls of a broadside go, one after another.
public sealed partial class Ship
{
    const float Recoil = -0.54f;

    /// <summary>The balls of each side's last volley; the last in the list leaves first.</summary>
    public readonly List<CanonBall> canonBallsLeft = [],
        canonBallsRight = [];

    /// <summary>The guns that recoil and their muzzles; the first half are to starboard.</summary>
    public SceneObject[] Canons = [],
        ShootPoint = [];

    /// <summary>How far each gun has recoiled.</summary>
    public float[] Otbros = [];

    /// <summary>Its children are where shots leave from; the first half are to port.</summary>
    public required SceneObject MyShootPoints;

    /// <summary>Shoot points to a side.</summary>
    public int MyShootPointCount;

    /// <summary>The smoke and flame at a muzzle.</summary>
    public Template? Shoot;

    /// <summary>The balls that each side has yet to let go, and how many it began with.</summary>
    public int ZalpLeft,
        ZalpRight,
        ZalpLeftMAX,
        ZalpRightMAX;

    /// <summary>The shot that each side's last volley was loaded with, and the chance in a hundred of each ball hitting.</summary>
    public Tovar? ZalpLeft_CANON_TOVAR,
        ZalpRight_CANON_TOVAR;

    public float ZalpLeft_Precission,
        ZalpRight_Precission;

    /// <summary>What each side last fired at.</summary>
    public SceneObject? TargetLeft,
        TargetRight;

    float ReloadBetweenSame_Left,
        ReloadBetweenSame_Right;

    /// <summary>Puts the smoke of a shot at a muzzle, blowing along the yaw.</summary>
    public void PutMuzzleSmoke(Vector3 muzzle, float yaw) => Shoot?.Copy(muzzle, Quaternion.FromEuler(0, yaw, 0));

    /// <summary>Sounds one of the gun reports.</summary>
    public static void PlayShot(Vector3 muzzle, float minDst = 3, float maxDst = 24) =>
        Q_Sound_Music.PlayClipAt(V_Core.MySelf.Shooting[Rng.Range(0, 4)], muzzle, 1, minDst, maxDst);

    public static void FlashMuzzle(Vector3 muzzle) =>
        Q_light.PutLight(muzzle, 0.5f, Rng.Range(9, 14), Q_light.colorCanonFire);

    static bool TakeBallIfDue(Side side, float longestPause)
    {
        if (side.BallsLeft <= 0 || side.VolleyTarget == null)
            return false;
        side.NextBallIn -= Clock.Delta;
        if (side.NextBallIn >= 0)
            return false;
        side.BallsLeft--;
        side.NextBallIn = Rng.Range(0.04f, longestPause);
        return true;
    }

    void ReleaseVolley(Side side)
    {
        if (!TakeBallIfDue(side, longestPause: 0.16f))
            return;
        int ball = side.BallsLeft;
        if (is_Me)
            PayForBall();

        bool isSeenGun = FireGunInView(side, place: side.VolleySize - 1 - ball, out var muzzle);
        if (!isSeenGun)
            muzzle = MyShootPoints
                .Child((side.IsPort ? 0 : MyShootPointCount) + Rng.Range(0, MyShootPointCount))
                .Position;

        // Only some guns sound and smoke, or a great broadside would be one roar and one cloud.
        bool isOdd = ball % 2 == 1;
        bool isThird = ball % 3 == 1;
        if (is_Me ? isSeenGun || isOdd : isThird)
            PlayShot(muzzle);
        if (is_Me ? isSeenGun || !isThird : isOdd)
            PutMuzzleSmoke(muzzle, Ship_RotationCurr360 + (side.IsPort ? 90 : -90));
        FlashMuzzle(muzzle);

        side.Balls[ball].Launch(muzzle);
        if (is_Me)
            Q_camera.ShakeRegular(3);
    }

    /// <summary>Seen from the helm, a volley opens with the guns that stand nearby.</summary>
    bool FireGunInView(Side side, int place, out Vector3 muzzle)
    {
        muzzle = default;
        int gunsPerSide = Canons.Length / 2;
        if (!is_Me || !Auto_camera.FirstPerson || place >= gunsPerSide)
            return false;
        int gun = (side.IsPort ? gunsPerSide : 0) + place;
        Otbros[gun] = Recoil;
        muzzle = ShootPoint[gun].Position;
        return true;
    }

    void PayForBall()
    {
        var profile = SavesManager.Profile;
        int cell = NewControlling.SelectedAmunition_indexDEC;
        if (profile.ItemInCell(cell) is not { } shot || !profile.DecTowarUNIVERSAL(shot._SysIndex, 1))
            return;
        if (profile.itemCount[cell] < 1)
            RunOutOf(shot);
        NewControlling.singletone.UpdatemainPanel();
    }

    void RunOutOf(Tovar shot)
    {
        ZalpLeft = ZalpRight = 0;
        string notice = Q_Localization.GetTextLang("notf_empty");
        if (shot.spriteIcon is { } icon)
            Q_Notify.AddNotify(icon, 7, ReplaceSame: true, notice, ColorRed: true);
        NewControlling.SelectedAmunition = null;
        SavesManager.Profile.selectedAmunition_index = SaveDataProfile.None;
        HideZones();
    }
}
