// Content and the tests compile this file too.
global using Orvalis.Game;
global using Orvalis.Game.Core;
global using Orvalis.Game.Data;
global using Orvalis.Game.Data.Catalogues;
global using Orvalis.Game.EventScript;
global using Orvalis.Game.InputCamera;
global using Orvalis.Game.Journals;
global using Orvalis.Game.Landing;
global using Orvalis.Game.Multiplayer;
global using Orvalis.Game.Platform;
global using Orvalis.Game.Port;
global using Orvalis.Game.Services;
global using Orvalis.Game.SettingsUi;
global using Orvalis.Game.Ships;
global using Orvalis.Game.Tutorials;
global using Orvalis.Game.World;
global using Orvalis.Game.WorldMap;
