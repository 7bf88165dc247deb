namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float ArtefactReachSquared = 210,
        FlameReachSquared = 2.5f;

    /// <summary>Holds the buttons and the energy bar.</summary>
    public required SceneObject ArefactBlock;

    /// <summary>The energy that the artefacts share.</summary>
    public required Slider ArtefactPower;

    /// <summary>Each position's button, which shows its artefact on the face, and the frame round it.</summary>
    public required Button[] Artefact_ICON;
    public required Image[] Atefact_BG;

    /// <summary>Each position's seconds of cool-down, power and cost.</summary>
    public required Label[] Artefact_reload_culldown,
        Artefact_txt_power,
        Artefact_txt_energycost;

    /// <summary>Uses the artefact at a position on the nearest enemies that it can reach.</summary>
    public void DownArtefacet(int loc)
    {
        if (isDisabledArtefact)
            return;
        bool isEnemyNear = NearestEnemy(Ship.searchRadius, towers: false, skipHeld: true) != null;
        MyShip.RunArtefact(
            loc,
            power: 1,
            OctoTrg: NearestEnemy(ArtefactReachSquared, towers: false, skipHeld: true),
            MeteorFlashMortarMnogostwTrg: NearestEnemy(ArtefactReachSquared, towers: true),
            FlameThrowTrg: NearestEnemy(FlameReachSquared, towers: true, escaped: false),
            AnyEnemyFar: isEnemyNear,
            SendNetwork: true
        );
        LookForFight();
    }

    /// <summary>Greys the buttons of the artefacts that cannot be used now.</summary>
    public void CheckArtefactEnabing()
    {
        if (MyShip == null)
            return;
        for (int i = 0; i < MyShip.ArtefactsLimit; i++)
            if (MyShip.ArtefactTovar[i] is { } artefact)
                Artefact_ICON[i].Interactable =
                    !isDisabledArtefact
                    && Profile.currentArtefactPower >= EnergyCost(artefact, i)
                    && ConfigPanel.ArtefactACTIVATION[i] <= 0;
    }

    /// <summary>Shows a button, with its power and cost, for each artefact in place.</summary>
    public void ShowArtefactButtons()
    {
        for (int i = 0; i < Ship.ArtefactSlots; i++)
        {
            var artefact = ConfigPanel.__ArtefTovarLink[i];
            Artefact_ICON[i].Owner.Active = Atefact_BG[i].Owner.Active = artefact != null;
            if (artefact == null)
                continue;
            ConfigPanel.SetIconTovar(artefact, Artefact_ICON[i].Owner.Get<Image>(), SetRot: true);
            Artefact_txt_power[i].Text = $"{artefact._ArtefMagicPow + ConfigPanel.Artef_perk_Power[i]}%";
            Artefact_txt_energycost[i].Text = $"-{EnergyCost(artefact, i)}";
        }
    }

    static int EnergyCost(Tovar artefact, int position) =>
        artefact._ArtefEnergyCost + ConfigPanel.Artef_perk_EnCost[position];

    void ShowArtefactEnergy()
    {
        if (ConfigPanel.__ArtefMagicMax != 0 && ConfigPanel.ActiveArtefacts != -1)
            ArtefactPower.Value = (float)Profile.currentArtefactPower / ConfigPanel.__ArtefMagicMax;
    }
}
