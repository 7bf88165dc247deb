// Content and the tests compile this file too.
global using Orvalis.Game;
global using Orvalis.Game.Core;
global using Orvalis.Game.Data.Catalogues;
global using Orvalis.Game.Data.Saves;
global using Orvalis.Game.InputCamera;
global using Orvalis.Game.Port;
global using Orvalis.Game.SettingsUi;
global using Orvalis.Game.Ships;
