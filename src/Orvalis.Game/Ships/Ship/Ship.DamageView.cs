namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const int HullSteps = 6;
    const int CrewSteps = 3;
    const int SailSteps = 2;
    const int NoStepShown = -1;
    const float SmokingBelow = 0.6f;

    /// <summary>The squared distance from the camera within which the crew's ring is shown.</summary>
    const float CrewRingReach = 50;

    /// <summary>The marks of damage on the hull, from the first to appear, and on the deck, from the last.</summary>
    public SceneObject[] Damages = [],
        DamagesDeck = [];

    /// <summary>Sails whole, torn and ruined.</summary>
    public Material[] ParusesDamage = [];

    /// <summary>The ring that shows the crew's health.</summary>
    public PFX_Officers? Officers1;
    public bool AllowOffixerSprite = true;

    /// <summary>The steps of hull, crew and sails that are shown; 0 is the worst.</summary>
    int CurTexCase = NoStepShown,
        CurTexTeam = NoStepShown,
        CurTexPrs1 = NoStepShown;

    /// <summary>The steps that the hit points call for.</summary>
    int NewTexCase,
        NewTexTeam = CrewSteps,
        NewTexPrs1;

    /// <summary>Brings holes, wreckage, canvas and smoke in line with the hit points.</summary>
    public void RefreshShipDamageView()
    {
        if (!IsTower)
        {
            (NewTexCase, NewTexTeam, NewTexPrs1) = (
                StepOf(HullShare, HullSteps),
                StepOf(CrewShare, CrewSteps),
                StepOf(SailShare, SailSteps)
            );
            ShowHullDamage(NewTexCase);
            ShowCrewDamage(NewTexTeam);
            ShowSailDamage(NewTexPrs1);
        }
        SetEmitting(MySmokePFX, case_HP < SmokingBelow * Max_HP_case);
    }

    static int StepOf(float share, int steps) => Maths.Clamp(Maths.RoundToInt(share * steps), 0, steps);

    void ShowHullDamage(int step)
    {
        // A hull without marks of damage has none to show yet.
        if (step == CurTexCase || Damages.Length == 0)
            return;
        CurTexCase = step;
        for (int mark = 0; mark < Damages.Length; mark++)
            Show(Damages[mark], step < HullSteps - mark);
    }

    void ShowCrewDamage(int step)
    {
        if (step == CurTexTeam)
            return;
        // Two marks go with each step.
        for (int mark = 0; mark < DamagesDeck.Length; mark++)
            Show(DamagesDeck[mark], step <= mark / 2);

        if (!AllowOffixerSprite || Officers1 == null)
            return;
        Officers1.Owner.Active = Max_HP_team != 0;
        if (Max_HP_team == 0)
            return;
        Officers1.PercentHP = Maths.Lerp(0.1f, 1, CrewShare);
        CurTexTeam = step;
    }

    void ShowSailDamage(int step)
    {
        if (step == CurTexPrs1)
            return;
        CurTexPrs1 = step;
        SetSailsTextureAndMaterial(GetHerbTexture(), ParusesDamage.ElementAtOrDefault(SailSteps - step));
    }

    void ShowCrewRingWhenNear()
    {
        if (Officers1 == null || !AllowOffixerSprite || Q_camera.CurCamera == null)
            return;
        bool near = Vector3.DistanceSquared(Owner.Position, Q_camera.CurCamera.Owner.Position) < CrewRingReach;
        Officers1.Owner.Active = near && (!is_Me || Max_HP_team != 0);
    }
}
