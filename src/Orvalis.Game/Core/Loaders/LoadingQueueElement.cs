namespace Orvalis.Game.Core;

/// <summary>A queued load: a resource id or a scene name, and whom to hand that name and the loaded object to.</summary>
public sealed record LoadingQueueElement(string id, Action<string, SceneObject>? callback = null);
