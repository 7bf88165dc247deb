namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float ZoneHeight = 0.05f;

    /// <summary>How far from the keel the player's firing lines begin.</summary>
    const float StripOutset = 0.088f;

    /// <summary>From the helm, the firing lines move astern by this share of the way to it.</summary>
    const float StripShiftAtHelm = 0.4f;
    const float RecoilReturnPerSecond = 0.2f;

    /// <summary>Trades the hull's own firing lines, which are for the player, for two cones.</summary>
    public void TakeZonesFrom(Template cone)
    {
        if (Telegraph_LEFT != null && Telegraph_RIGHT != null)
        {
            Telegraph_LEFT.Owner.DestroyNow();
            Telegraph_RIGHT.Owner.DestroyNow();
        }
        Telegraph_LEFT = cone.Copy().Get<Telegraph>();
        Telegraph_RIGHT = cone.Copy().Get<Telegraph>();
    }

    public void DiscardZones()
    {
        Discard(Telegraph_LEFT);
        Discard(Telegraph_RIGHT);
    }

    void BindZones()
    {
        if (IsTower && HasGuns)
        {
            Telegraph_LEFT = V_Core.MySelf._Telegraph.Copy().Get<Telegraph>();
            Telegraph_LEFT.Owner.Position = Owner.Position.Flat;
        }
        if (Telegraph_LEFT != null)
            Telegraph_LEFT.myShip = this;
        if (Telegraph_RIGHT != null)
            Telegraph_RIGHT.myShip = this;
    }

    void PlaceZones()
    {
        if (is_Me)
        {
            // The helm hangs under the model node, whose y axis points astern.
            bool atHelm = Auto_camera.FirstPerson && FirstPersonCampos != null;
            float shift = atHelm ? StripShiftAtHelm * FirstPersonCampos!.LocalPosition.Y : 0;
            SwingStrip(Telegraph_LEFT, new(StripOutset, 0, shift), NewControlling.ShootRotationL + 90);
            SwingStrip(Telegraph_RIGHT, new(-StripOutset, 0, shift), NewControlling.ShootRotationR - 90);
        }
        else
        {
            CarryCone(Telegraph_LEFT, bearing: 90);
            CarryCone(Telegraph_RIGHT, bearing: -90);
        }
    }

    static void SwingStrip(Telegraph? strip, Vector3 start, float yaw)
    {
        if (strip == null)
            return;
        strip.Owner.LocalPosition = start;
        strip.Owner.LocalEuler = strip.Owner.LocalEuler with { Y = yaw };
    }

    /// <summary>A tower's cone is turned by its gunners instead.</summary>
    void CarryCone(Telegraph? cone, float bearing)
    {
        if (cone == null)
            return;
        cone.Owner.Position = Owner.Position + Vector3.UnitY * ZoneHeight;
        if (!IsTower)
            cone.Owner.Euler = cone.Owner.Euler with { Y = Ship_RotationCurr360 + bearing };
    }

    /// <summary>Runs fired guns out again and, seen from the helm, swings them with the aim.</summary>
    void PoseCannons()
    {
        for (int gun = 0; gun < Canons.Length; gun++)
        {
            if (Otbros[gun] != 0)
            {
                Canons[gun].LocalPosition = new(Otbros[gun], 0, 0);
                Q_math.Fade(ref Otbros[gun], 0, RecoilReturnPerSecond);
            }
            if (!Auto_camera.FirstPerson)
                continue;
            float swing = gun < Canons.Length / 2 ? NewControlling.ShootRotationR : NewControlling.ShootRotationL;
            Canons[gun].LocalEuler = new(0, 0, swing);
        }
    }
}
