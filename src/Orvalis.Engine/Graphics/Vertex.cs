namespace Orvalis.Engine.Graphics;

public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Colour, Finish Finish = Finish.Plain);

/// <summary>The extra data of a vertex of a sail or flag.</summary>
/// <param name="FurledPosition">Where the vertex lies when the sail is taken in.</param>
/// <param name="EmblemUv">Its place in the material's emblem; outside 0..1 there is none.</param>
/// <param name="Sway">How far, in the mesh's units, a fresh wind moves it along its normal.</param>
public record struct ClothVertex(Vector3 FurledPosition, Vector2 EmblemUv, float Sway);
