/*
 * Works once, at Start: each listed object whose holiday is on gives way to a copy of its named
 * asset from the decorations factory. Without a resource manager, a factory or a running holiday,
 * nothing is touched. Entries without an object are skipped.
 */
namespace Orvalis.Game.World;

/// <summary>Swaps parts of a location for their festive forms while a holiday is on.</summary>
public sealed class HolidayDecorationsLoader : Component
{
    public required ObjectToReplace[] assets;

    public enum Holiday
    {
        Halloween,
        ChineseNewYear,
    }

    [Copied]
    public sealed record ObjectToReplace(string assetID, SceneObject obj, Holiday holiday, bool keepScale = false);

    protected override void Start()
    {
        if (RecourcesFactoriesManager.Instance == null)
            return;
        var factory = RecourcesFactoriesManager.GetHolidaysDecorationsFactory();
        if (factory == null || !(IsOn(Holiday.Halloween) || IsOn(Holiday.ChineseNewYear)))
            return;
        foreach (var asset in assets)
            if (asset.obj != null && IsOn(asset.holiday))
                Replace(factory, asset);
    }

    static bool IsOn(Holiday holiday) =>
        holiday == Holiday.Halloween ? RemoteGameSettings.halloweenIsActive : RemoteGameSettings.IsActiveChineseNewYear;

    void Replace(ResourcesFactory factory, ObjectToReplace asset)
    {
        var template = factory.GetAsset(asset.assetID, preload: true);
        // A missing asset is only logged: the plain object stays and the loop goes on to the next
        // entry.
        if (template == null)
        {
            Log.OutError($"Not found holiday decoration '{asset.assetID}' in prefab: {Owner.Name}");
            return;
        }
        var plain = asset.obj;
        var festive = template.Copy(plain.Position, plain.Rotation, plain.Parent);
        festive.Active = true;
        if (asset.keepScale)
            festive.LocalScale = plain.LocalScale;
        // Must come before the plain object is destroyed, as its index among its siblings is
        // handed to the copy.
        festive.SiblingIndex = plain.SiblingIndex;
        plain.Destroy();
    }
}
