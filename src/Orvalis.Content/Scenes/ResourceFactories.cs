/*
 * Makes one root object with a child for each template folder, and a manager on the root that
 * refers to the factory on each child. The local Factory function both adds the child and lists
 * the folder's templates.
 */
using Orvalis.Content.Story;
using Orvalis.Engine.Storage;

namespace Orvalis.Content.Scenes;

/// <summary>The five factories, and the resource folders that their templates are registered in.</summary>
public static class ResourceFactories
{
    public const string LandingObjects = "Landings";
    public const string Islands = "Islands";
    public const string LandEnemies = "Enemies";
    public const string HolidayDecorations = "Holidays";
    public const string Lessons = LessonTemplates.Folder;

    public static SceneObject Build()
    {
        var root = new SceneObject("Resource factories");
        // The initializer calls Factory five times before With runs, so the children exist before
        // the manager joins the root.
        return root.With(
            new RecourcesFactoriesManager
            {
                Order = StartOrder.Hubs,
                dlcResourceFactory = Factory(LandingObjects),
                dlcIslandsFactory = Factory(Islands),
                enemiesFactory = Factory(LandEnemies),
                holidayDecorationsFactory = Factory(HolidayDecorations),
                tutorialFactory = Factory(Lessons),
            }
        );

        // Asset names are paths without the folder and its separator: for "Islands", 8 characters
        // are cut, so "Islands/Cay" becomes "Cay". The list is filled here, so templates must be
        // registered before Build runs.
        ResourcesFactory Factory(string folder) =>
            root.AddChild(folder)
                .Add(
                    new ResourcesFactory
                    {
                        folder = folder,
                        assetsList =
                        [
                            .. Resources.PathsIn<Template>(folder).Select(path => path[(folder.Length + 1)..]),
                        ],
                    }
                );
    }
}
