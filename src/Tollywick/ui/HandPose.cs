using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// How the tutorial's hand points at one target: from which of its edges (a unit step from its
/// middle, in its own axes), turned by how much against the hand's own rotation, and at what
/// share of the picture's full size.
/// </summary>
public readonly record struct HandPose(GameObject target, Vector2 fromEdge, float turnDegrees, float size);
