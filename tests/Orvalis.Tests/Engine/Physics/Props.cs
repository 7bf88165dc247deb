/*
 * Builds the objects that the physics tests share and records what their bodies feel. Place puts
 * components on an object before it joins the stage, Weightless does the same with a rigid body in
 * front, and Recorder keeps contacts and trigger crossings in the order they arrive.
 */
namespace Orvalis.Tests.Engine.Physics;

static class Props
{
    /// <summary>A square of side 2 about the origin that faces -z.</summary>
    public static CollisionMesh Square { get; } =
        new([new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)], [0, 1, 2, 0, 2, 3]);

    public static SceneObject Place(Vector3 position, params Component[] components) =>
        Stage.Add(new SceneObject("Prop") { LocalPosition = position }.With(components));

    /// <summary>
    /// Without gravity and angular drag a body keeps the speed and spin it is given, so tests can
    /// expect exact numbers.
    /// </summary>
    public static RigidBody Weightless(Vector3 position, params Component[] components) =>
        Place(position, [new RigidBody { UsesGravity = false, AngularDrag = 0 }, .. components]).Get<RigidBody>();
}

sealed class Recorder : Component, IContactListener, ITriggerListener
{
    public List<Contact> Contacts { get; } = [];
    public List<string> Crossings { get; } = [];

    public void OnContact(Contact contact) => Contacts.Add(contact);

    public void OnTriggerEnter(Collider other) => Crossings.Add("enter");

    public void OnTriggerExit(Collider other) => Crossings.Add("exit");
}
