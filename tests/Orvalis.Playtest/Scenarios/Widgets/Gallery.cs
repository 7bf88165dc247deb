/*
 * Builds a window with one tab per entry of GalleryWords.All and a clickable marker that opens it.
 * Choosing a tab replaces the page and rewrites the window title and the marker's name. The window
 * must exist before the first page and the marker, which both use it.
 */
using Orvalis.Content.Iconography;
using Orvalis.Content.Scenes;
using Orvalis.Content.Theming;

namespace Orvalis.Playtest.Scenarios.Widgets;

/// <summary>A window of widgets with a tab for each script, and a marker out at sea that opens it.</summary>
sealed class Gallery
{
    readonly WorldText markerName = new()
    {
        FontSize = 0.16f,
        Halo = Palette.Outline,
        FacesCamera = true,
    };

    public Gallery()
    {
        Tabs = [.. GalleryWords.All.Select(words => Theme.Tab(words.Language))];
        foreach (var (tab, words) in Tabs.Zip(GalleryWords.All))
            tab.Changed.Bind(on => ShowIf(on, words));
        Window = Theme.Window("", 980, 520, Theme.TabStrip(Tabs));
        // Closing only deactivates the window, so the marker can show it again with its current
        // page.
        Window.Close.Clicked.Bind(() => Window.Owner.Active = false);
        Page = AddPage(GalleryWords.All[0]);

        foreach (var root in OpenSea.Viewed())
            Stage.Add(root);
        Marker = Camera.Main!.Owner.AddChild(BuildMarker());
        Stage.Add(Canvas.ForScreen().Owner.Holding(Window));
    }

    public Toggle[] Tabs { get; }
    public WindowParts Window { get; }
    public GalleryPage Page { get; private set; }
    public SceneObject Marker { get; }

    void ShowIf(bool isChosen, GalleryWords words)
    {
        // A tab being switched off also lands here, and only the chosen one may replace the page.
        if (!isChosen)
            return;
        Page.Root.Hidden().Destroy();
        Page = AddPage(words);
    }

    GalleryPage AddPage(GalleryWords words)
    {
        var page = new GalleryPage(words);
        (Fonts.HanForms, Window.Title.Text, markerName.Text) = (words.HanForms, words.Title, words.Port);
        Window.Body.Holding(page.Root);
        return page;
    }

    SceneObject BuildMarker()
    {
        var marker = new SceneObject("Marker") { LocalPosition = new Vector3(1.3f, 0.4f, 4) };
        var picture = marker
            .AddChild("Picture")
            .Add(new SpriteRenderer { Sprite = Icons.Get("anchor"), FacesCamera = true });
        // Makes the picture 0.3 units wide whatever the sprite's size: 128 pixels at 100 per unit
        // are 1.28 units, scaled by about 0.234. The collider's radius of 0.15 is half that width.
        picture.Owner.LocalScale = new Vector3(0.3f * picture.Sprite!.PixelsPerUnit / picture.Sprite.Size.X);
        marker.AddChild("Name", new Vector3(0, 0.25f, 0)).Add(markerName);
        return marker.With(new SphereCollider { Radius = 0.15f }, new Opener { Window = Window.Owner });
    }

    sealed class Opener : Component, IColliderPointer
    {
        public required SceneObject Window { get; init; }

        public void OnClick() => Window.Active = true;
    }
}
