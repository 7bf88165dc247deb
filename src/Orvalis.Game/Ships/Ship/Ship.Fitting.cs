/*
 * Gives a ship her side, defences, hit points, artefacts and fittings, by one route for the
 * player's ship and another for the rest. Towers and other ships are measured against
 * V_Core.MyShip, so that ship must exist before they are fitted out. FracIndex holds a faction
 * number and a stance in one: Hostile or HostileFort is added to the plain number, while a tower's
 * FlagIndex keeps the number without it. ChangeReputation relies on the same offsets when it
 * compares two factions.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A tower whose template has this faction index or more is hostile to everyone.</summary>
    const int AlwaysHostileTower = 900;

    /// <summary>Below this reputation even the forts of the player's own faction open fire.</summary>
    const int OutlawReputation = -250;
    const float NeverSurrenders = -0.35f;
    const float WindArrowHeight = 0.15f;

    static readonly string[] CompassKeys = ["Nor", "Sou", "Wes", "Eas"];
    static readonly Vector3 StowedChart = new(-0.0154f, -0.023f, 0.01335f);

    /// <summary>The artefacts that only something that moves can use.</summary>
    static readonly int[] UselessToTowers = [3, 7, 10, 12, 13];

    void TakeSides()
    {
        if (!is_Me && UniqueID == 0)
            UniqueID = IdentityAt(AbsolutePosition.X, AbsolutePosition.Z, Owner.Euler.Y);

        // In town a hostile ship falls back to her plain faction: Hostile + 3 becomes 3. Exactly
        // Hostile stays as it is, since the test is strict.
        if (IsTower)
            TakeSidesAsTower();
        else if (!is_Me && Events.InTown && FracIndex > Hostile)
            FracIndex -= Hostile;
    }

    /// <summary>
    /// The order matters: the template's FracIndex is tested before it is overwritten, the quest
    /// offset goes on top of the side just chosen, and the check for guns comes last.
    /// </summary>
    void TakeSidesAsTower()
    {
        int fort = Events.InTownFortFraction;
        if (FracIndex >= AlwaysHostileTower)
            (FlagIndex, FracIndex) = (0, HostileFort);
        else
        {
            // A fort faction of -1 means that the town sets no side, and the tower falls back on
            // its own flag.
            if (fort != -1)
                (FlagIndex, FracIndex) = (fort, WelcomesPlayer(fort) ? fort : fort + HostileFort);
            else if (HasGuns)
                FracIndex = FlagIndex;
            else
                FlagIndex = -1;
            if (IsQwest)
                FracIndex += Hostile;
        }
        // Overrides every side chosen above, so a tower without guns ends as a monster even if its
        // template was always hostile; its flag stays.
        if (!HasGuns)
            FracIndex = MonsterFaction;

        AUTO_reload_left = Rng.Range(-2f, 12f);
        AUTO_reload_right = Rng.Range(-2f, 12f);
    }

    /// <summary>
    /// A reputation of exactly -250 still welcomes, -251 does not. The table is read only once the
    /// faction is known to be the player's.
    /// </summary>
    static bool WelcomesPlayer(int faction) =>
        V_Core.MyShip.FracIndex == faction && SavesManager.Fractions.fractionToPlayer[faction] >= OutlawReputation;

    void FitOutForPlayer()
    {
        foreach (var camera in LeftRightDamageCamera)
            camera.LayerMask = Auto_camera.singletone.MainCamera.Owner.Get<Camera>().LayerMask;
        OnLanguageChanged();
        StowChart();
        CreateWindArrows();

        HerbIndex = ConfigPanel.HerbIndex;
        // Left like this, she would go down in CheckForDestroing_And_SWIM instead of sailing.
        if (DEFEATED || case_HP < 1)
            V_Core.HEAL_SHIP(anywayDO: false);
    }

    void OnLanguageChanged()
    {
        if (!is_Me)
            return;
        // Pairs by position, so the letters in Compass must stand in the order of CompassKeys.
        foreach (var (letter, key) in Compass.Zip(CompassKeys))
            letter.Text = Q_Localization.GetTextLang(key);
        NewControlling.singletone.UpdatemainPanel();
    }

    void StowChart()
    {
        // Set before the null check, so that a ship without a chart also has the stowed height.
        ShowHide = StowedChart.Y;
        if (MapFP == null)
            return;
        MapFP.LocalPosition = StowedChart;
        if (V_Core.MySelf.DeckChart(SavesManager.Profile.map.currentMapNumber) is { } chart)
            MapFP.Get<Renderer>().Material = chart;
    }

    void CreateWindArrows()
    {
        if (NewControlling.singletone.WindDirectionPrefab is not { } template)
            return;
        var arrows = windDirection = template.Copy(Owner).Get<WindDirection>();
        arrows.Owner.LocalPosition = arrows.Owner.LocalPosition with { Y = WindArrowHeight };
        // The delayed step holds on to this copy, not the field, which may have changed by then. A
        // half length of 1 and a MoveDistance of 0.2 give an offset of 1.08.
        this.ActionAfterFrame(() => arrows.Offset = (HalfLengthOfModel() + arrows.MoveDistance) * 0.9f);
    }

    /// <summary>
    /// Half the hull's length along her own keel. A box around her in the world would change with her heading, and
    /// put the arrows far out when she happens to lie across it.
    /// </summary>
    float HalfLengthOfModel()
    {
        if (mainRenderer is not MeshRenderer { Mesh: { } mesh } hull)
            return ModelBounds?.HalfSize.Z ?? 0;
        Matrix4x4.Invert(Owner.LocalToWorld, out var toShip);
        // Takes the box from the hull's space to the world and on into the ship's, so her heading
        // cancels out.
        return mesh.Bounds.Transformed(hull.Owner.LocalToWorld * toShip).HalfSize.Z;
    }

    void BecomeCameraSubject()
    {
        Owner.Layer = PlayerPartsLayer;
        changeLayer(Owner);
        // A hull put on while the chart is up, as when a lesson gives the saved game back, is for the sea's view.
        var rig = NewGlobalMap.MapShowed ? Q_Settings.singletone.mainCam : Q_camera.CurCamera;
        if (rig != null)
            rig.Pan_As_Align_To_Object = CameraOffsetGO;
    }

    void FitOutForOthers()
    {
        RemovePlayersFittings();
        (DefenceCase, DefenceParus, DefenceTeam) = IsTower
            ? Defences.OfTower(ParamsLink, HasGuns, V_Core.MyShip.CaseIndex)
            : Defences.Matching(V_Core.MyShip, ParamsLink);
        TakeHitPointsFrom(ParamsLink);
        if (ParamsLink.Fraction == ReturnedFaction)
            AI_surrender_value = AI_surrender_value_team = NeverSurrenders;
    }

    /// <summary>Makes the ship as strong as her type, and whole.</summary>
    public void TakeHitPointsFrom(ShipParams type)
    {
        case_HP = Max_HP_case = type.Base_MaxHP_Case;
        parus_HP = Max_HP_parus = type.Base_MaxHP_Paru;
        team_HP = Max_HP_team = type.Base_MaxHP_Team;
    }

    void RemovePlayersFittings()
    {
        if (!is_Preview && FirstPersonCampos != null)
            FirstPersonCampos.DestroyNow();
        if (PirateOnShip != null)
            PirateOnShip.DestroyNow();
        foreach (var camera in LeftRightDamageCamera)
            Discard(camera);
        Discard(MyNightLight);
        MyNightLight = null;
    }

    void LoadArtefacts()
    {
        if (ArtefactsLimit > 0 && IsTower)
            DrawTowerArtefact();
        else if (ArtefactsLimit > 0)
            TakeArtefactsFrom(ParamsLink);
        ResetMyArtefacts();
    }

    void DrawTowerArtefact()
    {
        const int UnarmedUpTo = 40;
        ArtefUseCount = 5;
        // A tower that draws nothing still keeps its five uses, but its slot is left untouched.
        if (Rng.Range(0, 100) <= UnarmedUpTo)
            return;

        int kind = Rng.Range(0, 13);
        // A useless kind leaves the slot empty instead of being drawn again: 7 becomes 0, 5 stays
        // 5.
        ArtefactOnBoard[0] = UselessToTowers.Contains(kind) ? 0 : kind;
        if (ArtefactOnBoard[0] != 0)
            ArtefactTovar[0] = TowarListLoad.singletone.Tovars.Find(item =>
                item._Type == SlotType.Artefact && item._UnvrsalSysIndex == kind
            );
    }

    void TakeArtefactsFrom(ShipParams type)
    {
        // Whole-number division: hull 5 gets 5 + 2 + 2 = 9 uses, hull 1 gets 3.
        ArtefUseCount = CaseIndex + CaseIndex / 2 + 2;
        for (int slot = 0; slot < ArtefactsLimit; slot++)
        {
            // The type must have at least ArtefactsLimit slots; an empty one is stored as kind 0.
            ArtefactTovar[slot] = type.ArtefactOnBoard[slot];
            ArtefactOnBoard[slot] = type.ArtefactOnBoard[slot]?._UnvrsalSysIndex ?? 0;
        }
    }
}
