/*
 * Takes the use of an artefact from request to effect. RunArtefact checks the slot and then the
 * energy or the power, and wraps the rest in an ArtefactUse. TryArtefact starts the glow, picks
 * the target that the kind needs, and hands over to WorkArtefactOn, or to WorkArtefact for kinds
 * that serve their own ship. Only when it returns true is the use sent to peers and, for the
 * player, paid for, so a refusal has to return false.
 */
namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>Stands in a peer's message for a target that there is not.</summary>
    public const int NoArtefactTarget = 50777;

    /// <summary>The most power, in percent, that any ship's use of an artefact may have; strong ones come well above 100.</summary>
    public const float GreatestArtefactPower = 1000;
    const float ShortestCooldown = 0.5f;
    /// <summary>
    /// Index into totemBuffs of the buff that cuts cooldowns by a quarter.
    /// </summary>
    const int CooldownTotem = 5;
    const float RefusalNoticeSeconds = 3;

    /// <summary>Uses the artefact in a slot. A use that lacks its target, or its rain, costs nothing.</summary>
    /// <param name="power">In percent. The player's ship works out its own.</param>
    /// <param name="OctoTrg">The ship for the octopus or kraken to seize.</param>
    /// <param name="MeteorFlashMortarMnogostwTrg">The ship to strike from afar.</param>
    /// <param name="FlameThrowTrg">The ship within the flamethrower's reach.</param>
    /// <param name="AnyEnemyFar">There is an enemy, so a missing target is only too far off.</param>
    public void RunArtefact(
        int SlotActivation,
        float power,
        Ship? OctoTrg,
        Ship? MeteorFlashMortarMnogostwTrg,
        Ship? FlameThrowTrg,
        bool AnyEnemyFar,
        bool SendNetwork
    )
    {
        int slot = SlotActivation;
        // The range test comes first, so that a bad slot never indexes the array.
        if (slot is < 0 or >= ArtefactSlots || ArtefactTovar[slot] is not { } item)
        {
            EngineLog.Error($"SlotActivation: {slot}/n(ArtefactTovar[SlotActivation]!=null): False");
            return;
        }

        if (is_Me)
            power = item._ArtefMagicPow + ConfigPanel.Artef_perk_Power[slot];
        // The player is held to the energy in the profile. For other ships the power comes from
        // the caller, so its range is tested; NaN fails the comparisons and is refused.
        bool isPossible = is_Me
            ? SavesManager.Profile.currentArtefactPower >= CostOf(item, slot)
            : power is >= 0 and <= GreatestArtefactPower;
        if (!isPossible)
            return;

        // From percent to a factor: 150 becomes 1.5.
        var use = new ArtefactUse(slot, item, power * 0.01f);
        if (!TryArtefact(use, OctoTrg, MeteorFlashMortarMnogostwTrg, FlameThrowTrg, AnyEnemyFar))
            return;
        // Sends power in percent, the unit that RunArtefact takes, not the factor in use.
        if (SendNetwork)
            Q_Network.ArtefCaller(
                UniqueID,
                slot,
                power,
                IdOf(OctoTrg),
                IdOf(MeteorFlashMortarMnogostwTrg),
                IdOf(FlameThrowTrg)
            );
        if (is_Me)
            PayForArtefact(item, slot);

        static int IdOf(Ship? target) => target != null ? target.UniqueID : NoArtefactTarget;
    }

    /// <summary>
    /// Serves both the check and the payment, so a use that passes the check can't bring the energy
    /// below 0.
    /// </summary>
    static int CostOf(Tovar artefact, int slot) => artefact._ArtefEnergyCost + ConfigPanel.Artef_perk_EnCost[slot];

    static void PayForArtefact(Tovar artefact, int slot)
    {
        var profile = SavesManager.Profile;
        profile.currentArtefactPower -= CostOf(artefact, slot);

        float cooldown = (artefact._ArtefCulldown + ConfigPanel.Artef_perk_Culldown[slot]) * 0.1f;
        if (profile.totemBuffs[CooldownTotem] > 0)
            cooldown *= 0.75f;
        // The floor comes after perk and totem: a sum of 6 gives 0.6 seconds, the totem makes it
        // 0.45, and the floor raises it to 0.5.
        ConfigPanel.ArtefactACTIVATION[slot] = Math.Max(cooldown, ShortestCooldown);
        NewControlling.singletone.Artefact_reload_culldown[slot].Enabled = true;
        NewControlling.singletone.CheckArtefactEnabing();
    }

    bool TryArtefact(ArtefactUse use, Ship? toSeize, Ship? toStrike, Ship? toBurn, bool isEnemyFar)
    {
        var kind = use.Kind;
        if (kind <= ArtefactKind.None)
            return true;
        // The kinds left out fire bursts or start their own emitters, and mortar, barrels and mine
        // have no timer that would end a glow. The others light up before their target is known,
        // so a refusal has to put the glow out again.
        if (
            kind
            is not (ArtefactKind.Mortar or ArtefactKind.MultiBarrel or ArtefactKind.Flamethrower or ArtefactKind.Mine)
        )
            SetArtefactPFX_ON(use.Slot);

        // needsTarget is kept apart from target, so that a kind that works on its own ship isn't
        // taken for one whose target is missing.
        var (needsTarget, target) = kind switch
        {
            ArtefactKind.Octopus or ArtefactKind.Kraken => (true, toSeize),
            ArtefactKind.Meteors or ArtefactKind.Lightning or ArtefactKind.IceStorm or ArtefactKind.Poison => (
                true,
                toStrike
            ),
            ArtefactKind.Mortar or ArtefactKind.MultiBarrel => (true, toStrike),
            ArtefactKind.Flamethrower => (true, toBurn),
            _ => (false, null),
        };
        if (!needsTarget)
        {
            WorkArtefact(use);
            return true;
        }

        bool lacksRain = kind == ArtefactKind.Lightning && !WeatherController.RAIN;
        if (target != null && !lacksRain)
        {
            WorkArtefactOn(target, use);
            return true;
        }

        // Lightning with neither rain nor target gives both notices.
        if (lacksRain)
            TellOfRefusal(Q_Notify.singletone.No_rain, "notf_rain");
        if (target == null)
            TellOfRefusal(Q_Notify.singletone.No_targ, isEnemyFar ? "notf_toofar" : "notf_notarg");
        // Has to be above 0: RunDown then crosses 0 and stops the emitters, whereas at 0 it would
        // return early and leave the model glowing.
        GlowFor(kind, seconds: 0.01f);
        return false;
    }

    void TellOfRefusal(Sprite icon, string textKey)
    {
        if (is_Me)
            Q_Notify.AddNotify(icon, RefusalNoticeSeconds, ReplaceSame: false, textKey, ColorRed: true);
    }

    /// <summary>The artefacts that work on their own ship.</summary>
    void WorkArtefact(ArtefactUse use)
    {
        var hub = V_Core.MySelf;
        var model = ArtefactGO[use.Slot];
        switch (use.Kind)
        {
            case ArtefactKind.Shield:
                // Shield and healing add to the time left, while the other timed kinds start over:
                // 2 seconds of shield and a full-strength use make 7.
                Artef_Shld += use.Power * 5;
                break;
            case ArtefactKind.Healing:
                Artef_Heal += use.Power * 2.5f;
                Q_Sound_Music.PlayClipAt(hub.Healer, Owner.Position, _Volume: 0.6f, minDst: 4, maxDst: 15);
                MyHealer = PutAura(hub.FastRepair_Pref);
                break;
            case ArtefactKind.FastReload:
                Artef_Reload = use.Power * 3;
                MyReload = PutAura(hub.FastRELOADER_Pref);
                break;
            case ArtefactKind.Speed:
                Artef_speedUP = use.Power * 2.25f;
                break;
            case ArtefactKind.Magnet:
                (Artef_magnetto, MagnCache) = (use.Power * 5, model);
                break;
            case ArtefactKind.Mine:
                LayMine(model, use.Power);
                break;
            case ArtefactKind.Propeller:
                Artef_Rotor = use.Power * 2.5f;
                PropellerCache = model != null ? model.Child(0).Get<Q_AnimRotation>() : null;
                break;
        }
    }

    FxTexTrans PutAura(Template template)
    {
        // The aura starts faint, and KeepAura strengthens it frame by frame while the effect runs.
        var aura = template.Copy(Owner.Position, Owner.Rotation).Get<FxTexTrans>();
        (aura.attachto, aura.Alpha, aura.GBcolors) = (Owner, 0.3f, 0);
        return aura;
    }

    void LayMine(SceneObject? rack, float power)
    {
        const float Clearance = 0.4f;
        var from = PlaceOf(rack);
        // Sine and cosine of one angle make a direction of length 1, so the mine lies 0.4 from the
        // rack on any heading.
        var (sine, cosine) = MathF.SinCos(Ship_RotationCurr - Q_math.PI05);
        V_Core.MySelf.PutMine(from - new Vector3(sine, 0, cosine) * Clearance, Owner, power);
        Q_light.PutLight(from, 0.3f, Rng.Range(4, 6), Q_light.colorMinesExplosion);
        if (rack != null)
            rack.Child(0).Get<ParticleSystem>().Emit(1);
    }

    /// <summary>Where an artefact works from. Towers have no models, and work theirs all the same.</summary>
    Vector3 PlaceOf(SceneObject? model) => (model != null ? model : Owner).Position;

    /// <param name="Power">1 at full strength.</param>
    readonly record struct ArtefactUse(int Slot, Tovar Item, float Power)
    {
        /// <summary>
        /// A number that names no kind passes the cast and then matches no case in the switches.
        /// </summary>
        public ArtefactKind Kind => (ArtefactKind)Item._UnvrsalSysIndex;

        public (int Hull, int Sails, int Crew) Damage =>
            (Scaled(Item._damage_case), Scaled(Item._damage_parus), Scaled(Item._damage_team));

        /// <summary>
        /// Each part is rounded by itself: 33 at power 1.2 is 39.6, which gives 40.
        /// </summary>
        int Scaled(float damage) => Maths.RoundToInt(Power * damage);
    }
}
