/*
 * Runs the start of the whole game with a fake phone in place of the permission, expansion file
 * and device services, and checks what the player meets before play. StartWithoutData removes the
 * build version resource and installs the phone before the start. The phone then writes each
 * button label, request and action into one ordered list, which the tests compare. The last test
 * takes the ordinary start instead, with a data folder that refuses to be written.
 */
using Orvalis.Engine.Input;
using Orvalis.Engine.Storage;

namespace Orvalis.Tests.Game.Core;

public class StartGateTests
{
    [Fact]
    public Task ARefusedPermissionIsAskedTwiceAndThenLeadsToTheSettings() =>
        WholeGame.Test(game =>
        {
            var phone = new Phone();
            App.SystemLanguage = "pt";
            StartWithoutData(game, phone);
            game.RunUntil(() => phone.Shown.Contains("download"));
            // Two refused requests make WouldExplain false, so the third round ends at the
            // settings page. "Settings" is the button that leads there, and "settings" is the page
            // opening, where Granted turns true.
            Assert.Equal(["OK", "request", "OK", "request", "OK", "Settings", "settings", "download"], phone.Shown);
            Assert.True(Preferences.GetBool(Haldrune.PERMISSIONS_WAS_ASKED_SECOND_TIME));
        });

    [Fact]
    public Task TheDownloadNeedsRoomAndEndsInARestart() =>
        WholeGame.Test(game =>
        {
            var phone = new Phone { Granted = true, Megabytes = 220 };
            StartWithoutData(game, phone);
            game.RunUntil(() => phone.Shown.Count > 0);
            // A return without a main file starts the download again; once MainFile is set, the
            // next return leads to the restart.
            ComeBack();
            phone.MainFile = "/data/main";
            ComeBack();
            Assert.Equal(["download", "download", "restart"], phone.Shown);
        });

    [Fact]
    public Task AFullDiskStopsTheStartWithAMessage() =>
        WholeGame.Test(game =>
        {
            // One megabyte less than the 220 that the test above shows to be enough.
            StartWithoutData(game, new Phone { Granted = true, Megabytes = 219 });
            game.RunUntil(() => Stage.Find<Q_logos>() is { messageWindow.Active: true });
            Assert.Equal(["AvailableSpace: 219Mb, need 220Mb for download OBB"], game.Errors);
            game.Errors.Clear();

            Stage.Find<Q_logos>()!.buttonOK.Owner.Parent!.Get<Button>().Submit();
            Assert.Equal(0, App.ExitCode);
        });

    // A folder that cannot be written is played in, as one that turns read-only during play: the player is told so in
    // the language chosen before, as a save refused there is told.
    [Fact]
    public Task AFolderThatCannotBeWrittenIsPlayedInAndToldOnceInTheChosenLanguage() =>
        WholeGame.Test(game =>
        {
            // The language has to be on disk before the start, or the message below could not be
            // expected in German.
            File.WriteAllText(
                SaveLoadUtils.GetPersistentFilePath("settings.osf", "Settings"),
                $"OSF\n{{\"language\":{(int)GameLanguage.German}}}"
            );
            App.DataFolderRefused = true;
            game.StartPlaying();
            game.RunUntil(() => Q_Message.singletone.IsOpened());
            Assert.Contains($"In den Ordner {App.DataFolder} darf nicht", Q_Message.singletone.MessageText.Text);
            Q_Message.singletone.Close();
            Assert.True(Q_Core.Main_Gameplay);
            Assert.Null(App.ExitCode);
        });

    static void StartWithoutData(WholeGame game, Phone phone)
    {
        // With this resource missing, the start takes the path that checks permission, room and
        // the expansion file. The services are provided before Start, because that path asks them.
        Resources.Unregister<string>(BuildVersionHolder.AssetName);
        Outside.Provide<IPermissions>(phone);
        Outside.Provide<IExpansionFile>(phone);
        Outside.Provide<IDevice>(phone);
        game.Start();
    }

    static void ComeBack()
    {
        App.ReportFocus(false);
        App.ReportFocus(true);
    }

    /// <summary>Its owner refuses every request, and gives in only on the settings page.</summary>
    sealed class Phone : IPermissions, IExpansionFile, IDevice
    {
        public List<string> Shown { get; } = [];
        public bool Granted { get; set; }
        public long Megabytes { get; init; } = 1000;
        public string Folder => "/data";
        public string? MainFile { get; set; }
        public DeviceFacts Facts => throw new NotSupportedException();

        public bool IsGranted(string permission) =>
            Granted && permission == "android.permission.WRITE_EXTERNAL_STORAGE";

        /// <summary>
        /// Counts the requests already recorded: true after none or one, false from the second on.
        /// </summary>
        public bool WouldExplain(string permission) => Shown.Count(what => what == "request") < 2;

        public void Request(string permission, Action<bool> answered) => Show("request", () => answered(false));

        public void ShowMessage(string message, string button, Action pressed) => Show(button, pressed);

        public void OpenSettings(Action returned)
        {
            // Set before the return is reported, so that the check made then finds the permission
            // granted.
            Granted = true;
            Show("settings", returned);
        }

        public void StartDownload() => Shown.Add("download");

        public void Restart() => Shown.Add("restart");

        public long FreeMegabytes(string folder) => Megabytes;

        public void KeepAwake() { }

        void Show(string what, Action answer)
        {
            // Recorded before the answer is posted, so WouldExplain already counts this request
            // when the answer runs.
            Shown.Add(what);
            App.Post(answer);
        }
    }
}
