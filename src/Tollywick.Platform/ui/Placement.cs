using System.Numerics;

namespace Tollywick.Platform;

/// <summary>An interface element's place on the canvas, handed down to its children by a press's walk.</summary>
internal readonly record struct Placement(bool underRect, Affine2 map, Vector2 size, Vector2 pivot);
