/*
 * Joins the lines that Print has kept in the ring, oldest first, so a category that is switched
 * off leaves nothing here. The cut to the tail comes before the machine's facts are put in front,
 * and so never shortens them.
 */
namespace Orvalis.Game.Core;

public static partial class Log
{
    const int ShortReportLength = 8000;

    /// <summary>The support report: facts about the machine if wanted, then the latest lines.</summary>
    public static string GetLogStrings(bool addSysInfo, bool useLast8k)
    {
        string lines = string.Concat(logStrings);
        // The newest text is at the end: 8500 characters lose their first 500 and come out as 8001
        // with the mark. The cut can fall inside a line.
        if (useLast8k && lines.Length > ShortReportLength)
            lines = "~" + lines[^ShortReportLength..];
        return addSysInfo ? SystemBlock() + lines : lines;
    }

    static string SystemBlock()
    {
        var device = Outside.Get<IDevice>().Facts;
        var graphics = device.Graphics;
        // A report can be wanted before a profile is loaded; the default value is printed then.
        var firstStart = SavesManager.isProfileLoaded ? SavesManager.Profile.analitics.FirstGameStartTime : default;
        return $"""
            {Outside.Settings.SupportContact}
            ---
            country: {Analytics.country}
            {firstStart}
            devId: {device.Id}
            model: {device.Model}
            name: {device.Name}
            type: {device.Type}
            os: {device.System}
            cpu: {device.Processor}
            {device.Megahertz}MHz x{device.Processors}
            mem: {device.MemoryMegabytes}

            gfx
            name: {graphics.Name}
            type: {graphics.Type}
            vendor: {graphics.Vendor}
            version: {graphics.Version}
            mem: {graphics.MemoryMegabytes}
            ---

            """.ReplaceLineEndings("\n");
    }
}
