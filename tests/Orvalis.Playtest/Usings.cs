global using Orvalis.Engine.Input;
global using Orvalis.Playtest.Playing;
