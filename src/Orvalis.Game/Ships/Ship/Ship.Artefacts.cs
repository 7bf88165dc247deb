namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    public const int ArtefactSlots = 4;

    /// <summary>How many artefacts the hull can carry.</summary>
    public int ArtefactsLimit;

    /// <summary>The kind in each slot; 0 for none.</summary>
    public int[] ArtefactOnBoard = new int[ArtefactSlots];
    public Tovar?[] ArtefactTovar = new Tovar?[ArtefactSlots];

    /// <summary>The uses that an AI ship has left, and the seconds to its next one.</summary>
    public int ArtefUseCount;
    public float ArtefUseTimer;

    /// <summary>The models on deck.</summary>
    public SceneObject?[] ArtefactGO = new SceneObject?[ArtefactSlots];

    /// <summary>Its children are where the models stand.</summary>
    public SceneObject? ArtefactPlacingGO;

    /// <summary>The kind whose model each slot shows.</summary>
    public int[] WasArtefactOnBoard = new int[ArtefactSlots];

    /// <summary>The model's emitters are running.</summary>
    readonly bool[] Artefact_ON_pfx = new bool[ArtefactSlots];

    /// <summary>Brings the slots' items and the models on deck in line with <see cref="ArtefactOnBoard"/>.</summary>
    public void ResetMyArtefacts()
    {
        for (int slot = 0; slot < ArtefactsLimit; slot++)
        {
            // Peers and ghosts may name any number.
            if (!Enum.IsDefined((ArtefactKind)ArtefactOnBoard[slot]))
                ArtefactOnBoard[slot] = 0;
            if (ArtefactOnBoard[slot] != WasArtefactOnBoard[slot])
                MountArtefact(slot, ArtefactOnBoard[slot]);
        }
        NewControlling.singletone.CheckArtefactEnabing();
    }

    /// <summary>Wipes the trail decoration shortly after the map has closed, as the ship has jumped meanwhile.</summary>
    public void ClearPFX_caller()
    {
        if (!Q_Network.TournamentSpectator)
            StartRoutine(ClearPatchPFX());
    }

    IEnumerator<Wait> ClearPatchPFX()
    {
        yield return Wait.Seconds(0.1f);
        int trail = V_Core.MyShip.DecoInx_Path;
        if (!V_Core.MyShip.LockSetDecor && trail >= 0 && trail < Decor_PTCH.Length && Decor_PTCH[trail] != null)
            Decor_PTCH[trail].Get<ParticleSystem>().Clear();
    }

    void MountArtefact(int slot, int kind)
    {
        if (ArtefactGO[slot] != null)
            ArtefactGO[slot]!.DestroyNow();
        (ArtefactGO[slot], WasArtefactOnBoard[slot]) = (null, kind);
        if (kind == 0)
            return;

        // The player's equipment names its own item, which may be a rarer one of the kind.
        if (!IsOfKind(ArtefactTovar[slot]))
            ArtefactTovar[slot] = TowarListLoad.singletone.Tovars.FirstOrDefault(IsOfKind) ?? ArtefactTovar[slot];
        if (ArtefactPlacingGO != null)
            ArtefactGO[slot] = V_Core
                .MySelf.Pref_Artefacts[kind - 1]
                .Copy(ArtefactPlacingGO.Child(slot).Position, Owner.Rotation, MyVisualTransform);

        bool IsOfKind(Tovar? item) => item is { _Type: ZUR_global.SlotType.Artefact } && item._UnvrsalSysIndex == kind;
    }

    /// <summary>Starts the emitters of a slot's model.</summary>
    void SetArtefactPFX_ON(int indx)
    {
        var model = ArtefactGO[indx];
        if (model == null)
            return;
        Artefact_ON_pfx[indx] = true;
        foreach (var emitter in EmittersOf(model))
            emitter.Play(withChildren: false);
    }

    /// <summary>Stops the emitters of every model of a kind.</summary>
    void SetArtefactPFX_OFF(ArtefactKind TYPE)
    {
        for (int slot = 0; slot < ArtefactSlots; slot++)
        {
            if (!Artefact_ON_pfx[slot] || ArtefactTovar[slot]?._UnvrsalSysIndex != (int)TYPE)
                continue;
            Artefact_ON_pfx[slot] = false;
            foreach (var emitter in EmittersOf(ArtefactGO[slot]))
                emitter.Stop(withChildren: false);
        }
    }

    static IEnumerable<ParticleSystem> EmittersOf(SceneObject? model) =>
        model == null ? [] : model.Children.Select(child => child.Find<ParticleSystem>()).OfType<ParticleSystem>();
}
