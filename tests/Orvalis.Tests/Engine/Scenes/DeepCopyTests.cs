/*
 * Checks what a deep copy of a scene object shares with its source and what it replaces. A Gun
 * holds references in plain fields, an array, a list of tuples, a dictionary and a signal. Each
 * test copies the gun's owner, directly or through a Template, and compares the two guns:
 * references into the tree must lead to the copy, outside ones stay shared.
 */
namespace Orvalis.Tests.Engine.Scenes;

public class DeepCopyTests : EngineTest
{
    sealed class Gun : Component
    {
        public readonly Signal Fired = new();
        public readonly Dictionary<SceneObject, int> Hits = [];
        public SceneObject? Muzzle,
            Target;
        public SceneObject[] Crew = [];
        public List<(SceneObject Ball, int Weight)> Shot = [];
        public object Asset = new();
        public int Volleys;

        [NotCopied]
        public int Heat = 1;

        public void Count() => Volleys++;
    }

    [Fact]
    public void ReferencesIntoTheTreeFollowTheCopyAndAllElseIsShared()
    {
        var outside = Stage.Add(new SceneObject("outside"));
        var muzzle = new SceneObject("muzzle");
        var original = new SceneObject("gun", muzzle).Add(
            new Gun
            {
                Muzzle = muzzle,
                Target = outside,
                Crew = [muzzle, outside],
                Shot = [(muzzle, 12)],
                Hits = { [muzzle] = 3 },
                Heat = 9,
            }
        );

        var copy = original.Owner.Copy().Get<Gun>();

        var newMuzzle = copy.Owner.Child(0);
        Assert.Equal(("gun(Clone)", "muzzle"), (copy.Owner.Name, newMuzzle.Name));
        Assert.Equal((newMuzzle, outside), (copy.Muzzle, copy.Target));
        Assert.Equal([newMuzzle, outside], copy.Crew);
        Assert.Equal([(newMuzzle, 12)], copy.Shot);
        Assert.Equal(3, copy.Hits[newMuzzle]);
        Assert.Same(original.Asset, copy.Asset);
        // Heat is marked NotCopied, so the 9 set on the original is left behind and the copy has
        // the initializer's 1.
        Assert.Equal(1, copy.Heat);
        Assert.Equal([muzzle, outside], original.Crew);
        // The original was never added to the stage, so only its copy runs.
        Assert.True(copy.IsRunning && !original.IsRunning);
    }

    [Fact]
    public void BoundMethodsAndLambdasActOnTheCopyAndSurviveARemoveAll()
    {
        var template = new Template(() =>
        {
            var gun = new SceneObject("gun").Add(new Gun());
            gun.Fired.Bind(gun.Count);
            gun.Fired.Bind(() => gun.Volleys += 10);
            gun.Fired.Add(() => gun.Volleys += 100);
            return gun.Owner;
        });
        var copy = template.Copy().Get<Gun>();

        copy.Fired.RemoveAll();
        copy.Fired.Raise();

        // Count adds 1 and the bound lambda 10, both on the copy's gun; RemoveAll took away only
        // the listener given through Add, or the sum would be 111.
        Assert.Equal((11, 0), (copy.Volleys, template.Root.Get<Gun>().Volleys));
    }
}
