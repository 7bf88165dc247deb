namespace Orvalis.Game.World;

/// <summary>A waving flag that turns to the wind and shows one design of the two sheets.</summary>
public sealed class Q_Flag : Component
{
    const float FrameSeconds = 0.04f;
    const int StartingFrames = 32;
    const int FlagsOnFirstSheet = 32;

    /// <summary>Flies the flag of the town or fort that is being visited.</summary>
    public bool AutoSet = true;
    public int FlagIndex;

    /// <summary>The frame that it begins on; without one, it begins on one taken by chance.</summary>
    public int? FirstFrame;

    int frame;
    float frameAge;

    MeshRenderer Cloth => Owner.Get<MeshRenderer>();

    float WindAngle =>
        NewGlobalMap.MapShowed ? (Owner.Position.X + Owner.Position.Z) * NewGlobalMap.SCALE_COORD
        : V_Core.MyShip != null ? V_Core.MyShip.GetWindDirection()
        : 0;

    /// <summary>Shows a flag by its number. The negative numbers of "no faction" show the first.</summary>
    public void SetFlag(int index)
    {
        FlagIndex = Math.Max(0, index);
        bool isOnFirst = FlagIndex < FlagsOnFirstSheet;
        Cloth.Material = V_Core.MySelf.Ship_Flags_Mtrl[isOnFirst ? 0 : 1];
        Cloth.OwnMaterial.TextureOffset = isOnFirst
            ? OnFirstSheet(FlagIndex)
            : OnSecondSheet(FlagIndex - FlagsOnFirstSheet);
    }

    protected override void SetUp()
    {
        FlagIndex = Math.Max(0, AutoSet ? Events.InTownFortFraction : FlagIndex);
        if (FlagIndex < FlagsOnFirstSheet)
            Cloth.OwnMaterial.TextureOffset = OnFirstSheet(FlagIndex);
        frame = FirstFrame ?? Rng.Range(0, StartingFrames);
    }

    protected override void Start() => ShowFrame(frame);

    protected override void Step()
    {
        Owner.Euler = new Vector3(-90, 90, WindAngle);
        frameAge += Clock.Delta;
        if (frameAge <= FrameSeconds)
            return;
        frameAge %= FrameSeconds;
        ShowFrame(frame + 1);
    }

    static Vector2 OnFirstSheet(int place) => new(0.002f + place % 8 * 0.125f, -(place / 8) * 0.25f - 1.503f);

    static Vector2 OnSecondSheet(int place) => new(0.002f + place % 4 * 0.25f, -(place / 4) * 0.5f - 4.003f);

    void ShowFrame(int number)
    {
        if (V_Core.MySelf == null)
            return;
        frame = number % V_Core.MySelf.Anim.Length;
        Cloth.Mesh = V_Core.MySelf.Anim[frame];
    }
}
