/*
 * Runs the spyglass's readout of another ship. While the zoom is on, each Step picks a ship near
 * the middle of the screen, adds to the scan progress kept on that ship, turns the progress into a
 * stage from 0 to 7 and has Describe rebuild the card from it. The stage limits how many facts are
 * told, and the characters of ConfigPanel.__ScanPARAMS limit which ones can be. Progress lives on
 * the ship, so this component holds no scan state of its own.
 */
using System.Globalization;

namespace Orvalis.Game.WorldMap;

/// <summary>What the spyglass tells of the ship in the middle of the view: the longer the look, the more.</summary>
public sealed class Zoom_Info : Component
{
    const float ScanRate = 3.2f;
    /// <summary>
    /// Measured to either side of 0 on the screen's X: 0.08 and -0.08 are in view, 0.1 is not.
    /// </summary>
    const float HalfViewWidth = 0.09f;
    const int FactionStage = 1,
        WeakSpotStage = 4,
        LastStage = 7;
    const int WeakSpotSign = 5;
    const int GalleonHull = 10;
    const int FirstFactionless = 300;

    /// <summary>The stage from which the next fact is told, and the first that it may be.</summary>
    static readonly (int Stage, Fact From)[] Revelations =
    [
        (2, Fact.Health),
        (3, Fact.Defences),
        (4, Fact.Guns),
        (5, Fact.Artefacts),
        (6, Fact.Artefacts),
        (7, Fact.Cargo),
    ];

    public required Label InfoText;

    /// <summary>The rows of the ship's artefacts and of her cargo, and their pictures.</summary>
    public required SceneObject InfoText_artef,
        InfoText_goods;
    public required Image[] ArtefOutput,
        GoodsOutput;

    /// <summary>The card that holds all of these.</summary>
    public required SceneObject Card;

    [Flags]
    enum Fact
    {
        /// <summary>
        /// The values set the order of telling, since FactsKnownAt takes the lowest fact still
        /// untold; each is one bit so that facts combine.
        /// </summary>
        None = 0,
        Health = 1,
        Defences = 2,
        Guns = 4,
        Artefacts = 8,
        Cargo = 16,
    }

    /// <summary>The places of <see cref="ConfigPanel.__ScanPARAMS"/>.</summary>
    enum Lens
    {
        /// <summary>
        /// Each member's number is an index, so moving one would make Sees read another's
        /// character.
        /// </summary>
        Health,
        Defences,
        Guns,
        Precision,
        Artefacts,
        Cargo,
    }

    protected override void OnEnable() => Card.Active = false;

    protected override void Step()
    {
        if (!NewControlling.zoom)
            return;
        var ship = ShipInView();
        // Set before the null check, so that the card also goes dark when no ship is in view.
        Card.Active = ship != null;
        if (ship == null)
            return;
        ship.ZoomInfoRevelation += Clock.Delta * ScanRate;
        // Told afresh every frame: the figures follow the fight, and the marker stays lit while she is watched.
        Describe(ship, StagesPassed(ship));
    }

    /// <summary>
    /// Takes the first match in array order, even if a later ship is nearer the middle. Only X is
    /// bounded; a ship's height on the screen does not matter.
    /// </summary>
    static Ship? ShipInView()
    {
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || ship == V_Core.MyShip || !ship.Owner.Active)
                continue;
            var onScreen = Q_math.WorldToScreenPos(ship.Owner.Position);
            if (onScreen.Z > 0 && MathF.Abs(onScreen.X) < HalfViewWidth)
                return ship;
        }
        return null;
    }

    /// <summary>
    /// Counts the whole stage lengths that the progress has exceeded, up to LastStage. With a
    /// __ScanSpeed of 10 a stage is 1 long, so a progress of 3.5 gives stage 3, while exactly 3
    /// still gives 2.
    /// </summary>
    static int StagesPassed(Ship ship)
    {
        float stageLength = ConfigPanel.__ScanSpeed * 0.1f;
        int stage = 0;
        while (stage < LastStage && ship.ZoomInfoRevelation > (stage + 1) * stageLength)
            stage++;
        return stage;
    }

    /// <summary>
    /// Past the end of the characters the default is not '1', so a short setting simply lacks the
    /// later lenses.
    /// </summary>
    static bool Sees(Lens lens) => ConfigPanel.__ScanPARAMS.ElementAtOrDefault((int)lens) == '1';

    static bool CanTell(Fact fact) =>
        fact switch
        {
            Fact.Health => Sees(Lens.Health),
            Fact.Defences => Sees(Lens.Defences),
            Fact.Guns => Sees(Lens.Guns) || Sees(Lens.Precision),
            Fact.Artefacts => Sees(Lens.Artefacts),
            _ => Sees(Lens.Cargo),
        };

    /// <summary>
    /// Each revelation reached adds the lowest untold fact, from its own onwards, that a lens can
    /// read, so a missing lens does not waste a stage. Without the Health lens, stage 2 tells
    /// Defences and stage 3, finding that known, tells Guns. When nothing is left, the default None
    /// changes nothing.
    /// </summary>
    static Fact FactsKnownAt(int stage)
    {
        var known = Fact.None;
        foreach (var (_, from) in Revelations.Where(revelation => revelation.Stage <= stage))
            known |= Enum.GetValues<Fact>()
                .FirstOrDefault(fact => fact >= from && CanTell(fact) && !known.HasFlag(fact));
        return known;
    }

    static string NameOf(Ship ship)
    {
        if (!ship.is_AI && ship.MultiplayerName.Length >= 2)
            return ChatText.Plain(ship.MultiplayerName);
        // Tested before the type, so this hull has its own name whatever its type says.
        if (ship.CaseIndex == GalleonHull)
            return Q_Localization.GetTextLang("ShipGaleoDLC");
        return ship.ParamsLink is { } type ? Q_Localization.GetTextLang(type.NameLang) : "";
    }

    /// <summary>
    /// Yields the lines in the order they are shown. Health is floored at 0, and a tower gives only
    /// its case figures.
    /// </summary>
    static IEnumerable<string> Figures(Ship ship, Fact known)
    {
        if (known.HasFlag(Fact.Health))
        {
            if (!ship.IsTower)
            {
                yield return Figure("_ParuHP", Math.Max(0, ship.parus_HP));
                yield return Figure("_TeamHP", Math.Max(0, ship.team_HP));
            }
            yield return Figure("_CaseHP", Math.Max(0, ship.case_HP));
        }
        if (known.HasFlag(Fact.Defences))
        {
            yield return Figure("_Def_case", ship.DefenceCase);
            if (!ship.IsTower)
            {
                yield return Figure("_Def_pars", ship.DefenceParus);
                yield return Figure("_Def_team", ship.DefenceTeam);
            }
        }
        // A ship of no known type is told by her own guns and aim.
        ShipParams? type = ship.ParamsLink;
        if (known.HasFlag(Fact.Guns) && Sees(Lens.Guns))
            yield return Figure("_CanonsShootCount", type?.Base_Shoot_count ?? ship.MyShootPointCount);
        if (known.HasFlag(Fact.Guns) && Sees(Lens.Precision))
            yield return type == null
                ? Figure("_Shoot_Precis", $"{ship.ShootPrecission_z.ToString(CultureInfo.InvariantCulture)}%")
                : Figure("_Shoot_Precis", type.Base_Precission);
    }

    static string Figure(string key, int value) => Figure(key, value.ToString(CultureInfo.InvariantCulture));

    static string Figure(string key, string value) => $"{Q_Localization.GetTextLang(key)} <b>{value}</b>";

    static IEnumerable<Sprite?> CargoIcons(Ship ship)
    {
        // Zip ends with the shorter list, and a ship without LootLink yields nothing. Entries that
        // are not aboard are skipped, so the pictures close up without gaps.
        foreach (var (item, isAboard) in (ship.LootLink?.TowarIndex ?? []).Zip(ship.LootSolver))
        {
            if (isAboard && item >= 0)
                yield return ConfigPanel.GetIconTovar(TowarListLoad.singletone.Tovars[item]);
            else if (isAboard && item == Loot.PiastresChest)
                yield return Q_Notify.singletone.Piastr_Icon;
        }
    }

    static void Fill(SceneObject row, Image[] pictures, bool isKnown, IEnumerable<Sprite?> icons)
    {
        row.Active = isKnown;
        // The icons are listed only when known. Those beyond the last picture are dropped, and
        // pictures left over are cleared, so nothing stays from the ship shown before.
        List<Sprite?> shown = isKnown ? [.. icons] : [];
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i].Sprite = shown.ElementAtOrDefault(i);
            pictures[i].Owner.Active = pictures[i].Sprite != null;
        }
    }

    void Describe(Ship ship, int stage)
    {
        List<string> lines = [$"<b>{NameOf(ship)}</b>"];
        if (stage >= FactionStage)
        {
            ship.EnableShipMarker();
            // The remainder picks the name: a FracIndex of 203 reads fracName3. From 300 upwards,
            // or with no flags, no faction is told.
            if (ship.FlagsArray.Length > 0 && ship.FracIndex is >= 0 and < FirstFactionless)
                lines.Add($"<i>{Q_Localization.GetTextLang($"fracName{ship.FracIndex % 100}")}</i>");
        }
        if (stage >= WeakSpotStage && ship.IsEnemy)
        {
            ship.Spoted_weak_areas = true;
            if (ship.MyMarker != null)
                ship.MyMarker.Child(WeakSpotSign).Active = true;
        }

        var known = FactsKnownAt(stage);
        var figures = Figures(ship, known).ToList();
        // Once she is made out, a blank line sets the name, and the flag if she shows one, apart from the figures.
        if (stage >= FactionStage && figures.Count > 0)
            lines.Add("");
        InfoText.Text = string.Join('\n', lines.Concat(figures));
        // An empty artefact slot stays in the list as null, so the others keep their places in the
        // row.
        var artefacts = ship.ArtefactTovar.Select(item => item == null ? null : ConfigPanel.GetIconTovar(item));
        Fill(InfoText_artef, ArtefOutput, known.HasFlag(Fact.Artefacts), artefacts);
        Fill(InfoText_goods, GoodsOutput, known.HasFlag(Fact.Cargo), CargoIcons(ship));
    }
}
