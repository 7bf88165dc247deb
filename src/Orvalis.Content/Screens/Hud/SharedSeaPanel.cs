using Orvalis.Content.Scenes;
using Orvalis.Game.Multiplayer;

namespace Orvalis.Content.Screens;

/// <summary>The shared sea's panel, opened by the globe at the top right: join a sea, pick a region, leave.</summary>
public sealed class SharedSeaPanel
{
    const float Width = 420;
    const float ButtonSize = 44;
    static readonly string[] RegionKeys =
    [
        "network_auto",
        "network_region_eu",
        "network_region_us",
        "network_region_au",
        "network_region_asia",
        "network_region_jp",
    ];

    readonly WindowParts parts;
    readonly Button joinRandom = Theme.PrimaryButton("network_join_random", icon: "globe").Named("Join random");
    readonly Button joinNamed = Theme.Button("network_join_named", icon: "quill").Named("Join by name");
    readonly Button autoFind = Theme.Button("network_autofind").Named("Automatic joining");
    readonly Button allAllies = Theme.Button("network_all_allies").Named("All allies");
    readonly Button region = Theme.Button("network_auto", icon: "compass").Named("Region");
    readonly Button cancel = Theme.Button("network_cancel").Named("Stop connecting");
    readonly InputField roomName = Theme.Input("network_enter_game_name", 24).Named("Room name");
    readonly Button joinOrCreate = Theme.PrimaryButton("network_join_or_create").Named("Join or create");
    readonly Label nameNeeded = Theme.Aside("network_name_needed").Named("Name needed");
    readonly Button backFromName = Theme.Button("hud_back").Named("Back to joining");
    readonly Label joinedTo = Theme.Line().Named("Joined to");
    readonly Label players = Theme.Body().Named("Players");
    readonly Button openToPublic = Theme.Button("network_open_public").Named("Open to public");
    readonly Button leave = Theme.Button("network_leave", icon: "exit").Named("Leave");
    readonly Button[] regions = [.. RegionKeys.Select((key, i) => Theme.Button(key).Named($"Region {i}"))];

    public SharedSeaPanel(InterfaceLayers layers)
    {
        // The list holds names that other captains typed, shown as they typed them.
        players.RichText = false;
        First = Layout
            .Column(joinRandom, joinNamed, Marked(autoFind, out AutoFindOn), Marked(allAllies, out AlliesOn), region)
            .Named("Join page");
        Loading = Layout.Column(Theme.Line("network_connecting").Named("Connecting"), cancel).Named("Connecting page");
        Private = Layout
            .Column(roomName, nameNeeded, Layout.EqualRow(backFromName, joinOrCreate))
            .Named("Room name page");
        InGame = Layout.Column(joinedTo, players, Marked(openToPublic, out OpenToPublicOn), leave).Named("Room page");
        RegionList = Layout.Column(regions.Select(button => (Entity)button).ToArray()).Named("Regions");
        parts = Theme.Window("network_title", Width, null, First, Loading, Private, InGame, RegionList);
        // The window over the chart owns the back key as it owns the arrows: it closes, and no menu opens beneath it.
        parts.Close.AnswersBack = true;
        roomName.BackClosesWindow = true;
        List = layers.Windows.AddChild(parts.Owner.Named("Shared sea").Hidden());
        // Below the faction's button, at the left edge of the sea and the chart.
        float top = -ShipPlate.Foot - ButtonSize - 2 * Layout.Spacing;
        // Level with the globe's upper half, so that the sea's name written beneath it on the chart has room.
        Status = Theme
            .Caption("network_in_room")
            .Named("Shared sea status")
            .Sized(120, 24)
            .At(Alignment.TopLeft, HudFrame.Margin + 14 + ButtonSize + Layout.Spacing, top - 2)
            .Hidden();
        // On a plate of its own, so that the names written on the chart beneath it do not run through it.
        (Status.Backing, Status.Inset) = (ThemeArt.Badge, new Padding(sides: 6, ends: 0));
        // It takes the pointer, so that the chart's words that it would cover move clear of it, and a click on it
        // sets no course.
        Status.HitTestable = true;
        Button = Theme
            .RoundButton("globe", size: ButtonSize)
            .Named("network_title")
            .PressedBy(KeyAction.SharedSea)
            .At(Alignment.TopLeft, HudFrame.Margin + 14, top)
            .WithTip(PopupInfoMobile.PopupPositions.Right, "network_title");
        // A lesson may hold the button back; its tip then says so, rather than leave a dead button unexplained.
        Button.Owner.Get<PopupInfoMobile>().TextSource = () =>
            Q_Localization.GetTextLang("network_title")
            + (Button.Enabled ? "" : "\n" + Q_Localization.GetTextLang("network_after_lesson"));
        // Beside the HUD rather than in it, so that a black screen does not hide it; it goes when the interface is hidden.
        var corner = layers.Hud.AddChild(Layout.Area("Shared sea corner", Button, Status));
        layers.Hud.Add(new ShownWithHud { Part = corner });
    }

    public SceneObject List { get; }
    public SceneObject First { get; }
    public SceneObject Loading { get; }
    public SceneObject Private { get; }
    public SceneObject InGame { get; }
    public SceneObject RegionList { get; }
    public Label Status { get; }
    public Button Button { get; }
    public readonly SceneObject AutoFindOn,
        AlliesOn,
        OpenToPublicOn;

    /// <summary>Hands the panel's parts to the network hub and binds its buttons.</summary>
    public void Wire(Q_Network network)
    {
        (network.FIRST_PANEL, network.LOADING, network.PRIVATE, network.ANYGAME) = (First, Loading, Private, InGame);
        (network.StatusText, network.JoinedTo, network.players_name) = (Status.Owner, joinedTo, players);
        (network.RoomName, network.joinOrCreate, network.OpenPublicBtn) = (
            roomName,
            joinOrCreate,
            openToPublic.Owner.Parent
        );
        network.RoomNameNeeded = nameNeeded.Owner;
        (network.ON_openpublic, network.AutoFindON, network.ON_allies) = (OpenToPublicOn, AutoFindOn, AlliesOn);
        (network.ON_alliesBTN, network.RegionList, network.RegionText) = (
            allAllies.Owner.Parent,
            RegionList,
            region.Label
        );
        (network.MAIN_button, network.MAIN_button_region) = (Button.Owner, region.Owner);

        Button.Doing(network.Toggle_LIST_ref);
        parts.Close.Doing(network.Toggle_LIST_ref);
        joinRandom.Doing(network.BTN_JoinRandomGme);
        joinNamed.Doing(network.ShowJoinMenu);
        autoFind.Doing(network.Toggle_AutoFind);
        allAllies.Doing(network.Toggle_allay);
        region.Doing(network.ToggleRegionList);
        cancel.Doing(network.LeaveRoom);
        cancel.Doing(network.ShowMainMenu);
        roomName.Changed.Bind(_ => network.OnChangeRoomName());
        roomName.Submitted.Bind(_ => network.JoinOrCreate());
        joinOrCreate.Doing(network.JoinOrCreate);
        backFromName.Doing(network.ShowMainMenu);
        openToPublic.Doing(network.Toggle_openToPublic);
        leave.Doing(network.LeaveRoom);
        for (int i = 0; i < regions.Length; i++)
        {
            int id = i;
            regions[i].Doing(() => network.ChangeRegion(id));
        }
    }

    // A button with a tick beside it that shows whether its setting is on.
    static SceneObject Marked(Button button, out SceneObject mark)
    {
        mark = Theme.Icon("check", 26).Named("On").Owner;
        return Layout.Row(button, mark).Named(button.Owner.Name + " row");
    }
}
