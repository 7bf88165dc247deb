global using Orvalis.Content.Cameras;
global using Orvalis.Content.Effects;
global using Orvalis.Content.Geography;
global using Orvalis.Content.Iconography;
global using Orvalis.Content.Modelling;
global using Orvalis.Content.Theming;
