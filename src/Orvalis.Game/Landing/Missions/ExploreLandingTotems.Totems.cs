namespace Orvalis.Game.Landing;

// The totem pair of a treasure landing. Each charges while the captain stands at it and calls three skeletons at
// each of its three stages; charged far ahead of the other, its link crumbles, and a broken link loses the blessing.
public sealed partial class ExploreLandingTotems
{
    /// <summary>Squared distance within which the captain charges a totem.</summary>
    public const float ChargeReachSq = 0.0032f;

    /// <summary>Charge gained per second of standing.</summary>
    public const float ChargeRate = 1.2f;

    /// <summary>The light shake while charging and the strong one when a link crumbles.</summary>
    public const float ChargeShake = 3;
    const float CrumbleShake = 40;

    /// <summary>The charge at which each stage is reached, full at the third.</summary>
    public const float FirstStage = 8,
        SecondStage = 15,
        Full = 22;

    /// <summary>The side of a totem on which its trio of skeletons rises.</summary>
    public const float LeftSide = -0.1f,
        RightSide = 0.1f;

    void ChargeTotem(bool left)
    {
        var spot = left ? tot_spoun1 : tot_spoun2;
        if (spot == null || !spot.ActiveInHierarchy)
            return;
        if (Vector3.DistanceSquared(spot.Position, HeroAt) >= ChargeReachSq)
            return;
        var own = left ? explore.TotemL : explore.TotemR;
        var other = left ? explore.TotemR : explore.TotemL;
        if (own == null || other == null)
            return;
        var link = left ? additionalData?.TotLinkL : additionalData?.TotLinkR;
        var lights = (left ? additionalData?.TotFxL : additionalData?.TotFxR) ?? [];
        float side = left ? LeftSide : RightSide;
        ref int crumbled = ref left ? ref tot_destr_step_l : ref tot_destr_step_r;

        if (link != null)
            link.ProcIT = true;
        Q_camera.ShakeRegular(ChargeShake);
        own.Value += Clock.Delta * ChargeRate;

        if (own.Value is > FirstStage - 1 and < FirstStage)
        {
            own.Value = FirstStage;
            RaiseTrio(spot.Position, side, clearEffect: true);
            Show(lights, 0);
        }
        if (own.Value is > SecondStage - 1 and < SecondStage)
        {
            own.Value = SecondStage;
            RaiseTrio(spot.Position, side, clearEffect: true);
            Show(lights, 1);
            if (other.Value < FirstStage)
            {
                crumbled = 1;
                AnnounceCrumbling(LinkPlace(link, spot));
                link?.Crumble(0, 19);
            }
        }
        if (own.Value is > Full - 1 and < Full)
        {
            spot.Active = false;
            own.Value = Full;
            RaiseTrio(spot.Position, side, clearEffect: false);
            Show(lights, 2);
            Show(lights, 3);
            if (other.Value < SecondStage - 1)
            {
                AnnounceCrumbling(LinkPlace(link, spot));
                if (crumbled != 0)
                {
                    crumbled = 2;
                    link?.Crumble(20, 35);
                    foreach (var light in lights)
                        if (light != null)
                            light.Active = false;
                }
                else
                {
                    crumbled = 1;
                    link?.Crumble(0, 19);
                }
            }
            var ownLight = left ? explore.TotLightL : explore.TotLightR;
            var otherLight = left ? explore.TotLightR : explore.TotLightL;
            if (ownLight != null && !ownLight.Active)
                ownLight.Active = true;
            if (otherLight != null && otherLight.Active)
                explore.EnaTotPow(tot_destr_step_l != 2 && tot_destr_step_r != 2);
        }
    }

    static Vector3 LinkPlace(Totem? link, SceneObject spot) => link != null ? link.Owner.Position : spot.Position;

    static void Show(SceneObject[] lights, int index)
    {
        if (index < lights.Length && lights[index] != null)
            lights[index].Active = true;
    }

    /// <summary>Three skeletons rise beside a totem, with the cloud and the sound.</summary>
    public static void RaiseTrio(Vector3 totem, float side, bool clearEffect)
    {
        Explore.SpounSFX = Explore.SpounFX = true;
        var skeleton = Explore.Singletone.CrewPrefabSkel;
        foreach (float along in (ReadOnlySpan<float>)[0.1f, 0, -0.1f])
            skeleton?.Copy(totem + new Vector3(side, -0.02f, along), Q_math.ZeroAngle);
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
        if (clearEffect)
            Explore.SpounFX = false;
    }

    /// <summary>The rumble and the strong shake of a link or a totem crumbling.</summary>
    public static void AnnounceCrumbling(Vector3 at)
    {
        Q_camera.ShakeOnce(CrumbleShake);
        Explore.Singletone.PlayLandingFx(LandingFx.TotemCrumbling, at, 1, 0.5f, 2);
    }
}
