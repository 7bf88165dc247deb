namespace Orvalis.Content.Ships;

/// <summary>What makes a hull float, slow down and run into things.</summary>
public static class HullPhysics
{
    const float FloatingLengthShare = 0.7f;
    const float KeelWeightDepth = 0.1f;

    /// <summary>The components for a ship's root. Every hull has mass 1, so that the same forces suit them all.</summary>
    public static Component[] For(HullForm form)
    {
        var design = form.Design;
        return
        [
            // Without friction a ship that touches land sails on along it instead of sticking fast.
            new RigidBody
            {
                UsesGravity = false,
                Drag = 0.5f,
                AngularDrag = 1,
                Friction = 0,
            },
            new CapsuleCollider
            {
                Centre = new(0, form.Waterline, form.Along(0.5f)),
                Axis = Axis3.Z,
                Radius = design.Beam / 2,
                Height = design.Length,
            },
            new Buoyancy
            {
                size = new(0, 0, design.Beam, design.Length * FloatingLengthShare),
                ypos = form.Waterline,
                CenterOfMassOffset = form.Waterline - KeelWeightDepth,
            },
        ];
    }
}
