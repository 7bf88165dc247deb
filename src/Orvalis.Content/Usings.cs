global using Orvalis.Content.Modelling;
