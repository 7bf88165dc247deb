namespace Orvalis.Tests;

/// <summary>What the slide-in notices say, and a hold with no room left, for tests of what the player is told.</summary>
static class ShownNotices
{
    /// <summary>The texts of the notices on screen.</summary>
    public static List<string> Texts()
    {
        var notices = Q_Notify.singletone;
        return
        [
            .. Enumerable
                .Range(0, notices.Notify.Length)
                .Where(slot => Q_Notify.HideNotify[slot] > 0)
                .Select(slot => notices.Notify[slot].Owner.Child(4).Get<Label>().Text),
        ];
    }

    /// <summary>Takes these items out of the hold and the notices off the screen, for a start with nothing to tell.</summary>
    public static void ClearOf(params int[] items)
    {
        var profile = SavesManager.Profile;
        foreach (int item in items)
            if (profile.GetTowarCountUNIVERSAL(item) is var held and > 0)
                profile.DecTowarUNIVERSAL(item, held);
        Array.Clear(Q_Notify.HideNotify);
    }

    /// <summary>Takes every free cell of the profile with something lying in a warehouse.</summary>
    public static void FillEveryCell()
    {
        var profile = SavesManager.Profile;
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (profile.itemCount[cell] == 0)
                (profile.itemProduct[cell], profile.itemWhere[cell], profile.itemCount[cell]) = (1, 7, 1);
    }
}
