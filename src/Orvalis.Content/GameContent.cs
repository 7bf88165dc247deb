using Orvalis.Content.Catalogues;
using Orvalis.Content.Scenes;
using Orvalis.Content.Texts;

namespace Orvalis.Content;

/// <summary>The one door to all content: whoever runs the game registers it and then starts it.</summary>
public static class GameContent
{
    const int FirstScene = 0;

    /// <summary>Tells the engine how to make every scene and resource. Nothing is built yet.</summary>
    public static void Register()
    {
        GameCatalogues.Register();
        TextTables.Register();
        Stage.Register("Open sea", OpenSea.Build, FirstScene);
    }

    public static void Start() => Stage.Load(FirstScene);
}
