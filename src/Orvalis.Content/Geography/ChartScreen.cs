using Orvalis.Content.Catalogues;
using Orvalis.Content.Scenes;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Geography;

/// <summary>
/// The chart that the map camera looks down on: the picture of the present map with its fog, the route's dots, its
/// target and the ship's marker, all lying flat on the map's plane in map units.
/// </summary>
static class ChartScreen
{
    const int Maps = 4;
    const int Factions = 9;

    // Lying flat, facing the camera above; each drawn a little above the one before.
    static readonly Vector3 Flat = new(90, 0, 0);

    // Over every mark and badge of the chart.
    const int MarkTipOrder = 90;

    const float MarkTipSize = 0.026f;

    const float PictureHeight = -0.006f,
        FogHeight = -0.003f;

    public static SceneObject Build(InterfaceLayers layers, HudFrame hud)
    {
        var map = new SceneObject("World map");
        var picture = Flatten(map.AddChild("Chart"), PictureHeight).Add(new SpriteRenderer());
        AddFog(map);

        // The marker turns about its own z axis, which its flat holder stands upright.
        var marker = Flatten(map.AddChild("Ship marker plane"), 0)
            .AddChild("Ship marker")
            .With(
                new FogOfWarInfluence { ViewDistance = Charts.ShipSight },
                new SpriteRenderer { Sprite = Charts.Marker, SortOrder = Charts.ShipOrder }
            )
            .WithPool(Charts.ShipOrder);
        var selection = Flatten(map.AddChild("Selection"), 0)
            .With(new SpriteRenderer { Sprite = Charts.Target, Enabled = false });
        var dots = Enumerable
            .Range(0, Charts.RouteDots)
            .Select(index => Flatten(map.AddChild($"Route dot {index}"), 0).Inactive().Add(new SpriteRenderer()))
            .ToArray();
        var (list, listText, shadow) = QuestsHere(map);
        AddMarkTip(map);
        map.SetLayerOfTree(GameCameras.ChartLayer);

        return map.With(
            new MapLoader
            {
                Order = StartOrder.Hubs,
                MapBG = picture,
                DLCMapController = Places.Isles.IsleMarkers.Controller,
            },
            new NewGlobalMap
            {
                Order = StartOrder.Hubs,
                ShipPoint = marker,
                MySelection = selection,
                WayPoints = dots,
                NewPointWay = Charts.RouteDot,
                PassedPointWay = Charts.PassedDot,
                MapSound = Sounds.Sfx.Chart,
                Timer = hud.Calendar.Clock,
                DateOutput = hud.Calendar.Date,
                FractionFlags = [.. Enumerable.Range(0, Factions).Select(GameCatalogues.FactionFlag)],
                AcademyFlag = Icons.Get("items/flag-north-star"),
                QwestList = list,
                QwestListShadow = shadow,
                QwestListText = listText,
                MapSignatures =
                [
                    .. Enumerable
                        .Range(0, Maps)
                        .Select(number => SeaNames.Build((MapTypes)number, map.AddChild($"Place names {number}"))),
                ],
                HelpData = TownWindows.HelpPage(
                    layers.Hud,
                    "ChartHelp",
                    ("map", "help_chart_route"),
                    ("town", "help_chart_towns"),
                    ("anchor", "help_chart_sea")
                ),
            }
        );
    }

    // The fog of war over the chart: its picture just above the chart's, and what lifts it.
    static void AddFog(SceneObject map)
    {
        var fogQuad = Flatten(map.AddChild("Fog picture"), FogHeight).Add(new SpriteRenderer());
        var fog = map.AddChild("Fog");
        fog.LocalScale = new(Charts.FogSize.X, Charts.FogSize.Y, 1);
        fog.Add(
            new FogOfWarSystem
            {
                Order = StartOrder.Hubs,
                viewStamp = Charts.FogBrush,
                quad = fogQuad,
                FogColour = Charts.FogColour,
            }
        );
        fog.Add(new FogOfWarBlur());
    }

    // The list of the quests at the place under the pointer, on its shadow; both fade a while after they show. They lie
    // over the marks and their badges, as the mark's own tip does, so that no badge stands over a quest's name.
    const int QuestsHereOrder = MarkTipOrder - 1;

    static (SceneObject List, WorldText Text, SceneObject Shadow) QuestsHere(SceneObject map)
    {
        var list = Flatten(map.AddChild("Quests here"), 0).Inactive();
        var text = list.Add(
            new WorldText
            {
                FontSize = Charts.CursorTextSize,
                Colour = Palette.Ink,
                Alignment = Alignment.Bottom,
                SortOrder = QuestsHereOrder,
                Backing = Charts.TipPlate,
                BackingMargin = Charts.CursorTextSize * Charts.TipMargin,
            }
        );
        var shadow = Flatten(map.AddChild("Quests here, shadow"), 0)
            .Inactive()
            .With(new SpriteRenderer { Sprite = Charts.CursorShadow, SortOrder = QuestsHereOrder - 1 });
        list.Add(new AutoHideQwestList { Texter = text, Shadowr = shadow.Get<SpriteRenderer>() });
        return (list, text, shadow);
    }

    // The name of a mark and the meaning of its badges, beside it while the pointer rests on it.
    static void AddMarkTip(SceneObject map)
    {
        var tip = Flatten(map.AddChild("Mark tip"), 0).Inactive();
        var text = tip.Add(
            new WorldText
            {
                FontSize = MarkTipSize,
                Colour = Palette.Ink,
                Alignment = Alignment.Left,
                SortOrder = MarkTipOrder,
                Backing = Charts.TipPlate,
                BackingMargin = MarkTipSize * Charts.TipMargin,
            }
        );
        map.Add(new ChartMarkerTip { Text = text });
    }

    static SceneObject Flatten(SceneObject part, float height)
    {
        (part.LocalPosition, part.LocalEuler) = (new(0, height, 0), Flat);
        return part;
    }
}
