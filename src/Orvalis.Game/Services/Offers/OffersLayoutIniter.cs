namespace Orvalis.Game.Services;

/// <summary>Takes a custom offers layout away on its fifth frame, and itself with it.</summary>
public sealed class OffersLayoutIniter : Component
{
    public SceneObject? customSceneObject;
    public int framesLeft = 5;

    protected override void Step()
    {
        if (--framesLeft > 0)
            return;
        customSceneObject?.Destroy();
        Destroy();
    }
}
