namespace Orvalis.Game.Core;

public sealed partial class Q_logos
{
    // This one of the loading animations shows one of several pictures, on this child.
    const int PictureAnimation = 3;
    const int PictureChild = 2;

    public required SceneObject[] loadingScreenObjects;

    /// <summary>The progress bar.</summary>
    public required Slider LoadtingPbar;

    /// <summary>The loading animations, of which one is shown.</summary>
    public required SceneObject[] emoji_anims;

    /// <summary>The pictures for the animation that takes one.</summary>
    public required Sprite[] emoji;

    SceneLoad? loadOp;

    void ChooseLoadingAnimation()
    {
        int chosen = Rng.Range(0, emoji_anims.Length);
        emoji_anims[chosen].Active = true;
        if (chosen == PictureAnimation)
            emoji_anims[chosen].Child(PictureChild).Get<Image>().Sprite = Rng.Pick(emoji);
    }

    void ToMainMenu()
    {
        Note("ToMainMenu");
        distributorsHolder.Active = true;
        foreach (var part in loadingScreenObjects)
            part.Active = true;
        // Left to itself, the cover clears.
        antibag.Enabled = true;
        LoadGame();
    }

    void LoadGame()
    {
        Note("LoadGame");
        if (loadOp is not null)
            return;
        Note("Loading the game scene...");
        loadOp = Stage.Load(SceneNumbers.Game, gradual: true);
    }

    void ShowLoadProgress()
    {
        if (loadOp is { IsDone: false })
            LoadtingPbar.Value = loadOp.Progress;
    }
}
