using SkiaSharp;

namespace Tollywick.Desktop;

/// <summary>One thing drawn in a frame: its path-like name, its kind and where it landed in window pixels.</summary>
public readonly record struct ShownElement(string Name, ElementKind Kind, SKRect Rect);
