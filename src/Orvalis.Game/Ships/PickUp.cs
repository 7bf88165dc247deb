namespace Orvalis.Game.Ships;

/// <summary>Loot afloat: money or an item that the player collects by sailing over it.</summary>
public sealed class PickUp : Component
{
    public const int Money = -1,
        Gold = -2;

    /// <summary>What a piece of gold is worth.</summary>
    public const int MoneyPerGold = 13;

    /// <summary>Every pickup there is.</summary>
    public static readonly List<SceneObject> lst_go = [];

    public required ParticleSystem?[] particleSystems;
    public required MeshRenderer[] meshes;

    /// <summary><see cref="Money"/>, <see cref="Gold"/> or an item's catalogue index.</summary>
    public int Type = Money;
    public int Count = 20;

    /// <summary>It belongs to a place and was not dropped in a fight, so only touching collects it.</summary>
    public bool spawnedFromLocation;

    /// <summary>Every pickup there is.</summary>
    public static List<SceneObject> list => lst_go;

    public bool MeshesEnabled() => meshes[0].Enabled;

    public void SetMeshesVisible(bool enabled)
    {
        foreach (var mesh in meshes)
            mesh.Enabled = enabled;
    }

    public void DestroyParticleSystems()
    {
        for (int i = 0; i < particleSystems.Length; i++)
            DestroyParticleSystem(i);
    }

    public void DestroyParticleSystem(int i)
    {
        if (particleSystems.ElementAtOrDefault(i) is not { } effect)
            return;
        effect.Owner.Destroy();
        particleSystems[i] = null;
    }

    protected override void SetUp() => lst_go.Add(Owner);

    protected override void OnDestroy() => lst_go.Remove(Owner);
}
